namespace Quorvex.BlackJack.Options.Window;

/// <summary>What the keeper reads and sets of the game window.</summary>
public interface IWindowSurface
{
    PixelSize size { get; }

    bool fullScreen { get; set; }

    /// <summary>The main display's native resolution.</summary>
    PixelSize display { get; }

    /// <summary>The resolution of the monitor the window is on now.</summary>
    PixelSize monitor { get; }

    void SetResolution(PixelSize size, bool fullScreen);
}
