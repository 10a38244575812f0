using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>The pointer as handlers see it; positions in UI screen pixels (origin bottom left, y up).</summary>
public sealed class PointerEventData
{
    /// <summary>Which pointer: <see cref="PointerSample.MouseId"/> for the mouse, else a touch's finger id.</summary>
    public int PointerId { get; internal set; } = PointerSample.MouseId;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the pointer is over (the topmost hit graphic's object).</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the press, until release.</summary>
    public GameObject? Pressed { get; internal set; }

    public bool Dragging { get; internal set; }
}
