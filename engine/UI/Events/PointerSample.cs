using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// One pointer as a source reads it this frame: its id (the mouse is <see cref="PointerSample.MouseId"/>, a touch its
/// finger id), its position in UI screen pixels (origin bottom left, y up), and whether it presses.
/// </summary>
public readonly record struct PointerSample(int Id, Vector2 Position, bool IsPressed)
{
    public const int MouseId = -1;
}
