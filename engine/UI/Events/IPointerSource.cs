using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// The pointer the interface follows. <see cref="Position"/> is in screen pixels with the origin at the bottom-left
/// corner and y up, the same space as rect transform world corners; a mouse source flips the device's y once.
/// </summary>
public interface IPointerSource
{
    /// <summary>False when there is no pointer (no mouse over the window, no touch): nothing is hovered.</summary>
    bool IsAvailable { get; }

    Vector2 Position { get; }

    /// <summary>The primary button or a touch is down.</summary>
    bool IsPressed { get; }
}
