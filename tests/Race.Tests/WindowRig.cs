using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;

namespace Quorvex.Race.Tests;

/// <summary>A host in a desktop window with scripted keys and the log captured, for the window tests; skips without a display.</summary>
public sealed class WindowRig : IDisposable
{
    private WindowRig(string title)
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = new GameHost();
        GameRandom.Use(new RandomSource(5));
        var session = DesktopSession.TryStart(Host, title, 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        Session = session;
        InputSystem.Install(Host, Keys);
    }

    public LogCapture Logs { get; }

    public GameHost Host { get; }

    public DesktopSession Session { get; }

    public ScriptedInputSource Keys { get; } = new();

    public static WindowRig Start(string title)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        return new WindowRig(title);
    }

    /// <summary>Where a picture of the run is saved.</summary>
    public static string Shot(string name) => Path.Combine(Path.GetTempPath(), name);

    public void Dispose()
    {
        Session.Dispose();
        Host.Dispose();
        Logs.Dispose();
    }
}
