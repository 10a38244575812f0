/*
 * Checks the services around a player's car: building and destroying it, the end of its scope, its
 * two engine voices and the driver in its seat. Each test boots the race with the single user's
 * car alone, then resolves a service from the scene scope or reaches one through Flow.User.
 * Changes show only after frames have run, so the tests step the host between an action and the
 * assertion that depends on it. Several end on the error log, where a late failure inside a frame
 * would appear.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Assembly;

/// <summary>The per-player car services: building, scopes, engine voices and the driver.</summary>
public sealed class CarServicesTests : SandboxTest
{
    [Fact]
    public void A_built_car_is_hidden_and_kinematic_and_a_second_car_of_one_address_is_refused()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var service = SceneScope.Resolve<CarContainerService>();

        var car = Completed(Finish(() => service.Create(new CarInfo(CarType.Racing, 0), CarContainerType.Garage, false)))!;
        Assert.False(car.GameObject.ActiveSelf);
        Assert.True(car.vkd.Rigid.IsKinematic);
        Assert.Equal(CarLadder.Hatch.Address, car.carData.bundleAddress);

        // Three on is the same car again: the order wraps round the library.
        Exception? refused = null;
        // The refusal arrives through the awaited task, so it is caught inside the started work
        // and handed out through refused. RunUntil then turns frames until it is set.
        Host.Start(async () =>
        {
            try
            {
                await service.Create(new CarInfo(CarType.Racing, 3), CarContainerType.User, false);
            }
            catch (InvalidOperationException e)
            {
                refused = e;
            }
        });
        Host.RunUntil(() => refused is not null, 120, Frame);
        Assert.Equal("A car from 'CarHatch' is built already.", refused!.Message);

        service.Destroy(CarLadder.Hatch.Address);
        Assert.False(car.IsAlive);
        // The address was freed by the call above, so this one finds no car. It logs an error
        // instead of throwing, and the assertion below allows exactly that one entry.
        service.Destroy(CarLadder.Hatch.Address);
        Assert.Equal(["Failed to destroy car CarHatch"], Logs.Errors);
    }

    [Fact]
    public void A_car_scope_ends_with_its_car_and_takes_the_controller_and_engine_sound_with_it()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var user = Flow.User;
        // Taken before the car is destroyed, because the way to the container leads through the
        // car.
        var scope = user.carContainer.lifetimeScope!.Container!;

        user.carContainer.GameObject.Destroy();

        Assert.True(scope.IsDisposed);
        Assert.True(user.IsGone);
        Assert.True(user.token.IsCancellationRequested || user.IsGone);
        // Disposing again, as the scope and the controller both do, is harmless.
        user.Dispose();
        user.engineSoundService.Dispose();
        // Gives anything still hooked to the frame loop a chance to run against the destroyed car
        // and log an error.
        Step(10);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_engine_voices_follow_the_car_and_the_seat_view_hears_only_the_interior()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var user = Flow.User;
        var (exterior, interior) = user.carContainer.engineSounds!.Value;
        var camera = SceneScope.ResolveKeyed<RacePlayerContainer>(PlayerRole.UserSingle).vkdCamera!;
        // Full throttle comes from an override, so the engine has speed to follow without a player
        // at the controls.
        user.vkd.OverrideInputs(new VKD_Inputs { throttleInput = 1f });
        Seconds(1f);

        Assert.True(exterior.GameObject.ActiveSelf);
        Assert.False(interior.GameObject.ActiveSelf);
        // Exact equality is meant: the voice carries the car's own figure for the frame, with no
        // smoothing in between.
        Assert.Equal(user.vkd.engineRPM, exterior.Rpm);
        Assert.Equal(!user.vkd.changingGear, exterior.GasPressed);
        Assert.Equal(CarLadder.Coupe.EngineAggressiveness, exterior.Aggressiveness);

        camera.cameraMode = VKD_Camera.CameraMode.FPS;
        Step(2);
        Assert.False(exterior.GameObject.ActiveSelf);
        Assert.True(interior.GameObject.ActiveSelf);
        camera.cameraMode = VKD_Camera.CameraMode.TPS;
        Step(2);
        Assert.True(exterior.GameObject.ActiveSelf);

        user.UpdateEngineState(EngineState.Kill);
        Step(2);
        // The throttle override was not lifted, so the silence comes from the killed engine and
        // not from a released pedal.
        Assert.Equal(0f, exterior.Rpm);
    }

    [Fact]
    public void The_engine_voice_hears_no_gas_while_a_gear_change_is_under_way()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var user = Flow.User;
        var exterior = user.carContainer.engineSounds!.Value.exterior;
        user.vkd.OverrideInputs(new VKD_Inputs { throttleInput = 1f });

        var seenShift = false;
        for (var i = 0; i < 600 && !seenShift; i++)
        {
            Step();
            // Both must be shifting in the same frame, since the voice could lag behind the car.
            // The throttle is held at 1 throughout, so GasPressed can be false only because of the
            // gear change.
            if (user.vkd.changingGear && exterior.Shifting)
            {
                seenShift = true;
                Assert.False(exterior.GasPressed);
            }
        }
        // Without this the test would pass if no gear change came within the 600 steps.
        Assert.True(seenShift);
    }

    [Fact]
    public void The_driver_takes_the_seat_of_each_new_car_of_its_role_with_its_hands_on_the_goals()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var driver = SceneScope.Resolve<CarDriverQ>();
        // The driver is made ready before the car is activated and stays hidden until then;
        // activation is what seats it.
        Assert.True(Finish(() => driver.Initialize(PlayerRole.UserSingle, DriverType.StreetDriver1)).IsCompletedSuccessfully);
        var figure = driver.container!;
        Assert.False(figure.GameObject.ActiveSelf);

        Flow.User.Activate();

        var car = Flow.User.carContainer;
        var root = figure.Find<Transform>(CarDriverQ.RootKey)!;
        Assert.True(figure.GameObject.ActiveSelf);
        Assert.Same(car.Transform, root.Parent);
        Assert.True(System.Numerics.Vector3.Distance(car.driverIKGoals.pivotT!.Position, root.Position) < 0.01f);
        // The figure's own left hand target takes over the goal's local position, while the right
        // leg, below, aims at the car's transform itself.
        Assert.Equal(car.driverIKGoals.leftHandT!.LocalPosition, figure.Find<Transform>(CarDriverQ.LeftHandKey)!.LocalPosition);
        Assert.Same(car.driverIKGoals.rightFootT, figure.rightLegIK!.target);
        // Activation only sets the targets; the arm's pose is worked out as frames run, so the
        // hand is measured after two steps.
        Step(2);
        // The solved arm reaches the wheel.
        Assert.True(System.Numerics.Vector3.Distance(figure.leftArmIK!.end!.Position, car.driverIKGoals.leftHandT.Position) < 0.05f, $"hand {figure.leftArmIK.end.Position} goal {car.driverIKGoals.leftHandT.Position} shoulder {figure.leftArmIK.upper!.Position} active {figure.leftArmIK.ActiveAndEnabled}");
        Assert.Empty(Logs.Errors);
    }
}
