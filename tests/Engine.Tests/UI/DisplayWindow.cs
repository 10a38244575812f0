using Quorvex.Engine.Desktop;

namespace Quorvex.Engine.Tests.UI;

/// <summary>One window for every canvas test that draws; none when there is no display.</summary>
public sealed class DisplayWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly DesktopWindow? window = DesktopWindow.TryOpen("Engine tests", Width, Height, out _, resizable: false);

    public bool Available => window is not null;

    public void RequireDisplay()
    {
        if (!Available)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
    }

    public void Dispose() => window?.Dispose();
}
