/*
 * Each test starts asynchronous work in a booted sandbox, takes away the car or scene it belongs
 * to, and steps on so that the work can run out. It then checks what is left: an unchanged pose or
 * no car container, and an empty error log. CloseScene does the taking away for two of the tests
 * by loading another scene, while the first test destroys only the car.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Bundles;
using Quorvex.Engine.Injection;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Assembly;

/// <summary>Flows that were waiting when their car or scene went away end quietly and touch nothing of it.</summary>
public sealed class ClosedSceneTests : SandboxTest
{
    private const string Elsewhere = "Elsewhere";

    /// <summary>
    /// The scene is registered first because LoadAsync gets only its name; callers step the host
    /// afterwards so the load and the interrupted work can run.
    /// </summary>
    private void CloseScene()
    {
        Host.Scenes.Table.Add(Elsewhere, _ => new GameObject("Nothing"));
        Host.Scenes.LoadAsync(Elsewhere);
    }

    [Fact]
    public void A_reset_a_teleport_and_a_reset_delay_waiting_when_their_car_is_destroyed_end_quietly()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var user = Flow.User;
        // Read before the flows start, so the last comparison shows whether one of them wrote a
        // pose after the car was gone.
        var pose = user.validResetPosRot;

        user.Reset(forced: true);
        user.DelayedReset();
        var teleport = user.Teleport(new Vector3(5f, 1f, 5f), Quaternion.Identity);
        user.carContainer.GameObject.Destroy();
        Step(200);

        Assert.True(user.IsGone);
        Assert.True(teleport.IsCompletedSuccessfully);
        Assert.Equal(pose, user.validResetPosRot);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_car_on_its_way_from_the_bundle_is_dropped_when_its_service_is_disposed_with_the_scene()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        // A load of 30 frames against 3 steps keeps the car unfinished when the scene closes, and
        // the 60 steps after that outlast the load.
        BundleLibrary.Current.DefaultPackage!.LoadFrames = 30;
        var service = SceneScope.Resolve<CarContainerService>();
        Task<CarObjectContainer?>? creating = null;
        Host.Start(() => creating = service.Create(new CarInfo(CarType.Racing, 2), CarContainerType.Agent, false));
        Step(3);

        CloseScene();
        Step(60);

        Assert.Null(Completed(creating!));
        Assert.Empty(GameObject.FindAllOfType<CarObjectContainer>(true));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_sandbox_closed_while_its_cars_are_being_built_stops_building()
    {
        SandboxGame.Boot(Host);
        Assert.True(Host.RunUntil(() => GameObject.FindFirstOfType<CarObjectContainer>(true) is not null, 1200, Frame));

        CloseScene();
        Step(120);

        Assert.Empty(GameObject.FindAllOfType<CarObjectContainer>(true));
        Assert.Empty(Logs.Errors);
    }
}
