/*
 * Checks how CarSwitchQ swaps the user's car for the next one of its ladder, in a sandbox that
 * holds only the single user. Switcher boots the scene, subscribes to new-car messages and builds
 * the service; Prepare runs Initialize, which readies the next car as an inactive passive
 * container; Switch asks for the swap. Prepare must come before Switch, and both step the host
 * until the task ends, since the work needs frames to go on. Tests that change the ladder or block
 * an address do so between building and preparing.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Switching;

public sealed class CarSwitchTests : SandboxTest
{
    /// <summary>
    /// Cars from the new-car messages, one entry for each completed switch; refused switches add
    /// none.
    /// </summary>
    private readonly List<BaseCarController> announced = [];

    /// <summary>
    /// With prepare set to false the caller can alter the scene's cars first and must then call
    /// Prepare itself.
    /// </summary>
    private CarSwitchQ<SandboxCarScopeProvider> Switcher(bool prepare = true)
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        SceneScope.Resolve<ISubscriber<PlayerRole, OnPlayNewCar>>().Subscribe(PlayerRole.UserSingle, m => announced.Add(m.newCarController));
        var switcher = new CarSwitchQ<SandboxCarScopeProvider>(new SandboxCarScopeProvider(), SceneScope.Resolve<RaceCrossSceneData>(), SceneScope,
            SceneScope.Resolve<IPublisher<PlayerRole, OnPlayNewCar>>());
        if (prepare)
        {
            Prepare(switcher);
        }
        return switcher;
    }

    private void Prepare(CarSwitchQ<SandboxCarScopeProvider> switcher)
    {
        var task = switcher.Initialize(PlayerRole.UserSingle, Flow.Services[PlayerRole.UserSingle], Flow.User);
        // IsCompleted is also true for a failed or cancelled task, so success is asserted
        // separately, with the exception as the message.
        Assert.True(Host.RunUntil(() => task.IsCompleted, 300, Frame));
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
    }

    private void Switch(CarSwitchQ<SandboxCarScopeProvider> switcher)
    {
        var task = switcher.SwitchCar();
        Assert.True(Host.RunUntil(() => task.IsCompleted, 300, Frame));
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
    }

    [Fact]
    public void A_switch_puts_the_next_car_of_the_ladder_in_the_old_ones_place_and_wraps_at_the_end()
    {
        var switcher = Switcher();
        var first = Flow.User;
        var firstAddress = first.carContainer.carData.bundleAddress;
        // Orders count from 0 in a ladder of three: the user starts in car 1, so car 2 waits
        // hidden.
        Assert.Equal(1, switcher.activeCarInfo.order);
        Assert.Equal(2, switcher.containers.passive!.carData.order);
        Assert.False(switcher.containers.passive.GameObject.ActiveSelf);

        first.FastPaint(new Color(0.1f, 0.8f, 0.3f), 0.4f, 0.6f);
        first.SetCheckpoint((new Vector3(3f, 1f, 4f), Rotation.Euler(0f, 90f, 0f)));
        Seconds(0.5f);
        // Set last, so the old car still has its 12 when the switch starts. The new one must keep
        // more than 8 of it, and at 12 a second the 1.5 allowed for the position covers 0.125
        // seconds of travel.
        first.rigid.Velocity = new Vector3(0f, 0f, 12f);
        var pose = first.transform.Position;
        Switch(switcher);

        var second = Assert.IsAssignableFrom<BaseUserCarController>(switcher.controllers.active);
        Assert.Equal([second], announced);
        Assert.NotSame(first, second);
        Assert.False(first.carContainer.IsAlive);
        Assert.Equal(2, second.carContainer.carData.order);
        Assert.True(second.gameObject.ActiveSelf);
        Assert.True(Vector3.Distance(pose, second.transform.Position) < 1.5f, $"{pose} -> {second.transform.Position}");
        Assert.True(second.rigid.Velocity.Z > 8f, second.rigid.Velocity.ToString());
        Assert.Equal(new Vector3(3f, 1f, 4f), second.checkpointPosRot!.Value.position);
        Assert.Equal(new Color(0.1f, 0.8f, 0.3f), second.carContainer.carData.paintProps.Get(PlayerRole.UserSingle).color);
        Assert.DoesNotContain(firstAddress, Flow.Services[PlayerRole.UserSingle].createdContainers.Keys);
        // From the last car of three the ladder wraps to the first.
        Assert.Equal(0, switcher.containers.passive!.carData.order);

        Switch(switcher);
        Assert.Equal(0, switcher.activeCarInfo.order);
        Assert.Equal(1, switcher.containers.passive!.carData.order);
        Assert.Equal(2, announced.Count);
        // Two containers are left after two switches, the active car and the passive one, so old
        // cars do not pile up.
        Assert.Equal(2, Flow.Services[PlayerRole.UserSingle].createdContainers.Count);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_switched_in_car_is_put_a_tenth_of_a_metre_above_the_old_ones_pose_and_keeps_that_as_its_reset_pose()
    {
        var switcher = Switcher();
        var first = Flow.User;
        // Held still, so that the pose taken at the switch is the one set here.
        first.rigid.IsKinematic = true;
        var place = new Vector3(12f, 0.6f, -7f);
        var turn = Rotation.Euler(0f, 35f, 0f);
        first.transform.SetPositionAndRotation(place, turn);
        Step(2);
        Switch(switcher);
        Step(2);

        var second = switcher.controllers.active!;
        var (position, rotation) = second.validResetPosRot;
        // 0.6 + 0.1 gives 0.7, compared to four decimals because float sums are inexact; x and z
        // are carried over exactly.
        Assert.Equal(place.Y + 0.1f, position.Y, 4);
        Assert.Equal((place.X, place.Z), (position.X, position.Z));
        Assert.True(Quaternion.Dot(turn, rotation) > 0.9999f, rotation.ToString());
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_second_request_during_a_switch_is_ignored_and_the_user_keeps_one_car()
    {
        var switcher = Switcher();
        // Both requests are made before the host steps a frame, so the second finds the first
        // unfinished.
        var a = switcher.SwitchCar();
        var b = switcher.SwitchCar();
        Assert.True(Host.RunUntil(() => a.IsCompleted && b.IsCompleted, 300, Frame));
        Assert.Single(announced);
        Assert.True(switcher.controllers.active!.gameObject.ActiveSelf);
        Assert.Equal(2, switcher.activeCarInfo.order);
        Assert.True(Logs.Contains("under way"));

        // Asked again before the car after it is ready: it waits for that car, then switches once.
        var c = switcher.SwitchCar();
        Assert.True(Host.RunUntil(() => c.IsCompleted, 300, Frame));
        Assert.Equal(0, switcher.activeCarInfo.order);
        Assert.True(switcher.controllers.active!.gameObject.ActiveSelf);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_one_car_ladder_prepares_nothing_and_keeps_the_user_in_its_car()
    {
        var switcher = Switcher(prepare: false);
        var assets = Flow.Services[PlayerRole.UserSingle].sceneAssetContainer;
        // The ladder now holds just the user's own car, so there is none after it to prepare. This
        // must be in place before Initialize looks for the next car.
        assets.carDataLibrary = new BaseDataLibrary { Name = "OneCar", datas = [Flow.User.carContainer.carData] };
        Prepare(switcher);
        Assert.Null(switcher.containers.passive);
        Assert.Single(Flow.Services[PlayerRole.UserSingle].createdContainers);

        Switch(switcher);
        Assert.Empty(announced);
        Assert.True(Flow.User.gameObject.ActiveSelf);
        Assert.True(Logs.Contains("has no car after"));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Without_a_prepared_next_car_the_switch_gives_up_and_the_user_keeps_driving()
    {
        var switcher = Switcher(prepare: false);
        // The next car's address is taken already, so its preparation fails.
        var service = Flow.Services[PlayerRole.UserSingle];
        // Car 2 follows the user's car 1, so this container takes the very address that Initialize
        // will want.
        var blocker = service.Create(new CarInfo(CarType.Racing, 2), CarContainerType.User, false);
        Assert.True(Host.RunUntil(() => blocker.IsCompleted, 300, Frame));
        // Prepare still expects its task to succeed: a next car that cannot be made leaves passive
        // null and does not throw.
        Prepare(switcher);
        Assert.Null(switcher.containers.passive);

        Switch(switcher);
        Assert.Empty(announced);
        Assert.Same(Flow.User, switcher.controllers.active);
        Assert.True(Flow.User.gameObject.ActiveSelf);
        Assert.True(Logs.Contains("No next car"));
        Assert.Empty(Logs.Errors);
    }
}
