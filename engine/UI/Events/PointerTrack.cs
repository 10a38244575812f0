namespace Quorvex.Engine.UI;

/// <summary>What the event system remembers of one pointer between frames: hover chain, press targets, last press.</summary>
internal sealed class PointerTrack
{
    public readonly PointerEventData Data = new();
    public readonly List<GameObject> Hovered = [];
    public GameObject? ClickTarget;
    public GameObject? DragTarget;
    public bool WasPressed;
    public bool HasPosition;
    public bool Seen;

    public void Reset(int id)
    {
        Data.PointerId = id;
        Data.Position = default;
        Data.Delta = default;
        Data.PressPosition = default;
        Data.Hovered = null;
        Data.Pressed = null;
        Data.Dragging = false;
        Hovered.Clear();
        ClickTarget = null;
        DragTarget = null;
        WasPressed = false;
        HasPosition = false;
        Seen = false;
    }
}
