using Quorvex.Engine.Desktop;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>The one window of the test process, shared by every window test; null without a display.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 320;
    public const int Height = 240;

    public WindowFixture()
    {
        Window = DesktopWindow.TryOpen("Engine tests", Width, Height, out var failure, resizable: false);
        Failure = failure;
    }

    public DesktopWindow? Window { get; }

    public string? Failure { get; }

    public void Dispose() => Window?.Dispose();
}
