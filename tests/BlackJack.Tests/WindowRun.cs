using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Tests;

/// <summary>A host drawn in a 1280 × 720 window with a seeded random source, for the window tests; without a display the test is skipped.</summary>
internal sealed class WindowRun : IDisposable
{
    public WindowRun(string title, int seed)
    {
        // Skipped before anything is made: a host left behind would fail every later test of the process.
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = new GameHost();
        try
        {
            GameRandom.Use(new RandomSource(seed));
            Session = DesktopSession.TryStart(Host, title, 1280, 720, out var failure) ?? throw new InvalidOperationException(failure);
        }
        catch
        {
            Host.Dispose();
            Logs.Dispose();
            throw;
        }
    }

    public GameHost Host { get; }

    public DesktopSession Session { get; }

    public LogCapture Logs { get; }

    /// <summary>Steps the game by fixed frames while <paramref name="keepGoing"/> holds, at most <paramref name="maxFrames"/> in all.</summary>
    public void RunWhile(Func<bool> keepGoing, int maxFrames)
    {
        while (Host.Clock.FrameCount < maxFrames && !Host.Application.QuitRequested && keepGoing())
        {
            Session.Window.PollWindow(Host);
            Host.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        Session.Dispose();
        Host.Dispose();
        Logs.Dispose();
    }
}
