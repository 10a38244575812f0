namespace Quorvex.Engine;

/// <summary>
/// Size of the drawing surface in pixels. Headless runs keep the default; the window writes its size here.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Borderless full screen as asked for; the window applies a change on its next frame.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Bumped on every size change, so that layouts can tell.</summary>
    public int Version { get; private set; }

    /// <summary>The screen of the running host, made on first use.</summary>
    public static Screen Current => GameHost.Current.GetOrAddService(static () => new Screen());

    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        Version++;
    }
}
