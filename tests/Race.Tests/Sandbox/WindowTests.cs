using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>The race sandbox in a window, looked at in its screenshots.</summary>
public sealed class WindowTests
{
    [Fact]
    public void The_sandbox_shows_the_user_car_and_the_agents_driving_chasing_and_fleeing_on_the_road_grid()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        ConsoleLogSink.Enabled = false;
        using var logs = Log.Capture();
        using var host = new GameHost();
        GameRandom.Use(new RandomSource(5));
        using var session = DesktopSession.TryStart(host, "Race sandbox test", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        var keys = new ScriptedInputSource();
        InputSystem.Install(host, keys);
        SandboxGame.Boot(host);
        string[] shots = ["race-sandbox.png", "race-chase.png"];
        var paths = shots.Select(s => Path.Combine(Path.GetTempPath(), s)).ToArray();
        foreach (var path in paths)
        {
            File.Delete(path);
        }
        SandboxFlow? flow = null;
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;
        var userSpeed = 0f;

        session.Window.Run(host, () =>
        {
            frames++;
            var now = GameTime.Time;
            flow ??= GameObject.FindFirstOfType<SandboxSceneScope>()?.Container is { } scope && scope.TryResolve<SandboxFlow>(out var f) ? f : null;
            switch (stage)
            {
                case 0 when flow is { IsReady: true }:
                    keys.Press(Key.W);
                    (stage, stageStart) = (1, now);
                    break;
                case 1 when now - stageStart > 4f:
                    session.Window.SaveScreenshot(paths[0]);
                    userSpeed = flow!.User.vkd.speed;
                    keys.Release(Key.W);
                    keys.Press(Key.S);
                    (stage, stageStart) = (2, now);
                    break;
                case 2 when now - stageStart > 3f && File.Exists(paths[0]):
                    keys.Release(Key.S);
                    // The camera rides with the police car to see the chase.
                    flow!.User.scopeContainer.ResolveKeyed<RacePlayerContainer>(PlayerRole.UserSingle).vkdCamera!.SetTarget(flow.Agent(PlayerRole.AgentOne).vkd, true);
                    (stage, stageStart) = (3, now);
                    break;
                case 3 when now - stageStart > 6f:
                    session.Window.SaveScreenshot(paths[1]);
                    stage = 4;
                    break;
                case 4 when File.Exists(paths[1]):
                    stage = 5;
                    break;
            }
            return stage < 5 && frames < 8000;
        });

        Assert.Equal(5, stage);
        Assert.All(paths, p => Assert.True(new FileInfo(p).Length > 0));
        // Real-time frames under load may drop physics steps, so only "it drives" is asked of the speed here.
        Assert.True(userSpeed > 10f, $"user speed after 4 s {userSpeed}");
        Assert.Empty(logs.Errors);
    }
}
