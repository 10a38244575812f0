/*
 * Checks how a desktop window keeps its aspect ratio. The static window rules are tested as plain
 * arithmetic on rectangles and sizes. The keeper is tested on a fake window, whose size or
 * full-screen flag a test changes as the system would before calling Update; the sizes it was
 * given are then compared. The last tests run the controller component inside a host, where it
 * handles quit requests and the full-screen switch.
 */
using Quorvex.BlackJack.Options.Window;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class WindowKeeperTests : PresentationTest
{
    /// <summary>
    /// With no border the window and its client area are the same size, which keeps the expected
    /// rectangles easy to check.
    /// </summary>
    private static readonly PixelSize NoBorder = new(0, 0);
    private static readonly PixelSize Min = new(512, 512);
    private static readonly PixelSize Max = new(1920, 1200);

    // A 16:10 display; the window is dragged from (100, 100) with the right/bottom edge proposed at (100 + w, 100 + h).
    [Theory]
    [InlineData(WindowRules.WMSZ_RIGHT, 1000, 700, "(100, 100, 1100, 725)")]
    [InlineData(WindowRules.WMSZ_BOTTOMRIGHT, 1000, 700, "(100, 100, 1100, 725)")]
    [InlineData(WindowRules.WMSZ_RIGHT, 300, 700, "(100, 100, 612, 420)")]
    [InlineData(WindowRules.WMSZ_LEFT, 1000, 700, "(100, 100, 1100, 725)")]
    [InlineData(WindowRules.WMSZ_BOTTOM, 1000, 700, "(100, 100, 1220, 800)")]
    [InlineData(WindowRules.WMSZ_TOP, 1000, 700, "(100, 100, 1220, 800)")]
    [InlineData(WindowRules.WMSZ_TOPLEFT, 1000, 700, "(100, 175, 1100, 800)")]
    [InlineData(WindowRules.WMSZ_TOPRIGHT, 1000, 700, "(100, 175, 1100, 800)")]
    [InlineData(WindowRules.WMSZ_BOTTOM, 3000, 3000, "(100, 100, 2020, 1300)")]
    [InlineData(9, 1000, 700, "(100, 100, 1100, 800)")]
    public void Dragged_edges_keep_the_aspect_within_the_limits(int edge, int width, int height, string expected)
    {
        // The dragged edge decides which side leads. From the right, width 1000 gives height 1000
        // / 1.6 = 625 and bottom 725; from the bottom, height 700 gives width 1120 and right 1220.
        // Limits apply first: width 300 becomes 512, hence height 320. A top corner moves the top
        // edge, 800 - 625 = 175, so the bottom stays put. Edge 9 is no sizing edge and leaves the
        // rectangle alone.
        var (window, _) = WindowRules.Sizing(new RECT(100, 100, 100 + width, 100 + height), edge, 1.6f, NoBorder, Min, Max);
        Assert.Equal(expected, window.ToString());
    }

    [Fact]
    public void Borders_come_off_for_the_correction_and_back_on_after()
    {
        // The ratio holds for the client area only: 1016 - 16 = 1000 wide gives 625 high, and
        // adding the border's 39 makes the window 664 high.
        var (window, client) = WindowRules.Sizing(new RECT(0, 0, 1016, 739), WindowRules.WMSZ_RIGHT, 1.6f, new PixelSize(16, 39), Min, Max);
        Assert.Equal(new PixelSize(1000, 625), client);
        Assert.Equal("(0, 0, 1016, 664)", window.ToString());
    }

    [Theory]
    [InlineData(1.6f, 1920, 1080, "1728x1080")]
    [InlineData(1.7777778f, 1920, 1200, "1920x1080")]
    [InlineData(1.7777778f, 1920, 1080, "1920x1080")]
    public void Full_screen_fits_the_picture_into_the_monitor(float aspect, int width, int height, string expected)
    {
        // The side that would overflow is reduced: 1080 * 1.6 = 1728 on the wider monitor, and
        // 1920 / 1.7778 = 1080 on the taller one.
        var fit = WindowRules.FullScreenFit(aspect, new PixelSize(width, height));
        Assert.Equal(expected, $"{fit.width}x{fit.height}");
    }

    [Fact]
    public void Rounding_sends_halves_to_the_even_neighbour()
    {
        // The sizes expected below depend on this: width 1000 at 16:9 gives 562.5, which becomes
        // 562 and not 563.
        Assert.Equal((2, 2, 4), (WindowRules.Round(2.5), WindowRules.Round(1.5), WindowRules.Round(3.5)));
    }

    [Fact]
    public void Leaving_full_screen_from_the_options_returns_to_the_last_chosen_window()
    {
        var window = new FakeWindow(1280, 720, 1920, 1080);
        var keeper = StartedKeeper(window);
        keeper.OnSizing(new RECT(0, 0, 1000, 700), WindowRules.WMSZ_RIGHT, NoBorder);
        // The fake does not resize itself after a drag, so the test gives it the corrected size.
        // Update then finds nothing to correct and adds no entry.
        window.size = new PixelSize(1000, 562);
        keeper.Update();
        window.fullScreen = true;
        keeper.Update();
        keeper.ActiveFullScreenMode(false);
        keeper.Update();

        // The entries are the starting size, the full-screen picture, three quarters of the
        // monitor as a step between, and finally the size chosen by dragging.
        Assert.Equal(["1280x720", "1920x1080 full", "1440x810", "1000x562"], window.Given);
    }

    /// <summary>
    /// No drag has taken place, so there is no chosen size to return to. Both ways out must settle
    /// on three quarters of the monitor, 1440x810, and the keeper's stored size must agree with the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(true, "1440x810")]
    [InlineData(false, "1440x810")]
    public void Leaving_full_screen_before_any_resize_never_applies_the_unset_size(bool throughOptions, string expected)
    {
        var window = new FakeWindow(1280, 720, 1920, 1080);
        var keeper = StartedKeeper(window);
        window.fullScreen = true;
        keeper.Update();
        if (throughOptions)
        {
            keeper.ActiveFullScreenMode(false);
        }
        else
        {
            // The system leaves full screen without resizing: the window still has the full-screen size.
            window.fullScreen = false;
        }
        keeper.Update();

        Assert.Equal(expected, window.Given[^1]);
        Assert.Equal(expected, $"{keeper.setWidth}x{keeper.setHeight}");
    }

    [Fact]
    public void A_snapped_window_keeps_its_height_and_takes_the_aspect_width()
    {
        var window = new FakeWindow(1280, 720, 1920, 1080);
        var keeper = StartedKeeper(window);
        keeper.OnSizing(new RECT(0, 0, 1000, 700), WindowRules.WMSZ_RIGHT, NoBorder);
        // Both sides now differ from the 1000x562 of the drag, as when the system snaps a window.
        // The height leads: 1040 * 16 / 9 = 1848.9, rounded to 1849.
        window.size = new PixelSize(960, 1040);
        keeper.Update();

        Assert.Equal("1849x1040", window.Given[^1]);
    }

    [Fact]
    public void Without_full_screen_allowed_it_never_lasts_a_frame()
    {
        var window = new FakeWindow(1280, 720, 1920, 1080);
        var keeper = StartedKeeper(window);
        keeper.allowFullscreen = false;
        window.fullScreen = true;
        // One Update must undo full screen, so it is already off when the call returns.
        keeper.Update();
        Assert.False(window.fullScreen);
    }

    [Fact]
    public void Every_size_the_keeper_sets_is_announced()
    {
        var window = new FakeWindow(1280, 720, 1920, 1080);
        var keeper = StartedKeeper(window);
        var heard = new List<string>();
        // The handler is added after Start, so the starting size is not heard. A drag and a switch
        // to full screen must each raise the event once.
        keeper.resolutionChangedEvent += (w, h, full) => heard.Add($"{w}x{h}{(full ? " full" : "")}");
        keeper.OnSizing(new RECT(0, 0, 1000, 563), WindowRules.WMSZ_RIGHT, NoBorder);
        window.fullScreen = true;
        keeper.Update();
        Assert.Equal(["1000x562", "1920x1080 full"], heard);
    }

    [Fact]
    public void The_first_quit_request_becomes_a_quit_one_frame_later()
    {
        // The callback sets the fields before the component starts in the next Step, so the fake
        // surface is in place by then.
        var keeper = new GameObject("Window").AddComponent<Options.Window.Controller>(c =>
        {
            c.runsOnWindowsDesktop = true;
            c.surface = new FakeWindow(1280, 720, 1920, 1080);
        });
        Step();
        Assert.True(keeper.started);

        // The first request is refused and only noted. The component asks for the real quit itself
        // in the next frame.
        Assert.False(Host.Application.RequestQuit());
        Assert.False(Host.Application.QuitRequested);
        Step();
        Assert.True(keeper.quitStarted);
        Assert.True(Host.Application.QuitRequested);
    }

    [Fact]
    public void Elsewhere_the_full_screen_switch_goes_to_the_engine_screen()
    {
        var keeper = new GameObject("Window").AddComponent<Options.Window.Controller>(c => c.runsOnWindowsDesktop = false);
        Step();
        keeper.ActiveFullScreenMode(true);
        Assert.True(Screen.Current.FullScreen);
        // Off the Windows desktop no keeper is made, so nothing holds back a quit and the first
        // request succeeds.
        Assert.Null(keeper.keeper);
        Assert.True(Host.Application.RequestQuit());
    }

    /// <summary>
    /// Plain WindowKeeper objects have no host to start them, so Start is called here, before a
    /// test drags or updates.
    /// </summary>
    private static WindowKeeper StartedKeeper(FakeWindow window)
    {
        var keeper = new WindowKeeper(window);
        keeper.Start();
        return keeper;
    }
}
