/*
 * Holds the game window to one aspect ratio by remembering the client size to keep and comparing
 * the surface with it. Start takes the ratio from the display and must run before the first
 * Update, which relies on the recorded monitor size. During an edge drag OnSizing corrects the
 * rectangle and stores the size; Update then handles what happens outside a drag, namely entering
 * or leaving full screen and sizes changed by the system. The arithmetic is in WindowRules, while
 * this class owns the state between frames.
 */
namespace Quorvex.BlackJack.Options.Window;

/// <summary>The keeper's state and its per-frame corrections, apart from the operating system's window hook.</summary>
public sealed class WindowKeeper(IWindowSurface surface)
{
    public bool allowFullscreen = true;
    public float aspectRatioWidth = 16f;
    public float aspectRatioHeight = 9f;
    public int minWidthPixel = 512;
    public int minHeightPixel = 512;

    public IWindowSurface surface { get; } = surface;

    public float aspect { get; private set; } = 16f / 9f;

    /// <summary>
    /// Stays -1 until a drag, a return from full screen or a snap correction chooses a size; until
    /// then Update makes no snap correction.
    /// </summary>
    public int setWidth { get; private set; } = -1;

    public int setHeight { get; private set; } = -1;

    public bool wasFullscreenLastFrame { get; set; }

    /// <summary>
    /// Refreshed only on windowed frames that need no correction, so on a switch to full screen it
    /// still describes the monitor the window was last on.
    /// </summary>
    public int pixelWidthOfCurrentScreen { get; private set; }

    public int pixelHeightOfCurrentScreen { get; private set; }

    public int maxWidthPixel => surface.display.width;

    public int maxHeightPixel => surface.display.height;

    /// <summary>Raised after every size the keeper sets: width, height, full screen.</summary>
    public event Action<int, int, bool>? resolutionChangedEvent;

    public void Start()
    {
        var display = surface.display;
        aspectRatioWidth = display.width;
        aspectRatioHeight = display.height;
        SetAspectRatio(aspectRatioWidth, aspectRatioHeight, apply: true);
        wasFullscreenLastFrame = surface.fullScreen;
        RecordMonitor();
    }

    public void SetAspectRatio(float newAspectWidth, float newAspectHeight, bool apply)
    {
        aspectRatioWidth = newAspectWidth;
        aspectRatioHeight = newAspectHeight;
        aspect = newAspectWidth / newAspectHeight;
        if (apply)
        {
            var width = surface.size.width;
            // The width stays and the height follows: 1280 wide at 16:9 becomes 1280 by 720.
            surface.SetResolution(new PixelSize(width, WindowRules.Round(width / aspect)), surface.fullScreen);
        }
    }

    /// <summary>The correction of one edge drag; the corrected client size becomes the size to keep.</summary>
    public RECT OnSizing(RECT proposed, int edge, PixelSize border)
    {
        var (window, client) = WindowRules.Sizing(proposed, edge, aspect, border,
            new PixelSize(minWidthPixel, minHeightPixel), new PixelSize(maxWidthPixel, maxHeightPixel));
        setWidth = client.width;
        setHeight = client.height;
        resolutionChangedEvent?.Invoke(setWidth, setHeight, surface.fullScreen);
        return window;
    }

    public void Update()
    {
        // Runs before the state is read below, so a forbidden full screen is already treated as
        // windowed in this same pass.
        if (!allowFullscreen && surface.fullScreen)
        {
            surface.fullScreen = false;
        }
        var fullScreen = surface.fullScreen;
        var size = surface.size;
        if (fullScreen && !wasFullscreenLastFrame)
        {
            // At 16:9 a 1920 by 1200 monitor gives 1920 by 1080.
            Apply(WindowRules.FullScreenFit(aspect, new PixelSize(pixelWidthOfCurrentScreen, pixelHeightOfCurrentScreen)), true);
        }
        else if (!fullScreen && wasFullscreenLastFrame)
        {
            var restored = WindowRules.WindowedAfterFullScreen(new PixelSize(setWidth, setHeight), size,
                new PixelSize(pixelWidthOfCurrentScreen, pixelHeightOfCurrentScreen));
            (setWidth, setHeight) = (restored.width, restored.height);
            Apply(restored, false);
        }
        else if (!fullScreen && setWidth > 0 && setHeight > 0 && (size.width != setWidth || size.height != setHeight))
        {
            // The height decides: 1000 by 900 at 16:9 becomes 1600 by 900, applied because the
            // ratio 1.11 is more than 0.01 away from 1.78.
            var (corrected, apply) = WindowRules.SnapCorrection(size, aspect, aspectRatioWidth / aspectRatioHeight);
            (setWidth, setHeight) = (corrected.width, corrected.height);
            if (apply)
            {
                Apply(corrected, surface.fullScreen);
            }
        }
        else if (!fullScreen)
        {
            RecordMonitor();
        }
        // Read again, since the branches above may have changed the mode; the next frame detects a
        // switch by comparing with this.
        wasFullscreenLastFrame = surface.fullScreen;
    }

    /// <summary>The options panel's switch: borderless full screen, or a window of three quarters of the current size.</summary>
    public void ActiveFullScreenMode(bool isOn)
    {
        if (isOn)
        {
            surface.fullScreen = true;
            return;
        }
        // When this leaves full screen, the next Update sees the change and restores an earlier
        // kept size in place of this one, if there is any.
        surface.SetResolution(WindowRules.WindowedShareOf(surface.size), false);
    }

    private void Apply(PixelSize size, bool fullScreen)
    {
        surface.SetResolution(size, fullScreen);
        resolutionChangedEvent?.Invoke(size.width, size.height, fullScreen);
    }

    private void RecordMonitor()
    {
        var monitor = surface.monitor;
        pixelWidthOfCurrentScreen = monitor.width;
        pixelHeightOfCurrentScreen = monitor.height;
    }
}
