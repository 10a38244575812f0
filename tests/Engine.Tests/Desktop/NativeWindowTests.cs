using Quorvex.Engine.Desktop;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>The screen reports the window's own handle where the operating system has one for the game to use.</summary>
public sealed class NativeWindowTests(WindowFixture fixture) : WindowTest(fixture)
{
    [Fact]
    public void The_screen_gives_the_window_handle_on_windows_and_none_elsewhere_or_headless()
    {
        Assert.Equal(0, Screen.Current.NativeWindow);

        OpenWindow();

        Assert.Equal(OperatingSystem.IsWindows() ? Window.NativeHandle : 0, Screen.Current.NativeWindow);
    }
}
