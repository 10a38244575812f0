/*
 * Reads the start screen as the player finds it, then starts the run by key or by button and
 * checks what has changed. Values to be shown are put into Store before Boot. Texts and flags are
 * read straight after the boot or the key press, while slides and fades are given time with Step
 * first. The switch test also reloads the scene, to see which settings and objects carry over.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Snake.Tests.Play;

/// <summary>The start screen's texts and the counters once Space has started the run.</summary>
public sealed class StartScreenTests : SnakeTest
{
    [Fact]
    public void The_start_screen_names_the_level_its_tier_in_colour_and_the_space_prompt()
    {
        SetLevel(9);
        Store.SetFloat(SnakeKeys.TotalDistance, 10f);
        Store.SetFloat(SnakeKeys.HighestDistOf(9), 1.2f);
        Boot();
        var menu = GameManager.menu;
        Assert.Equal("LEVEL 9", menu.GetText("Level")!.Text);
        Assert.Equal("Hard", menu.GetText("DifficultyName")!.Text);
        Assert.Equal(Color.FromBytes(250, 230, 180), menu.GetText("DifficultyName")!.Color);
        Assert.Equal("Press Space to START", menu.GetText("TapStartText")!.Text);
        // The stored total and the level's own best are added: 10 + 1.2 = 11.2.
        Assert.Equal("11.2 mil", menu.GetText("TotalReachedDist")!.Text);
        Assert.Equal("Next LeveL <b>2.6</b> mil", menu.GetText("GoalDistance")!.Text);
        Assert.False(GameManager.snakeMovement.ballCountRect!.GameObject.ActiveSelf);
        Assert.Equal(0f, BarriersPooling.speed);
        // Asking for a label that does not exist returns null and logs an error, so this test
        // expects an entry in the error log.
        Assert.Null(menu.GetText("NoSuchLabel"));
        Assert.Contains("Item didn't find.", Logs.Errors);
    }

    [Fact]
    public void Space_starts_the_run_shows_the_ball_count_and_groups_the_cubes_by_points()
    {
        Store.SetInt(SnakeKeys.CubesCount, 12345);
        Boot();
        PressSpace();
        Assert.True(SnakeMovement.isStartedLevel);
        Assert.True(GameManager.snakeMovement.ballCountRect!.GameObject.ActiveSelf);
        // The digits are grouped in threes from the right with a point, so 12345 reads 12.345.
        Assert.Equal("12.345", GameManager.menu.cubeCount!.Text);
        // The barriers stand still at 0 on the start screen and move only once the run has
        // started.
        Assert.Equal(20.5f, BarriersPooling.speed);
        Assert.Equal(Menu.RunOutlineWidth, GameManager.colliderDetect.ballMaterial!.GetFloat(Engine.Rendering.Material.OutlineWidthProperty));
    }

    [Fact]
    public void The_music_and_sound_switches_hold_through_a_reload_of_the_scene()
    {
        Boot();
        var menu = GameManager.menu;
        Assert.True(MusicSystem.audioSource!.IsPlaying);
        Assert.Equal(Menu.MusicVolume, MusicSystem.audioSource.Volume);
        UiEventSystem.Current.Click(menu.musicBttn!.GameObject);
        UiEventSystem.Current.Click(menu.soundBttn!.GameObject);
        Step();
        // The two switches work in different places: music by the volume of its own source, sound
        // by the volume of the listener.
        Assert.Equal(0f, MusicSystem.audioSource.Volume);
        Assert.Equal(0f, Engine.Audio.AudioListener.Volume);
        Assert.True(menu.musicBttn.Transform.GetChild(0).GameObject.ActiveSelf);
        // Kept to show after the reload that the very same source is still in use.
        var music = MusicSystem.audioSource;

        GameManager.LoadMainScene();
        // A different menu that is also alive is needed, since only then can the new scene's
        // buttons be read.
        StepUntil(() => GameManager.menu != menu && GameManager.menu.IsAlive, 60, "the scene opens again");
        Step(2);
        Assert.Same(music, MusicSystem.audioSource);
        // The reload must not add a second music system beside the one that carried over.
        Assert.Single(GameObject.FindAllOfType<MusicSystem>());
        Assert.Equal(0f, MusicSystem.audioSource!.Volume);
        Assert.Equal(0f, Engine.Audio.AudioListener.Volume);
        // The new buttons show their first child again, so the marks agree with the volumes that
        // were kept.
        Assert.True(GameManager.menu.musicBttn!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(GameManager.menu.soundBttn!.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void Space_slides_the_start_screen_away_and_brings_the_distance_and_the_level_title_into_the_display()
    {
        Boot();
        var menu = GameManager.menu;
        // On the start screen the distance and the cubes sit 200 to the right, the diamonds 200 to the left.
        Assert.Equal(0f, menu.GetT("ReachedDist")!.AnchoredPosition.X, 2);
        Assert.Equal(-110f, menu.GetT("DiamondPanel")!.AnchoredPosition.X, 2);
        Assert.Equal(110f, menu.GetT("CubePanel")!.AnchoredPosition.X, 2);
        PressSpace();
        Step(60);
        Assert.False(menu.GetT("UpperMenu")!.GameObject.ActiveSelf);
        Assert.False(menu.GetT("LowerMenu")!.GameObject.ActiveSelf);
        Assert.False(menu.GetT("StartBttn")!.GameObject.ActiveSelf);
        // GoalLevel and GoalReachedDist mark the resting places: after one second the title and
        // the distance stand at their heights.
        Assert.Equal(menu.GetT("GoalLevel")!.AnchoredPosition.Y, menu.GetT("Level")!.AnchoredPosition.Y, 2);
        Assert.Equal(menu.GetT("GoalReachedDist")!.AnchoredPosition.Y, menu.GetT("ReachedDist")!.AnchoredPosition.Y, 2);
        // Three more seconds let the level title fade out completely, to an alpha of 0.
        Step(60 * 3);
        Assert.Equal(0f, menu.GetText("Level")!.Color.A, 2);
    }

    [Fact]
    public void The_start_button_starts_the_run_as_space_does()
    {
        Boot();
        // A result other than null shows that something took the click; the run's flag is read one
        // step later.
        Assert.NotNull(UiEventSystem.Current.Click(GameManager.menu.startBttn!.GameObject));
        Step();
        Assert.True(SnakeMovement.isStartedLevel);
    }
}
