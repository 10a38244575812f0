/*
 * Checks what the chase scene's interface shows by opening the real scene, without a mock canvas.
 * A test calls Open with a player mode first, then drives SceneUI through its properties, its
 * methods or published events. Nothing moves until the test advances the clock with Step, Seconds
 * or StepUntil, and the widgets are then read back from SceneCanvas under the ChaseSceneUIService
 * keys. Tasks returned by SceneUI are kept and polled, not awaited, because the test itself has to
 * advance the time they wait for.
 */
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

public sealed class SceneInterfaceTests : ChaseInterfaceTest
{
    /// <summary>
    /// Byte channels scaled to 0..1, so 80 becomes about 0.314. The f suffix matters: 80 / 255 in
    /// integers would be 0.
    /// </summary>
    private static readonly Color Grey = new(80 / 255f, 80 / 255f, 80 / 255f);
    private static readonly Color Red = new(240 / 255f, 90 / 255f, 90 / 255f);
    private static readonly Color Green = new(130 / 255f, 220 / 255f, 130 / 255f);

    /// <summary>
    /// Lights are told apart by child order under the lights' parent, so reordering those children
    /// changes which light a test reads. The lookup runs on every call and gives the colour of that
    /// moment.
    /// </summary>
    private static Color Light(int index) =>
        SceneCanvas.Find<RectTransform>(ChaseSceneUIService.LAUNCH_LIGHTS)!.Transform.GetChild(index).GameObject.GetComponent<Image>()!.Color;

    private static GameObject LaunchPanel => SceneCanvas.Find<GameObject>(ChaseSceneUIService.LAUNCH_PANEL)!;

    private static Slider ArrestSlider => SceneCanvas.Find<Slider>(ChaseSceneUIService.ARREST)!;

