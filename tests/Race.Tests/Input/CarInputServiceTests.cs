/*
 * Checks that each input service in a two-player split screen drives only the car of its own role.
 * The tests boot the scene and choose two players, then script keys or publish car messages and
 * look at the service, the car and the recorded resets. CountResets follows these steps because it
 * resolves its subscriber from SceneScope.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Race.Tests.Split;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Input;

public sealed class CarInputServiceTests : SplitTest
{
    private readonly List<PlayerRole> resets = [];

    private void CountResets()
    {
        var subscriber = SceneScope.Resolve<ISubscriber<PlayerRole, OnResetCar>>();
        foreach (var role in new[] { PlayerRole.UserOne, PlayerRole.UserTwo })
        {
            // Stores the role a message was keyed by, so the list shows whose car was reset, how
            // often and in what order.
            subscriber.Subscribe(role, _ => resets.Add(role));
        }
    }

    [Fact]
    public void Each_half_resets_its_own_car_once_per_press()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        CountResets();

        // The key stays down for 20 frames, yet only one entry is expected.
        Script.Hold(Key.R, Host.Clock.FrameCount + 1, 20);
        Step(30);
        Assert.Equal([PlayerRole.UserOne], resets);
        // The gate reopens after its delay; then player two's key resets only player two.
        Seconds(3.5f);
        Script.Hold(Key.P, Host.Clock.FrameCount + 1, 5);
        Step(10);
        Assert.Equal([PlayerRole.UserOne, PlayerRole.UserTwo], resets);
    }

    [Fact]
    public void A_disposed_service_lets_go_of_its_key_map_and_car()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        CountResets();
        var service = User(PlayerRole.UserOne).InputService;
        var asset = (InputActionAsset)SceneScope.Resolve<GameAssetContainer>().inputActionAsset!;

        service.Dispose();
        Script.Press(Key.W);
        Script.Hold(Key.R, Host.Clock.FrameCount + 1, 5);
        Seconds(1f);

        Assert.False(asset.FindActionMap("PlayerOne")!.Enabled);
        Assert.True(asset.FindActionMap("PlayerTwo")!.Enabled);
        Assert.Empty(resets);
        Assert.Equal(0f, Car(PlayerRole.UserOne).vkd.throttleInput);
        Assert.Null(service.CarController);
    }

    [Fact]
    public void The_service_follows_only_its_roles_cars_and_only_user_cars()
    {
        Boot(s => s.AgentCount = 1);
        Choose(SplitSandboxScene.TwoPlayers);
        var publisher = SceneScope.Resolve<IPublisher<PlayerRole, OnPlayNewCar>>();
        var one = User(PlayerRole.UserOne).InputService;
        var carOne = Car(PlayerRole.UserOne);

        publisher.Publish(PlayerRole.UserTwo, new OnPlayNewCar(Car(PlayerRole.UserTwo)));
        Assert.Same(carOne, one.CarController);

        // The key matches UserOne but the car is an agent's, so the service ends up with no car
        // instead of keeping its old one.
        publisher.Publish(PlayerRole.UserOne, new OnPlayNewCar(Flow.Players.Agents[PlayerRole.AgentOne].carController!));
        Assert.Null(one.CarController);
        // With the override switched off by hand, the last assertion shows that the service leaves
        // its former car alone although it still reads a throttle of 1.
        carOne.vkd.DisableOverrideInputs();
        Script.Press(Key.W);
        Step(5);
        Assert.Equal(1f, one.Inputs.throttleInput);
        Assert.False(carOne.vkd.overrideInputs);
    }
}
