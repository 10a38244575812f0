/*
 * Checks what surrounds the driving: which player's ears are on, which rules and hints apply, how
 * the menu fades, when the music starts and what a scene reload leaves behind. Tests of play go
 * through Play, while those of the menu's fade and the music boot the game directly, because Play
 * and BootToMenu return only once the menu answers. The game state is resolved from the game
 * scope, the flow manager and scene objects from the current scene scope, so after a reload they
 * have to be looked up again.
 */
using Quorvex.CUSTOM.Ostrafel;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Stunt;

public sealed class FlowTests : StuntTest
{
    [Fact]
    public void With_two_players_the_ears_follow_player_one_for_15_seconds_then_player_two_and_the_markers_follow()
    {
        Play(PlayerMode.LocalMultiplayer);
        (bool One, bool Two) Ears() => (Listener(PlayerRole.UserOne).Enabled, Listener(PlayerRole.UserTwo).Enabled);
        (bool One, bool Two) Markers() => (Marker(PlayerRole.UserOne).ActiveSelf, Marker(PlayerRole.UserTwo).ActiveSelf);

        Assert.Equal((true, false), Ears());
        Assert.Equal((true, false), Markers());
        // Play has already used ten steps, about 0.17 s, so the checks fall near 14.7, 15.7 and
        // 30.7 seconds, on either side of the turns at 15 and 30.
        Seconds(14.5f);
        Assert.Equal((true, false), Ears());
        Seconds(1f);
        Assert.Equal((false, true), Ears());
        Assert.Equal((false, true), Markers());
        Seconds(15f);
        Assert.Equal((true, false), Ears());
        NoErrors();
    }

    [Fact]
    public void One_player_keeps_one_pair_of_ears_and_no_portrait_rule()
    {
        Play(PlayerMode.Singleplayer);
        // Past the 15-second turn of split screen, so a lone player's ears going off would show.
        Seconds(16f);

        Assert.True(Listener(PlayerRole.UserSingle).Enabled);
        Assert.False(Objects.Find<GameObject>(StuntSceneFlowManager.SceneCam)!.ActiveSelf);
        Assert.DoesNotContain(SceneScope.Resolve<PlayRuleService>().rules, rule => rule.isActive);
        NoErrors();
    }

    /// <summary>
    /// The rule needs a phone and two players together; the second and third rows each take away
    /// one of the two.
    /// </summary>
    public static TheoryData<Device, PlayerMode, bool> PortraitRules => new()
    {
        { Device.Mobile, PlayerMode.LocalMultiplayer, true },
        { Device.Mobile, PlayerMode.Singleplayer, false },
        { Device.Desktop, PlayerMode.LocalMultiplayer, false },
    };

    [Theory]
    [MemberData(nameof(PortraitRules))]
    public void Only_two_players_on_a_phone_must_hold_it_upright_and_a_lying_screen_then_holds_the_game(Device device, PlayerMode mode, bool upright)
    {
        Play(mode, settings => settings.testDevice = device);
        var rules = SceneScope.Resolve<PlayRuleService>().rules;
        // Single also fails if the portrait rule is missing or registered twice.
        Assert.Equal(upright, rules.OfType<PortraitRule>().Single().isActive);
        Assert.False(rules.OfType<InternetRule>().Single().isActive);

        // The lying test screen fails an active portrait rule within its one-second check.
        Seconds(1.5f);
        Assert.Equal(upright ? GameState.WarningRule : GameState.Playing, State.GetCurrentState());
        // Stands the screen upright, so an active rule must give the game back at its next check;
        // where the rule is inactive the state simply stays Playing.
        Screen.Current.SetSize(720, 1280);
        Seconds(1.5f);
        Assert.Equal(GameState.Playing, State.GetCurrentState());
        NoErrors();
    }

