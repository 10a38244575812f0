namespace Quorvex;

/// <summary>The side of the target at which a tutorial text stands.</summary>
public enum Corner
{
    Right = 0,
    Left = 1,
    Top = 2,
    Bottom = 3,
    TopLeft = 4,
    TopRight = 5,
    BottomLeft = 6,
    BottomRight = 7,
}
