using Quorvex.Engine;

namespace Quorvex.BlackJack.Options.Window;

/// <summary>The engine's screen as the keeper's window; the backend applies requested sizes on its next frame.</summary>
public sealed class ScreenSurface : IWindowSurface
{
    private static Screen screen => Screen.Current;

    public PixelSize size => new(screen.Width, screen.Height);

    public bool fullScreen
    {
        get => screen.FullScreen;
        set => screen.FullScreen = value;
    }

    public PixelSize display => new(screen.DisplayWidth, screen.DisplayHeight);

    public PixelSize monitor => display;

    public void SetResolution(PixelSize size, bool fullScreen)
    {
        screen.FullScreen = fullScreen;
        screen.RequestSize(size.width, size.height);
    }
}
