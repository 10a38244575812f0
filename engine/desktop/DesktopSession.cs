using Quorvex.Engine.Audio;
using Quorvex.Engine.Desktop.Audio;
using Quorvex.Engine.Desktop.Input;
using Quorvex.Engine.Desktop.UI;
using Quorvex.Engine.Input;

namespace Quorvex.Engine.Desktop;

/// <summary>Everything a player's run needs on one host: the window with world and canvas drawing, devices and sound.</summary>
public sealed class DesktopSession : IDisposable
{
    private readonly CanvasDrawer canvasDrawer;

    private DesktopSession(GameHost host, DesktopWindow window)
    {
        Host = host;
        Window = window;
        window.Attach(host);
        canvasDrawer = new CanvasDrawer(host, window.Textures, window.Fonts);
        InputSystem.Install(host, new RaylibInputSource());
        AudioSystem.Install(host, RaylibAudioBackend.Open());
    }

    public GameHost Host { get; }

    public DesktopWindow Window { get; }

    /// <summary>Opens the window on <paramref name="host"/>, or gives null and a one-line reason.</summary>
    public static DesktopSession? TryStart(GameHost host, string title, int width, int height, out string? failure)
    {
        var window = DesktopWindow.TryOpen(title, width, height, out failure);
        return window is null ? null : new DesktopSession(host, window);
    }

    /// <summary>Plays until the player closes the window or the game quits.</summary>
    public void Run() => Window.Run(Host);

    /// <summary>
    /// Plays a fixed number of frames at real speed, then saves the last one when a path is given (a failed write is
    /// tried on a few more frames); returns why the picture was not written, or null.
    /// </summary>
    public string? RunFrames(int frames, string? screenshotPath)
    {
        var left = frames;
        var taken = false;
        Window.Run(Host, () =>
        {
            if (left == 1 && screenshotPath is not null)
            {
                Window.SaveScreenshot(screenshotPath);
                taken = true;
            }
            // A picture whose write failed is tried again on the frames after the last.
            return left-- > 0 || Window.ScreenshotPending;
        });
        if (screenshotPath is null)
        {
            return null;
        }
        return taken ? Window.ScreenshotFailure : "the run ended before its last frame";
    }

    public void Dispose()
    {
        canvasDrawer.Dispose();
        Window.Dispose();
    }
}
