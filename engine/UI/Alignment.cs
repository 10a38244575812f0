namespace Quorvex.Engine.UI;

/// <summary>
/// Nine-way alignment of text and of layout children. The values sum a horizontal flag (left 1, centre 2, right 4)
/// and a vertical one (top 256, middle 512, bottom 1024).
/// </summary>
public enum Alignment
{
    TopLeft = 257,
    Top = 258,
    TopRight = 260,
    Left = 513,
    Center = 514,
    Right = 516,
    BottomLeft = 1025,
    Bottom = 1026,
    BottomRight = 1028,
}
