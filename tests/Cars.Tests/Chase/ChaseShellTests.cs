/*
 * Boots the chase through its shell and checks the way from the mode menu into play: the scenes
 * and their scopes, the colour grade laid over the city, the first round of a mode, and which menu
 * clicks count. The tests advance the game themselves with Step, Seconds or StepUntil, then read
 * services from the game's or the chase scene's container. BootToMenu returns once the menu
 * answers; the test of the fade boots by hand, because it has to click before that.
 */
using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.CUSTOM.Bigcity;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

public sealed class ChaseShellTests : ChaseTest
{
    [Fact]
    public void The_city_opens_first_then_the_chase_scene_under_its_scope_with_the_menu_in_the_chase_scene()
    {
        var menu = BootToMenu();

        Assert.Equal(["BigCityScene", "ChaseScene"], Host.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("ChaseScene", Host.Scenes.ActiveScene.Name);
        Assert.Equal("ChaseScene", menu.GameObject.Scene.Name);
        Assert.Equal(GameState.MainMenu, State);
        // Both checks compare references: the chase scope's parent must be the city's own
        // container, and the TrafficManager it resolves must be the object found in the scenes,
        // not a second instance.
        var city = GameObject.FindFirstOfType<BigcitySceneScope>()!.Container!;
        Assert.Same(city, GameObject.FindFirstOfType<ChaseSceneScope>()!.Container!.Parent);
        Assert.Same(GameObject.FindFirstOfType<TrafficManager>(), SceneScope.Resolve<TrafficManager>());
        NoErrors();
    }

    [Fact]
    public void The_chase_scene_grades_the_city_with_its_configuration_profile_through_its_volume()
    {
        BootToMenu();

        var grade = Engine.Rendering.ColorAdjustments.Current;
        Assert.True(grade.ChangesPicture);
        Assert.Equal((12f, 8f, 0f), (grade.Saturation, grade.Contrast, grade.PostExposure));

        // The grade fetched above is read again after the volume is gone, so the same object has
        // to lose its effect; fetching a new one would not show that.
        GameObject.Find("SceneVolume")!.Destroy();
        Assert.False(grade.ChangesPicture);
        NoErrors();
    }

    [Theory]
    [InlineData(PlayerMode.Singleplayer, new[] { PlayerRole.UserSingle })]
    [InlineData(PlayerMode.LocalMultiplayer, new[] { PlayerRole.UserOne, PlayerRole.UserTwo })]
    public void A_menu_button_leads_to_the_first_round_with_its_users_and_the_launch_lights(PlayerMode mode, PlayerRole[] users)
    {
        var menu = BootToMenu();
        Choose(menu, mode);

        // At the 60 steps a second that WaitForReward counts with, 1800 steps allow 30 seconds for
        // the ad and the way into the round.
        Assert.True(StepUntil(() => Flow.IsReady, 1800), string.Join("\n", Logs.Errors));
        Assert.Equal(mode, Record.playerMode);
        Assert.Equal(users, Flow.Players.Users.Keys);
        Assert.Equal(1, Ads.Interstitials);
        Assert.True(SceneScope.Resolve<TrafficManager>().IsInitialized);
        Assert.True(StepUntil(() => LaunchPanelShown), string.Join("\n", Logs.Errors));
        Assert.True(StepUntil(() => Rounds.isStartedRound, 600), string.Join("\n", Logs.Errors));
        Assert.Contains(State, new[] { GameState.Playing, GameState.Tutorial });
        // The starts stand clear of the area's props: nothing is broken, and nothing scored, before the lights.
        foreach (var role in users)
        {
            Assert.Equal(0, User(role).totalPointRP.Value);
        }
        Assert.True(StepUntil(() => SceneScope.Resolve<TrafficManager>().ActiveVehicles.Count > 0, 600), "No city car drives.");
        NoErrors();
    }

    /// <summary>A click at the button's place, as the mouse gives it; a click the menu refuses is no failure here.</summary>
    private static void Choose(SKVMenuController menu, PlayerMode mode) =>
        UiEventSystem.Current.Click((mode == PlayerMode.Singleplayer ? menu.onePlayerButton : menu.twoPlayersButton).GameObject);

    [Fact]
    public void A_mode_is_chosen_once_the_menu_has_faded_in_and_only_once_even_while_the_interstitial_plays()
    {
        // Holds the interstitial open until EndAd is called. The flag is static, so ChaseTest
        // clears it in its constructor and in Dispose to keep it from the next test.
        RecordingAds.HoldsInterstitials = true;
        ChaseGame.Boot<RecordingChaseScope>(Host);
        SKVMenuController? menu = null;
        Assert.True(StepUntil(() => (menu = GameObject.FindFirstOfType<SKVMenuController>()) is not null));
        // The menu exists here but is still fading in, so this click must start no ad.
        Choose(menu!, PlayerMode.LocalMultiplayer);
        Step();
        Assert.Equal(0, Ads.Interstitials);

        Seconds(0.25f);
        Assert.Equal(1f, menu!.rootCanvasGroup.Alpha);
        Choose(menu, PlayerMode.Singleplayer);
        Step();
        // The first accepted click wins: with the ad still open, neither the other mode nor the
        // same one again may start a second ad. The record keeps PlayerMode.None until the ad
        // ends.
        Choose(menu, PlayerMode.LocalMultiplayer);
        Choose(menu, PlayerMode.Singleplayer);
        Step(30);
        Assert.Equal(1, Ads.Interstitials);
        Assert.Equal(PlayerMode.None, Record.playerMode);
        Assert.Equal(GameState.WatchingAd, State);

        Ads.EndAd();
        Step(2);
        // A click on the other button just after the ad must not replace Singleplayer, which the
        // first click chose.
        Choose(menu, PlayerMode.LocalMultiplayer);
        Seconds(0.5f);
        Assert.Equal(PlayerMode.Singleplayer, Record.playerMode);
        Assert.Equal(1, Ads.Interstitials);
        Assert.Equal(0f, menu.rootCanvasGroup.Alpha);
        Assert.False(menu.rootCanvasGroup.Interactable);
        Assert.False(menu.rootCanvasGroup.BlocksRaycasts);
        NoErrors();
    }
}
