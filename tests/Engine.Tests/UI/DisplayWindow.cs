/*
 * Opens the window once in the constructor and closes it in Dispose if it opened. Drawing tests
 * must call RequireDisplay first, which skips them when Available is false.
 */
using Raylib_cs;

namespace Quorvex.Engine.Tests.UI;

/// <summary>One raylib window for every test that draws; none when there is no display.</summary>
public sealed class DisplayWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    public DisplayWindow()
    {
        // Returning here comes before any raylib call and leaves Available false.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Engine tests");
        Available = Raylib.IsWindowReady();
    }

    public bool Available { get; }

    public void RequireDisplay()
    {
        if (!Available)
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
    }

    public void Dispose()
    {
        if (Available)
        {
            Raylib.CloseWindow();
        }
    }
}
