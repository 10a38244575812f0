using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Vehicle.Sandbox;

namespace Quorvex.App.Tests;

/// <summary>
/// The vehicle sandbox started through the program's shell in a 1280×720 window on a fresh host, with scripted
/// input and the log captured; skips the test without a display.
/// </summary>
public sealed class SandboxWindow : IDisposable
{
    private SandboxWindow(string title, Action? beforeStart)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = new GameHost();
        GameRandom.Use(new RandomSource(5));
        // Settings another test changed (the touch controls on) would steer this car.
        VKD_Settings.Forget();
        VKD_Core.ForgetSettings();
        beforeStart?.Invoke();
        var session = DesktopSession.TryStart(Host, title, 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        Session = session;
        InputSystem.Install(Host, Input);
        var options = AppOptions.Parse(["--game", "sandbox"], out _)!;
        GameShells.Start(Host, options).Forget("Starting the sandbox");
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.Name == SandboxScene.Name && VKD_Core.VKDSceneManager.activePlayerVehicle is not null, 600), "The sandbox never opened.");
        Car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
        Camera = VKD_Core.VKDSceneManager.activePlayerCamera!;
    }

    public LogCapture Logs { get; }

    public GameHost Host { get; }

    public DesktopSession Session { get; }

    public ScriptedInputSource Input { get; } = new();

    public VKD_CarControllerV4 Car { get; }

    public VKD_Camera Camera { get; }

    /// <summary>Seconds of physics run so far, counted in fixed steps: on slow frames the host runs fewer steps than the frame clock passes.</summary>
    public float PhysicsTime => (float)Host.Clock.FixedTime;

    /// <summary>Opens the sandbox; <paramref name="beforeStart"/> changes settings after they were reset and before the car is built.</summary>
    public static SandboxWindow Open(string title, Action? beforeStart = null) => new(title, beforeStart);

    /// <summary>A picture's path in the temporary folder, any older copy removed.</summary>
    public static string Picture(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), name);
        File.Delete(path);
        return path;
    }

    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        Session.Dispose();
        Host.Dispose();
        Logs.Dispose();
    }
}
