/*
 * Drives the sandbox car in a window along the course that SandboxPickups lays, then checks what
 * it collected. A callback handed to RunSteps works as a small state machine on the physics clock:
 * it waits for the flow, subscribes to collect messages, holds W and takes two screenshots. The
 * assertions read the stage and the collected list that the callback left behind.
 */
using Quorvex.Engine;
using Quorvex.Vehicle.Tests.Sandbox;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Items;

public sealed class ItemsWindowTests
{
    [Fact]
    public void The_user_car_drives_down_a_road_of_pickups_and_props_collecting_and_smashing_them()
    {
        using var rig = SandboxWindow.Open("Race items test");
        var (host, session, keys, logs) = (rig.Host, rig.Session, rig.Input, rig.Logs);
        SandboxGame.Boot(host, s =>
        {
            s.Cars.RemoveAll(c => c.Role != PlayerRole.UserSingle);
            s.Dressing = SandboxPickups.Place;
        });
        var shots = new[] { SandboxWindow.Picture("items.png"), SandboxWindow.Picture("items-smashed.png") };
        SandboxFlow? flow = null;
        var collected = new List<RaceItem>();
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;

        session.Window.RunSteps(host, () =>
        {
            frames++;
            var now = rig.PhysicsTime;
            // The scene scope is missing until the scene has loaded, so the lookup repeats each
            // frame. Once flow is set the block is skipped, which keeps the subscription from
            // being made twice.
            if (flow is null && GameObject.FindFirstOfType<SandboxSceneScope>()?.Container is { } scope && scope.TryResolve<SandboxFlow>(out var f))
            {
                flow = f;
                scope.Resolve<ISubscriber<PlayerRole, OnCollectItem<RaceItem>>>().Subscribe(PlayerRole.UserSingle, m => collected.Add(m.type));
            }
            switch (stage)
            {
                case 0 when flow is { IsReady: true }:
                    (stage, stageStart) = (1, now);
                    break;
                // W goes down 1.5 s after the flow is ready and comes up about 8.5 s later, 4.5 s
                // before the second picture and 4 s after it.
                case 1 when now - stageStart > 1.5f:
                    session.Window.SaveScreenshot(shots[0]);
                    keys.Press(Key.W);
                    (stage, stageStart) = (2, now);
                    break;
                case 2 when now - stageStart > 4.5f:
                    session.Window.SaveScreenshot(shots[1]);
                    (stage, stageStart) = (3, now);
                    break;
                case 3 when now - stageStart > 4f:
                    keys.Release(Key.W);
                    stage = 4;
                    break;
            }
            // The frame limit ends a run whose flow never gets ready; the stage is then below 4
            // and the first assertion fails.
            return stage < 4 && frames < 4000;
        });

        Assert.Equal(4, stage);
        Assert.Contains(RaceItem.Coin, collected);
        Assert.Contains(RaceItem.Paint, collected);
        Assert.Contains(RaceItem.Repair, collected);
        Assert.Empty(logs.Errors);
    }
}