    public static TheoryData<Device, PlayerMode, string> Hints => new()
    {
        { Device.Desktop, PlayerMode.Singleplayer, StuntTutorialQ.SingleDesktopInfo },
        { Device.Desktop, PlayerMode.LocalMultiplayer, StuntTutorialQ.MultiDesktopInfo },
        { Device.Mobile, PlayerMode.Singleplayer, StuntTutorialQ.AllMobileInfo },
        { Device.Mobile, PlayerMode.LocalMultiplayer, StuntTutorialQ.AllMobileInfo },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_control_hint_for_the_device_and_mode_is_shown_alone(Device device, PlayerMode mode, string shown)
    {
        Play(mode, settings => settings.testDevice = device);
        string[] all = [StuntTutorialQ.SingleDesktopInfo, StuntTutorialQ.MultiDesktopInfo, StuntTutorialQ.AllMobileInfo];

        // The two hints that do not fit are checked as well, so a second one left open fails the
        // test.
        foreach (var name in all)
        {
            Assert.Equal(name == shown, Objects.Find<GameObject>(name)!.ActiveSelf);
        }
        NoErrors();
    }

    [Fact]
    public void The_menu_fades_in_answers_only_when_faded_in_and_a_choice_sets_the_mode_and_playing()
    {
        // BootToMenu would step past the fade; booting alone lets the next loop stop at the first
        // step at which the menu exists.
        StuntGame_Boot();
        OZMenuController? menu = null;
        Assert.True(StepUntil(() => (menu = GameObject.FindFirstOfType<OZMenuController>()) is not null));
        Assert.Equal(GameState.MainMenu, State.GetCurrentState());
        Assert.False(menu!.rootCanvasGroup.Interactable);
        // Click asserts only that the event system returns the button, which it must do even
        // during the fade; the mode still being None shows that the press had no effect.
        Click(menu.twoPlayersButton.GameObject);
        var data = SceneScope.Resolve<RaceCrossSceneData>();
        Assert.Equal(PlayerMode.None, data.playerMode);

        Seconds(0.25f);
        Assert.Equal(1f, menu.rootCanvasGroup.Alpha);
        Assert.True(menu.rootCanvasGroup.Interactable);
        Click(menu.twoPlayersButton.GameObject);

        Assert.Equal(PlayerMode.LocalMultiplayer, data.playerMode);
        Assert.Equal(GameState.Playing, State.GetCurrentState());
        // Checked with no step in between: the menu stops answering at the choice itself, not when
        // its fade-out ends.
        Assert.False(menu.rootCanvasGroup.Interactable);
        Seconds(0.3f);
        Assert.Equal(0f, menu.rootCanvasGroup.Alpha);
        NoErrors();
    }

    [Fact]
    public void The_music_starts_three_seconds_after_the_first_opening_only()
    {
        StuntGame_Boot();
        var music = StuntAudio.Music(CUSTOM.Stunt.Musics.VibrantMusic);
        Assert.True(StepUntil(() => GameObject.FindFirstOfType<OZMenuController>() is not null));
        // Counted from the step at which the menu is found: silent at 2.7 seconds, playing at 3.2,
        // which brackets the three-second delay.
        Seconds(2.7f);
        Assert.False(music.IsPlaying);
        Seconds(0.5f);
        Assert.True(music.IsPlaying);
        NoErrors();
    }

    [Fact]
    public void The_scene_menu_button_reloads_once_however_often_it_is_clicked_and_the_mode_menu_comes_back()
    {
        Play(PlayerMode.Singleplayer);
        var opened = 0;
        void Count(Scene scene, LoadSceneMode mode) => opened++;
        // Subscribed after Play, so the first load of the scene is not counted.
        Host.Scenes.SceneLoaded += Count;
        var firstMenu = GameObject.FindFirstOfType<OZMenuController>();
        var button = SceneScope.Resolve<StuntSceneUIService>().GetContainer()!.Find<Button>(StuntSceneUIService.MENU)!;

        // Three clicks with no step between them, so the later ones arrive before the reload has
        // replaced the scene.
        Click(button.GameObject);
        Click(button.GameObject);
        Click(button.GameObject);
        // The old menu must be gone first, or WaitForMenu could look at it instead of the new
        // scene's menu.
        Assert.True(StepUntil(() => !firstMenu!.IsAlive));
        var menu = WaitForMenu();
        // Half a second more, in which a second reload would still raise the count.
        Step(30);

        Host.Scenes.SceneLoaded -= Count;
        Assert.Equal(1, opened);
        Assert.NotSame(firstMenu, menu);
        Assert.Equal(PlayerMode.None, SceneScope.Resolve<RaceCrossSceneData>().playerMode);
        Assert.Equal(GameState.MainMenu, State.GetCurrentState());
        NoErrors();
    }

    [Fact]
    public void A_scene_closed_before_a_mode_is_chosen_leaves_nothing_running_and_logs_no_error()
    {
        var first = BootToMenu();
        var flow = SceneScope.Resolve<StuntSceneFlowManager>();

        // Reloads while the first flow is still waiting for a mode; the load is not awaited, so
        // the steps below carry it out.
        Host.Scenes.LoadAsync(StuntSceneUIService.SceneName).Forget("Test reload");
        Assert.True(StepUntil(() => !first.IsAlive));
        var menu = WaitForMenu();
        Click(menu.onePlayerButton.GameObject);
        var second = SceneScope.Resolve<StuntSceneFlowManager>();
        Assert.True(StepUntil(() => second.IsReady));

        Assert.NotSame(flow, second);
        // The choice made in the second scene must not complete the flow of the closed one.
        Assert.False(flow.IsReady);
        Assert.Single(second.Players.Users);
        NoErrors();
    }

    /// <summary>
    /// Resolved at each use, so it follows the scene now open instead of keeping the containers of
    /// a closed one.
    /// </summary>
    private static RaceSceneObjectContainer Objects => SceneScope.Resolve<RaceSceneObjectContainer>();

    /// <summary>
    /// Found through the recording scope, so it works only in a game booted with that scope, as
    /// StuntGame_Boot and Play do.
    /// </summary>
    private GameStateService State => GameObject.FindFirstOfType<RecordingStuntScope>()!.Container!.Resolve<GameStateService>();

    /// <summary>
    /// Boots without taking a step, which leaves the caller to watch the menu from its first frame.
    /// </summary>
    private void StuntGame_Boot() => Cars.Content.StuntGame.Boot<RecordingStuntScope>(Host);

    private AudioListener Listener(PlayerRole role) => User(role).PlayerContainer!.vkdCamera!.actualCamera.GameObject.GetComponent<AudioListener>()!;

    private GameObject Marker(PlayerRole role) => User(role).PlayerContainer!.Find<GameObject>(RaceUserUIService.LISTENER)!;
}
