using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.Race.Tests.Split;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Switching;

/// <summary>A user player switched up its ladder in the split sandbox: everything of its role follows the new car, nothing of the other half does.</summary>
public sealed class SwitchedUserTests : SplitTest
{
    /// <summary>Two players; player two starts on the second car of the three, so its second switch wraps.</summary>
    private void Play(Device device = Device.Desktop)
    {
        Boot(s => s.UserController = typeof(SwitchingUserController), device);
        Choose(SplitSandboxScene.TwoPlayers);
        Assert.True(Host.RunUntil(() => Switcher.containers.passive is not null, 600, Frame), string.Join("\n", Logs.Errors));
    }

    private CarSwitchQ<Sandbox.SandboxCarScopeProvider> Switcher => ((SwitchingUserController)User(PlayerRole.UserTwo)).SwitchService;

    /// <summary>Switches player two and steps until the car after the new one is prepared.</summary>
    private BaseUserCarController Switch()
    {
        var old = Car(PlayerRole.UserTwo);
        var task = Switcher.SwitchCar();
        Assert.True(Host.RunUntil(() => task.IsCompleted && !Switcher.IsSwitching, 600, Frame));
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        var car = Car(PlayerRole.UserTwo);
        Assert.NotSame(old, car);
        Assert.False(old.carContainer.IsAlive);
        return car;
    }

    private static int FiguresIn(BaseCarController car) => GameObject.FindAllOfType<DriverContainer>(true)
        .Count(f => f.Find<Transform>(CarDriverQ.RootKey) is { } root && root.Parent == car.carContainer.Transform && root.GameObject.ActiveSelf);

    [Fact]
    public void The_camera_keys_driver_and_saved_choice_move_to_each_new_car_and_the_ladder_wraps()
    {
        Play();
        var one = Car(PlayerRole.UserOne);
        var cameras = (User(PlayerRole.UserOne).PlayerContainer!.vkdCamera!, User(PlayerRole.UserTwo).PlayerContainer!.vkdCamera!);

        // From the second car of three to the third, then round to the first.
        foreach (var order in new[] { 2, 0 })
        {
            Record.AutoSave();
            Assert.False(Record.isDirty);
            var car = Switch();

            Assert.Equal(new CarInfo(CarType.Racing, order), car.data.carInfo);
            Assert.Same(car.vkd, cameras.Item2.cameraTarget);
            Assert.Same(one.vkd, cameras.Item1.cameraTarget);
            Assert.Equal(1, FiguresIn(car));
            Assert.Equal(1, FiguresIn(one));
            Assert.Equal(new CarInfo(CarType.Racing, order), Record.userCarInfos[PlayerRole.UserTwo]);
            Assert.Equal(new CarInfo(CarType.Racing, 0), Record.userCarInfos[PlayerRole.UserOne]);
            Assert.True(Record.isDirty);

            // Player two's throttle key drives the new car and only it.
            Script.Press(Key.UpArrow);
            Step(3);
            Assert.Equal(1f, car.vkd.throttleInput);
            Assert.Equal(0f, one.vkd.throttleInput);
            Script.Release(Key.UpArrow);
            Step(3);
            Assert.Equal(0f, car.vkd.throttleInput);
        }
        Assert.Equal(1, Switcher.containers.passive!.carData.order);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void On_a_phone_the_interface_shows_the_new_cars_nos_and_reset()
    {
        Play(Device.Mobile);
        var container = User(PlayerRole.UserTwo).PlayerContainer!;
        var nos = container.Find<VKD_MobileButtons>(RaceUserUIService.VKD_BUTTONS)!.NOSButton!.GameObject;
        var reset = container.Find<Button>(RaceUserUIService.RESET)!;
        var resets = new List<BaseCarController>();
        SceneScope.Resolve<ISubscriber<PlayerRole, OnResetCar>>().Subscribe(PlayerRole.UserTwo, _ => resets.Add(Car(PlayerRole.UserTwo)));
        Assert.True(nos.ActiveSelf);

        // The old car's reset is closed for its delay when the switch comes; the new car's is open.
        Switcher.containers.passive!.vkd.useNOS = false;
        Assert.NotNull(UiEventSystem.Current.Click(reset.GameObject));
        Step();
        Assert.False(reset.GameObject.ActiveSelf);
        var car = Switch();

        Assert.False(nos.ActiveSelf);
        Assert.True(reset.GameObject.ActiveSelf);
        Assert.NotNull(UiEventSystem.Current.Click(reset.GameObject));
        Step();
        Assert.Equal(2, resets.Count);
        Assert.Same(car, resets[1]);
        Assert.Empty(Logs.Errors);
    }
}
