/*
 * Plays a short scripted drive in a real window and checks it through screenshots, the user's
 * speed and the error log. The per-frame callback is a small state machine: stage 0 waits for the
 * flow, 1 accelerates, 2 brakes, 3 watches the police car and 4 waits for the last picture. Stage
 * lengths are measured in physics time, not in frames.
 */
using Quorvex.Engine;
using Quorvex.Vehicle.Tests.Sandbox;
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
        using var window = SandboxWindow.Open("Race sandbox test");
        var (session, keys, logs, host) = (window.Session, window.Input, window.Logs, window.Host);
        SandboxGame.Boot(host);
        string[] shots = ["race-sandbox.png", "race-chase.png"];
        var paths = shots.Select(s => Path.Combine(Path.GetTempPath(), s)).ToArray();
        // Pictures left by an earlier run would satisfy the File.Exists checks below, so they are
        // removed first. File.Delete does nothing when the file is absent.
        foreach (var path in paths)
        {
            File.Delete(path);
        }
        SandboxFlow? flow = null;
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;
        var userSpeed = 0f;

        session.Window.RunSteps(host, () =>
        {
            frames++;
            var now = window.PhysicsTime;
            // The scope and its flow appear some frames after boot, so the search repeats until it
            // succeeds and the result is then kept.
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
                // Both conditions must hold: over 3 s of braking, and the first picture on disk,
                // before the camera moves to another car.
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
            // Ends at stage 5, or after 8000 frames so that a stuck stage fails the assertion
            // below instead of hanging.
            return stage < 5 && frames < 8000;
        });

        Assert.Equal(5, stage);
        Assert.All(paths, p => Assert.True(new FileInfo(p).Length > 0));
        Assert.True(userSpeed > 30f, $"user speed after 4 s {userSpeed}");
        Assert.Empty(logs.Errors);
    }
}
