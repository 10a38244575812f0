/*
 * Yields one sample under the mouse id from properties the caller sets; turning IsAvailable off
 * yields none, so the event system releases a held press.
 */
using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>One pointer that tests move and press by hand.</summary>
public sealed class SettablePointerSource : IPointerSource
{
    public bool IsAvailable { get; set; } = true;

    public Vector2 Position { get; set; }

    public bool IsPressed { get; set; }

    public void Read(List<PointerSample> pointers)
    {
        if (IsAvailable)
        {
            pointers.Add(new PointerSample(PointerSample.MouseId, Position, IsPressed));
        }
    }
}
