namespace Quorvex.BlackJack.Options.Window;

/// <summary>A client size in pixels.</summary>
public readonly record struct PixelSize(int width, int height)
{
    public static readonly PixelSize Unset = new(-1, -1);

    public bool isSet => width > 0 && height > 0;
}