    /// <summary>
    /// 150 is 2 × 60 + 30, 65 needs padding in both halves, and 599 is the last second before the
    /// minutes reach two digits. The label and FormatTime must agree.
    /// </summary>
    [Theory]
    [InlineData(150, "02:30")]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(599, "09:59")]
    public void The_time_shows_minutes_and_seconds_with_two_digits_each(int seconds, string shown)
    {
        Open(PlayerMode.Singleplayer);

        SceneUI.SetTime(seconds);

        Assert.Equal(shown, SceneText(ChaseSceneUIService.TIME));
        Assert.Equal(shown, ChaseSceneUIService.FormatTime(seconds));
    }

    [Fact]
    public void Round_reward_and_thieves_left_show_as_plain_numbers_and_each_new_count_pulses_from_the_start()
    {
        Open(PlayerMode.LocalMultiplayer);
        // With two local players the ARREST key finds a text counter; the one-player tests find a
        // slider under the same key. The mode given to Open therefore decides which lookup works.
        var counter = SceneCanvas.Find<TextLabel>(ChaseSceneUIService.ARREST)!;

        SceneUI.GetProperty(ChaseSceneKeys.Round).Value = 2;
        SceneUI.GetProperty(ChaseSceneKeys.Reward).Value = 1200;
        SceneUI.GetProperty(ChaseSceneKeys.Arrest).Value = 3;

        Assert.Equal("2", SceneText(ChaseSceneUIService.ROUND));
        Assert.Equal("1200", SceneText(ChaseSceneUIService.REWARD));
        Assert.Equal("3", counter.Text);
        // The pulse peaks at 1.5 times the size a quarter of a second after the change. At 0.35 s
        // it must be on its way down, which puts the next change in mid-pulse.
        Seconds(0.25f);
        Assert.Equal(1.5f, counter.Transform.LocalScale.X, 0.05f);
        Seconds(0.1f);
        var shrinking = counter.Transform.LocalScale.X;
        Assert.InRange(shrinking, 1.05f, 1.45f);

        // A second arrest mid-pulse plays the same pulse again from the start.
        SceneUI.GetProperty(ChaseSceneKeys.Arrest).Value = 2;
        // One step after the new count the scale is back near 1, and the peak comes a full 0.25 s
        // later, so the old pulse neither carries on nor adds to the new one.
        Step();
        Assert.InRange(counter.Transform.LocalScale.X, 1f, 1.1f);
        Seconds(0.25f);
        Assert.Equal(1.5f, counter.Transform.LocalScale.X, 0.05f);
        // 0.75 s after the second change the label must rest at its normal size, with no scale
        // left over from the interrupted pulse.
        Seconds(0.5f);
        Assert.Equal(1f, counter.Transform.LocalScale.X, 0.01f);
        Assert.Equal("2", counter.Text);
        NoErrors();
    }

    [Fact]
    public void The_launch_lights_turn_red_one_by_one_with_beeps_then_green_at_2_55_s_and_the_panel_goes_at_5_05_s()
    {
        Open(PlayerMode.Singleplayer);
        Assert.False(LaunchPanel.ActiveSelf);
        var greens = 0;
        // Taken before the lights start, so the 2.55 s and 5.05 s below are measured from the call
        // itself.
        var startedAt = Host.Clock.Time;
        var lights = SceneUI.PlayLaunchLightsAsync(() => greens++);

        Assert.True(LaunchPanel.ActiveSelf);
        for (var i = 0; i < 4; i++)
        {
            AssertColour(Grey, Light(i));
        }
        // The first light turns between 0.55 s and 0.65 s; the two checks close in on that moment
        // from both sides.
        Seconds(0.55f);
        AssertColour(Grey, Light(0));
        Assert.Equal(0, Played("Beep"));
        Seconds(0.1f);
        AssertColour(Red, Light(0));
        AssertColour(Grey, Light(1));
        Assert.Equal(1, Played("Beep"));
        // 0.55 + 0.1 + 1.2 = 1.85 s: three lights are red with a beep for each, and the fourth is
        // still grey.
        Seconds(1.2f);
        AssertColour(Red, Light(1));
        AssertColour(Red, Light(2));
        AssertColour(Grey, Light(3));
        Assert.Equal(3, Played("Beep"));

        // About 0.7 s remains, some 42 steps at 60 a second, so 60 is enough. A miss is caught by
        // the time check that follows.
        StepUntil(() => greens > 0, 60);
        Assert.Equal(2.55f, Host.Clock.Time - startedAt, 0.02f);
        for (var i = 0; i < 4; i++)
        {
            AssertColour(Green, Light(i));
        }
        Assert.Equal(1, Played("Start"));

        // The task ends with the panel's hiding, 2.5 s after the green action, so a caller that
        // wants the start of play must use the action and not the task.
        Assert.True(StepUntil(() => lights.IsCompleted, 240));
        Assert.Equal(5.05f, Host.Clock.Time - startedAt, 0.02f);
        Assert.False(LaunchPanel.ActiveSelf);
        Assert.Equal(1, greens);
        // Still three: the fourth light gets no beep, and green has its own sound.
        Assert.Equal(3, Played("Beep"));
        NoErrors();
    }

    [Fact]
    public void Lights_stand_still_while_game_time_is_frozen()
    {
        Open(PlayerMode.Singleplayer);
        var greens = 0;
        SceneUI.PlayLaunchLightsAsync(() => greens++);
        Host.Clock.TimeScale = 0f;
        // Four seconds of frames would outlast the whole 2.55 s sequence if the lights ran on
        // unscaled time.
        Seconds(4f);
        AssertColour(Grey, Light(0));
        Host.Clock.TimeScale = 1f;
        // Just over 2.55 s, so the sequence needs its full length of game time after the freeze.
        Seconds(2.6f);
        Assert.Equal(1, greens);
    }

    [Fact]
    public void A_scene_closed_during_the_launch_lights_ends_them_quietly_without_the_green_action()
    {
        Open(PlayerMode.Singleplayer);
        var greens = 0;
        var lights = SceneUI.PlayLaunchLightsAsync(() => greens++);
        Seconds(1f);

        // A Single load replaces the open scenes. The 5 s that follow outlast the rest of the
        // sequence, so a late beep or green action would be counted.
        Host.Scenes.LoadAsync(ChaseScenes.CityScene, Engine.LoadSceneMode.Single);
        Seconds(5f);

        // IsCompletedSuccessfully is false for a cancelled or faulted task, so closing the scene
        // must end the wait normally.
        Assert.True(lights.IsCompletedSuccessfully);
        Assert.Equal(0, greens);
        Assert.Equal(1, Played("Beep"));
        Assert.Equal(0, Played("Start"));
        NoErrors();
    }

    [Fact]
    public void The_slider_follows_only_the_named_thief_and_a_reset_empties_it()
    {
        Open(PlayerMode.Singleplayer);
        var slider = ArrestSlider;

        // No thief has been named yet, so the update is dropped and the bar stays empty.
        Publish(new OnUpdateArrestTimer(PlayerRole.AgentOne, 1f, 4f));
        Assert.Equal(0f, slider.Value);

        Publish(new OnChangedArrestingPlayer(PlayerRole.AgentOne));
        Publish(new OnUpdateArrestTimer(PlayerRole.AgentOne, 1.5f, 4f));
        Assert.Equal(1.5f, slider.Value);
        Assert.Equal(4f, slider.MaxValue);
        Publish(new OnUpdateArrestTimer(PlayerRole.AgentTwo, 3.5f, 4f));
        Assert.Equal(1.5f, slider.Value);

        Publish(new OnChangedArrestingPlayer(PlayerRole.AgentTwo));
        Publish(new OnUpdateArrestTimer(PlayerRole.AgentTwo, 2f, 4f));
        Assert.Equal(2f, slider.Value);

        // The reset also sets the maximum to 7, where the last update had left 4, and forgets the
        // tracked role. AgentTwo's next update is therefore ignored until a thief is named again.
        SceneUI.ResetArrestingPlayer();
        Assert.Equal(0f, slider.Value);
        Assert.Equal(7f, slider.MaxValue);
        Assert.Equal(PlayerRole.None, SceneUI.TrackingRole);
        Publish(new OnUpdateArrestTimer(PlayerRole.AgentTwo, 2.5f, 4f));
        Assert.Equal(0f, slider.Value);

        // A user thief's bar fills to 8.
        Publish(new OnChangedArrestingPlayer(PlayerRole.UserSingle));
        Publish(new OnUpdateArrestTimer(PlayerRole.UserSingle, 0.5f, 8f));
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal(8f, slider.MaxValue);
        NoErrors();
    }

    [Theory]
    [InlineData(ChaseRole.Police, ChaseSceneUIService.POLICE, ChaseSceneUIService.THIEF)]
    [InlineData(ChaseRole.Thief, ChaseSceneUIService.THIEF, ChaseSceneUIService.POLICE)]
    public void The_winner_is_typed_for_three_seconds_then_taken_back_and_hidden(ChaseRole winner, string shown, string other)
    {
        Open(PlayerMode.Singleplayer);
        var banner = SceneCanvas.Find<Typewriter>(shown)!;
        // Read before the announcement, because the typewriter rewrites the label as it types and
        // leaves it empty at the end.
        var words = banner.label!.Text;
        Assert.False(banner.GameObject.ActiveSelf);

        var announced = SceneUI.AnnounceTheWinner(winner);
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.False(SceneCanvas.Find<Typewriter>(other)!.GameObject.ActiveSelf);
        Seconds(2.9f);
        Assert.Equal(words, banner.label.Text);
        Assert.False(announced.IsCompleted);
        Seconds(0.2f);
        // The task completes when the erasing begins, about 3 s in, while the banner is still
        // visible. Code awaiting it goes on before the banner is gone.
        Assert.True(announced.IsCompleted);
        Assert.True(banner.isDisappearing);
        Assert.True(StepUntil(() => !banner.GameObject.ActiveSelf, 120));
        Assert.Equal("", banner.label.Text);
        NoErrors();
    }

    [Fact]
    public void Announcing_no_winner_shows_nothing_and_returns_at_once()
    {
        Open(PlayerMode.Singleplayer);

        var announced = SceneUI.AnnounceTheWinner(ChaseRole.None);

        // Checked without a single step, so the task must already be complete when it is returned.
        Assert.True(announced.IsCompletedSuccessfully);
        Assert.False(SceneCanvas.Find<Typewriter>(ChaseSceneUIService.POLICE)!.GameObject.ActiveSelf);
        Assert.False(SceneCanvas.Find<Typewriter>(ChaseSceneUIService.THIEF)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_clicks_on_the_menu_button_reload_the_city_and_the_chase_scene_once_under_the_citys_scope()
    {
        Open(PlayerMode.Singleplayer);
        // The scope and interface are held in locals because the reload replaces them, and the
        // checks below ask about the old ones.
        var firstScope = ChaseScope;
        var menu = SceneCanvas.Find<Button>(ChaseSceneUIService.MENU)!;
        var ui = SceneUI;
        Assert.Equal(1, ChaseOpenings);

        var cover = GameObject.FindFirstOfType<HelpersObjectContainer>()!.transitionContainer!.Find<Image>(OverlayKeys.TransitionRectangle)!;

        Assert.Same(menu.GameObject, UiEventSystem.Current.Click(menu.GameObject));
        Assert.True(ui.IsReloading);
        Step(3);
        // A second click three steps into the reload. It must be ignored, or the count of openings
        // below would pass 2.
        UiEventSystem.Current.Click(menu.GameObject);
        // A quarter-second fade: 0.15 s in, the screen is more than half covered.
        Seconds(0.1f);
        // Three steps and 0.1 s make 0.15 s; 0.15 / 0.25 is 0.6 of an even fade, inside the range
        // below.
        Assert.True(cover.GameObject.ActiveInHierarchy);
        Assert.InRange(cover.Color.A, 0.45f, 0.8f);
        Assert.True(StepUntil(() => !ui.IsReloading, 240));
        Assert.False(cover.GameObject.ActiveInHierarchy);
        // Leaves time for a second reload to show itself, had the second click queued one.
        Seconds(1f);

        Assert.Equal(2, ChaseOpenings);
        Assert.False(firstScope.IsAlive);
        var city = GameObject.FindFirstOfType<CityTestSceneScope>()!;
        Assert.Same(city.Container, ChaseScope.Container!.Parent);
        // One city and one chase scene; a copy left from before the reload would raise the count.
        Assert.Equal(2, Host.Scenes.Loaded.Count(s => s.Name is ChaseScenes.CityScene or ChaseScenes.ChaseScene));
        NoErrors();
    }

    /// <summary>A user car in play as its user publishes it; the minimap needs only where it is.</summary>
    private static GameObject PlayCar(PlayerRole role, float x, float z)
    {
        var car = new GameObject(role + " Car");
        car.Transform.Position = new System.Numerics.Vector3(x, 0.5f, z);
        // Published on the role's own channel with a controller that has nothing but its
        // container, so a listener can read the position and little else.
        Publish(role, new OnPlayNewCar(new BaseCarController { carContainer = car.AddComponent<CarObjectContainer>() }));
        return car;
    }

    [Fact]
    public void The_minimap_camera_draws_top_down_into_the_minimap_rectangle_over_the_users_car()
    {
        Open(PlayerMode.Singleplayer);
        var map = SceneCanvas.Find<RectTransform>(ChaseSceneUIService.MINIMAP)!;
        var camera = SceneCanvas.Find<ChaseMinimapCamera>(ChaseSceneUIService.MINIMAP)!.view!;
        // The agent's car is published first and must not draw the map: X is 10 below, not -80.
        PlayCar(PlayerRole.AgentOne, -80f, 80f);
        var first = PlayCar(PlayerRole.UserSingle, 10f, 10f);
        Step(2);
        Assert.Equal(10f, camera.Transform.Position.X, 0.01f);

        // A car switch moves the map to the new car.
        first.SetActive(false);
        PlayCar(PlayerRole.UserSingle, 40f, -40f);
        Step(2);

        var bounds = map.ScreenBounds;
        var pixels = camera.PixelRect;
        Assert.True(camera.Enabled);
        Assert.True(camera.Orthographic);
        Assert.Equal(bounds.X, pixels.X, 0.5f);
        Assert.Equal(bounds.Y, pixels.Y, 0.5f);
        Assert.Equal(bounds.Width, pixels.Width, 0.5f);
        Assert.True(Layers.InMask(Layers.NameToLayer("Minimap"), camera.CullingMask));
        Assert.True(Layers.InMask(Layers.NameToLayer("Indicator"), camera.CullingMask));
        Assert.Equal(40f, camera.Transform.Position.X, 0.01f);
        Assert.Equal(-40f, camera.Transform.Position.Z, 0.01f);
        // Forward pointing to -1 on Y means the camera looks straight down.
        Assert.Equal(-1f, camera.Transform.Forward.Y, 0.01f);
        NoErrors();
    }

    [Fact]
    public void On_a_split_screen_the_minimap_keeps_both_users_cars_in_view()
    {
        Open(PlayerMode.LocalMultiplayer);
        var camera = SceneCanvas.Find<ChaseMinimapCamera>(ChaseSceneUIService.MINIMAP)!.view!;
        PlayCar(PlayerRole.UserOne, -100f, 0f);
        PlayCar(PlayerRole.UserTwo, 100f, 60f);
        Step(2);

        // The camera sits midway between the cars: (-100 + 100) / 2 = 0 and (0 + 60) / 2 = 30.
        Assert.Equal(0f, camera.Transform.Position.X, 0.01f);
        Assert.Equal(30f, camera.Transform.Position.Z, 0.01f);
        // Half of 200 m across on a square map, with room round the cars.
        Assert.True(camera.OrthographicSize > 100f, camera.OrthographicSize.ToString());
    }
}
