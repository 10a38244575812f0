namespace Quorvex;

/// <summary>The framework's sound effects.</summary>
public enum Sounds
{
    MetalDestruct = 0,
    StoneDestruct = 1,
    TreeDestruct = 2,
    Click = 3,
    Success = 4,
    Beep = 5,
}
