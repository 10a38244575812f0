using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Vehicle.Sandbox;
using Quorvex.Vehicle.Tests.Sandbox;

namespace Quorvex.App.Tests;

/// <summary>The vehicle sandbox started through the program's shell in the test window, its player car and camera at hand.</summary>
public sealed class SandboxShellWindow : IDisposable
{
    private readonly SandboxWindow window;

    private SandboxShellWindow(string title, Action? beforeStart)
    {
        window = SandboxWindow.Open(title);
        beforeStart?.Invoke();
        var options = AppOptions.Parse(["--game", "sandbox"], out _)!;
        GameShells.Start(Host, options).Forget("Starting the sandbox");
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.Name == SandboxScene.Name && VKD_Core.VKDSceneManager.activePlayerVehicle is not null, 600), "The sandbox never opened.");
        Car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
        Camera = VKD_Core.VKDSceneManager.activePlayerCamera!;
    }

    public LogCapture Logs => window.Logs;

    public GameHost Host => window.Host;

    public DesktopSession Session => window.Session;

    public ScriptedInputSource Input => window.Input;

    public VKD_CarControllerV4 Car { get; }

    public VKD_Camera Camera { get; }

    public float PhysicsTime => window.PhysicsTime;

    /// <summary>Opens the sandbox; <paramref name="beforeStart"/> changes settings after the window reset them and before the car is built.</summary>
    public static SandboxShellWindow Open(string title, Action? beforeStart = null) => new(title, beforeStart);

    public static string Picture(string name) => SandboxWindow.Picture(name);

    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        window.Dispose();
    }
}
