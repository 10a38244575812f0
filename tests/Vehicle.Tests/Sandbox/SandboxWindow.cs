using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;

namespace Quorvex.Vehicle.Tests.Sandbox;

/// <summary>A 1280×720 window on a fresh host with scripted input and the log captured; skips the test without a display.</summary>
public sealed class SandboxWindow : IDisposable
{
    private SandboxWindow(string title)
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = new GameHost();
        try
        {
            GameRandom.Use(new RandomSource(5));
            // Settings another test changed (the touch controls on) would steer this car.
            VKD_Settings.Forget();
            VKD_Core.ForgetSettings();
            Session = DesktopSession.TryStart(Host, title, 1280, 720, out var failure) ?? throw new InvalidOperationException(failure);
            InputSystem.Install(Host, Input);
        }
        catch
        {
            // Nothing outlives a window that would not open: a host left running fails every later test.
            Session?.Dispose();
            Host.Dispose();
            Logs.Dispose();
            throw;
        }
    }

    public LogCapture Logs { get; }

    public GameHost Host { get; }

    public DesktopSession Session { get; }

    public ScriptedInputSource Input { get; } = new();

    /// <summary>Seconds of physics run so far, counted in fixed steps: on slow frames the host runs fewer steps than the frame clock passes.</summary>
    public float PhysicsTime => (float)Host.Clock.FixedTime;

    public static SandboxWindow Open(string title) => new(title);

    /// <summary>A picture's path in the temporary folder, any older copy removed.</summary>
    public static string Picture(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), name);
        File.Delete(path);
        return path;
    }

    public void Dispose()
    {
        Session.Dispose();
        Host.Dispose();
        Logs.Dispose();
    }
}
