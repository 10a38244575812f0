/*
 * Checks how the race scene's services behave around mode choice, device and scope lifetime, using
 * the split-screen sandbox. Tests boot the scene, usually press a menu button through Choose, and
 * then resolve services from SceneScope to inspect them. Two tests concern teardown: one replaces
 * the scene while the menu is still waiting, the other destroys a car's scope while a publisher
 * taken from it is still held.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Race.Tests.Split;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.SceneFlow;

public sealed class RaceSceneTests : SplitTest
{
    [Fact]
    public void A_scene_closed_before_a_mode_is_chosen_ends_its_flows_quietly()
    {
        Boot();
        var tutorial = SceneScope.Resolve<RaceTutorialService>();
        var ads = SceneScope.Resolve<RaceADSceneService>();
        Seconds(1f);

        // Loading the same scene in Single mode replaces the one whose flow is still waiting for a
        // choice.
        var next = Host.Scenes.LoadAsync(SplitSandboxScene.Name, LoadSceneMode.Single);
        Assert.True(Host.RunUntil(() => next.IsCompleted, 600, Frame));
        Seconds(1f);

        Assert.Empty(Logs.Errors);
        Assert.Empty(ads.activeUserRoles);
        Assert.False(Flow.IsReady);
        Assert.Empty(Flow.Players.Users);
        // A different service instance shows that the reload built a new scope, so the checks
        // above were not made against a scene that never closed.
        Assert.NotSame(tutorial, GameObject.FindFirstOfType<SplitSandboxSceneScope>()!.Container!.Resolve<RaceTutorialService>());
    }

    [Theory]
    [InlineData(PlayerMode.Singleplayer, new[] { PlayerRole.UserSingle })]
    [InlineData(PlayerMode.LocalMultiplayer, new[] { PlayerRole.UserOne, PlayerRole.UserTwo })]
    public void The_ad_service_learns_the_users_of_the_chosen_mode(PlayerMode mode, PlayerRole[] roles)
    {
        Boot();
        Choose(mode == PlayerMode.Singleplayer ? SplitSandboxScene.OnePlayer : SplitSandboxScene.TwoPlayers);

        Assert.Equal(roles, SceneScope.Resolve<RaceADSceneService>().activeUserRoles);
    }

    [Theory]
    [InlineData(Device.Desktop, SplitSandboxScene.OnePlayer, "Scene Canvas Single", null)]
    [InlineData(Device.Desktop, SplitSandboxScene.TwoPlayers, "Scene Canvas Multi", true)]
    [InlineData(Device.Mobile, SplitSandboxScene.OnePlayer, "Scene Canvas Single Mobile", null)]
    [InlineData(Device.Mobile, SplitSandboxScene.TwoPlayers, "Scene Canvas Multi Mobile", false)]
    public void The_scene_interface_is_the_canvas_of_the_mode_and_device(Device device, string button, string canvas, bool? upright)
    {
        Boot(device: device);
        Choose(button);

        var container = SceneScope.Resolve<SplitSandboxUIService>().GetContainer()!;
        Assert.Equal(canvas, container.Name);
        var divider = container.GameObject.GetComponentsInChildren<RectTransform>().FirstOrDefault(r => r.Name == RaceSceneCanvases.Divider);
        // Null means the canvas has no divider, as in the one-player rows. Otherwise a left anchor
        // at 0.5 marks an upright bar between side-by-side halves, expected on desktop, and any
        // other value gives false, expected on mobile.
        Assert.Equal(upright, divider is null ? null : divider.AnchorMin.X == 0.5f);
    }

    [Theory]
    [InlineData(PlayerMode.None, Corner.Top)]
    [InlineData(PlayerMode.Singleplayer, Corner.Left)]
    [InlineData(PlayerMode.LocalMultiplayer, Corner.Right)]
    public void Tutorial_corners_follow_the_device_and_mode(PlayerMode mode, Corner expected)
    {
        Boot();
        // The mode is written straight to the record, without the menu, so the None row can be
        // tested too.
        Record.playerMode = mode;

        // The five arguments are all different, so the returned corner reveals which one was
        // picked: on desktop the first for Singleplayer, the second for LocalMultiplayer and the
        // last for None.
        var corner = SceneScope.Resolve<RaceTutorialService>().GetCornerByConfig(Corner.Left, Corner.Right, Corner.Bottom, Corner.TopLeft, Corner.Top);

        Assert.Equal(expected, corner);
        Assert.Equal(Device.Desktop, SceneScope.Resolve<SystemInfo>().device);
    }

    [Fact]
    public void A_publisher_kept_from_a_closed_car_scope_still_delivers()
    {
        Boot();
        Choose(SplitSandboxScene.OnePlayer);
        var car = Car(PlayerRole.UserSingle);
        var kept = car.carContainer.lifetimeScope!.Container!.Resolve<IPublisher<PlayerRole, OnResetCar>>();
        var heard = 0;
        // The subscription is made in the scene scope, which outlives the car scope the publisher
        // came from.
        SceneScope.Resolve<ISubscriber<PlayerRole, OnResetCar>>().Subscribe(PlayerRole.UserSingle, _ => heard++);

        car.carContainer.lifetimeScope.GameObject.Destroy();
        Step(2);
        kept.Publish(PlayerRole.UserSingle, default);

        // Exactly one delivery is expected: zero would mean the publisher died with its scope, and
        // two that the event was sent twice.
        Assert.Equal(1, heard);
    }
}
