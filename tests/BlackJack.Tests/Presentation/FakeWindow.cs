/*
 * Replaces the real window in tests of resolution handling: SetResolution applies the request
 * immediately and logs it, so a test can check both the final state and the sequence of requests.
 */
using Quorvex.BlackJack.Options.Window;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>A window that takes every size at once and records what it was given.</summary>
internal sealed class FakeWindow(int width, int height, int displayWidth, int displayHeight) : IWindowSurface
{
    public List<string> Given { get; } = [];

    public PixelSize size { get; set; } = new(width, height);

    public bool fullScreen { get; set; }

    public PixelSize display { get; } = new(displayWidth, displayHeight);

    public PixelSize monitor => display;

    public void SetResolution(PixelSize size, bool fullScreen)
    {
        this.size = size;
        this.fullScreen = fullScreen;
        // A request for 1280 by 720 in full screen is logged as "1280x720 full", in a window as
        // "1280x720".
        Given.Add($"{size.width}x{size.height}{(fullScreen ? " full" : "")}");
    }
}
