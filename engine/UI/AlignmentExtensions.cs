namespace Quorvex.Engine.UI;

public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float HorizontalFactor(this Alignment alignment) =>
        ((int)alignment & 0xFF) switch
        {
            2 => 0.5f,
            4 => 1f,
            _ => 0f,
        };

    /// <summary>0 for top, 0.5 for middle, 1 for bottom: how far down the free space the content sits.</summary>
    public static float VerticalFactorFromTop(this Alignment alignment) =>
        ((int)alignment & 0xFF00) switch
        {
            512 => 0.5f,
            1024 => 1f,
            _ => 0f,
        };
}
