namespace Quorvex.BlackJack.Options.Window;

/// <summary>The window keeper's arithmetic: edge drags, full-screen fit, snap correction and the windowed size to restore.</summary>
public static class WindowRules
{
    public const int WM_SIZING = 532;
    public const int WMSZ_LEFT = 1;
    public const int WMSZ_RIGHT = 2;
    public const int WMSZ_TOP = 3;
    public const int WMSZ_TOPLEFT = 4;
    public const int WMSZ_TOPRIGHT = 5;
    public const int WMSZ_BOTTOM = 6;
    public const int WMSZ_BOTTOMLEFT = 7;
    public const int WMSZ_BOTTOMRIGHT = 8;
    public const float WindowedShare = 0.75f;
    public const float SnapTolerance = 0.01f;

    /// <summary>Rounds to the nearest integer, halves to the even neighbour.</summary>
    public static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// Corrects a proposed window rectangle while <paramref name="edge"/> is dragged, so that the client area keeps
    /// <paramref name="aspect"/> within the size limits; returns the corrected window rectangle and its client size.
    /// </summary>
    public static (RECT window, PixelSize client) Sizing(RECT proposed, int edge, float aspect, PixelSize border, PixelSize min, PixelSize max)
    {
        var r = proposed;
        r.Right -= border.width;
        r.Bottom -= border.height;
        var width = Math.Clamp(r.Right - r.Left, min.width, Math.Max(min.width, max.width));
        var height = Math.Clamp(r.Bottom - r.Top, min.height, Math.Max(min.height, max.height));
        switch (edge)
        {
            case WMSZ_LEFT or WMSZ_BOTTOMLEFT:
                r.Left = r.Right - width;
                r.Bottom = r.Top + Round(width / aspect);
                break;
            case WMSZ_RIGHT or WMSZ_BOTTOMRIGHT:
                r.Right = r.Left + width;
                r.Bottom = r.Top + Round(width / aspect);
                break;
            case WMSZ_TOP:
                r.Top = r.Bottom - height;
                r.Right = r.Left + Round(height * aspect);
                break;
            case WMSZ_BOTTOM:
                r.Bottom = r.Top + height;
                r.Right = r.Left + Round(height * aspect);
                break;
            case WMSZ_TOPLEFT:
                r.Left = r.Right - width;
                r.Top = r.Bottom - Round(width / aspect);
                break;
            case WMSZ_TOPRIGHT:
                r.Right = r.Left + width;
                r.Top = r.Bottom - Round(width / aspect);
                break;
        }
        var client = new PixelSize(r.Width, r.Height);
        r.Right += border.width;
        r.Bottom += border.height;
        return (r, client);
    }

    /// <summary>The largest picture of <paramref name="aspect"/> that fits the monitor.</summary>
    public static PixelSize FullScreenFit(float aspect, PixelSize monitor) =>
        aspect < (float)monitor.width / monitor.height
            ? new PixelSize(Round(aspect * monitor.height), monitor.height)
            : new PixelSize(monitor.width, Round(monitor.width / aspect));

    /// <summary>The window the options' full-screen switch leaves to: three quarters of the current size, truncated.</summary>
    public static PixelSize WindowedShareOf(PixelSize current) =>
        new((int)(current.width * WindowedShare), (int)(current.height * WindowedShare));

    /// <summary>
    /// The size to restore on leaving full screen: the last size the keeper chose, else the size the window was
    /// given, else three quarters of the full screen; never the unset size.
    /// </summary>
    public static PixelSize WindowedAfterFullScreen(PixelSize lastChosen, PixelSize current, PixelSize fullScreen)
    {
        if (lastChosen.isSet)
        {
            return lastChosen;
        }
        return current.isSet && current != fullScreen ? current : WindowedShareOf(fullScreen);
    }

    /// <summary>
    /// After the system snapped or maximised the window: the height is kept and the width follows the aspect; the
    /// size is applied only when the window's own ratio is off by more than the tolerance.
    /// </summary>
    public static (PixelSize size, bool apply) SnapCorrection(PixelSize window, float aspect, float aspectRatio) =>
        (new PixelSize(Round(aspect * window.height), window.height),
         MathF.Abs((float)window.width / window.height - aspectRatio) > SnapTolerance);
}
