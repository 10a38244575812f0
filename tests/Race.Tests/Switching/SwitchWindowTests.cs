/*
 * Drives the user's car in a real window and swaps it under way, then checks the new car's order
 * and speed. The callback given to RunSteps first waits for the scene's flow and builds the switch
 * service, then moves through stages: prepare the next car and press W, switch, photograph the
 * result, stop. The locals outside the callback carry this state from frame to frame, and the
 * assertions read them afterwards.
 */
using Quorvex.Engine;
using Quorvex.Vehicle.Tests.Sandbox;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Race.Tests.Items;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Switching;

public sealed class SwitchWindowTests
{
    [Fact]
    public void The_user_car_is_swapped_for_the_next_car_of_its_ladder_while_driving()
    {
        using var rig = SandboxWindow.Open("Car switch test");
        var (host, session, keys, logs) = (rig.Host, rig.Session, rig.Input, rig.Logs);
        SandboxGame.Boot(host, s =>
        {
            s.Cars.RemoveAll(c => c.Role != PlayerRole.UserSingle);
            s.Dressing = SandboxPickups.Place;
        });
        var shots = new[] { SandboxWindow.Picture("before-switch.png"), SandboxWindow.Picture("switched.png") };
        SandboxFlow? flow = null;
        CarSwitchQ<SandboxCarScopeProvider>? switcher = null;
        Task? switching = null;
        BaseCarController? newCar = null;
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;

        session.Window.RunSteps(host, () =>
        {
            frames++;
            var now = rig.PhysicsTime;
            // Tried again in each frame until the scene's container can give the flow; after that
            // the test on flow keeps the subscription and the service from being made twice.
            if (flow is null && GameObject.FindFirstOfType<SandboxSceneScope>()?.Container is { } scope && scope.TryResolve<SandboxFlow>(out var f))
            {
                flow = f;
                // What the role's camera and input services do on a new car, for the sandbox that has none.
                scope.Resolve<ISubscriber<PlayerRole, OnPlayNewCar>>().Subscribe(PlayerRole.UserSingle, m =>
                {
                    newCar = m.newCarController;
                    VKD_SceneManager.Instance.RegisterPlayer(newCar.vkd);
                    VKD_SceneManager.Instance.activePlayerCamera!.SetTarget(newCar.vkd, false);
                    newCar.UpdateEngineState(EngineState.Start);
                });
                switcher = new CarSwitchQ<SandboxCarScopeProvider>(new SandboxCarScopeProvider(), scope.Resolve<RaceCrossSceneData>(), scope,
                    scope.Resolve<IPublisher<PlayerRole, OnPlayNewCar>>());
            }
            switch (stage)
            {
                case 0 when flow is { IsReady: true }:
                    // The preparation is started without waiting, since the callback must return
                    // for frames to go on; the next stage watches the passive container instead.
                    switcher!.Initialize(PlayerRole.UserSingle, flow.Services[PlayerRole.UserSingle], flow.User).Forget("Car switch preparation");
                    keys.Press(Key.W);
                    (stage, stageStart) = (1, now);
                    break;
                // Both must hold: 2.5 seconds of driving, and a next car that is ready.
                case 1 when now - stageStart > 2.5f && switcher!.containers.passive is not null:
                    session.Window.SaveScreenshot(shots[0]);
                    switching = switcher.SwitchCar();
                    (stage, stageStart) = (2, now);
                    break;
                case 2 when now - stageStart > 2.5f:
                    session.Window.SaveScreenshot(shots[1]);
                    keys.Release(Key.W);
                    stage = 3;
                    break;
                // A further frame passes so that the second picture can be drawn.
                case 3:
                    stage = 4;
                    break;
            }
            return stage < 4 && frames < 4000;
        });

        // Stage 4 is reached only through the switch, so switching is set here; a run stopped by
        // the 4000-frame cap fails on this line first.
        Assert.Equal(4, stage);
        Assert.True(switching!.IsCompletedSuccessfully, switching.Exception?.ToString());
        Assert.NotNull(newCar);
        Assert.Equal(2, newCar.carContainer.carData.order);
        Assert.True(newCar.vkd.speed > 10f, $"new car speed {newCar.vkd.speed}");
        Assert.Empty(logs.Errors);
    }
}
