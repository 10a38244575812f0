/*
 * Builds voxel animals from cubes through the scene's buttons and checks the saved counts, the
 * visible parts and the way back to the game. A test first stores the cubes, diamonds or progress
 * it needs, then EnterVoxelScene boots the snake scene, swaps in the scripted pointer and clicks
 * its way over. Single presses go to the event system directly, while holding the cube button
 * needs the pointer, moved and pressed across several frames. Cubes are counted when they are
 * created and again when they land, so checks on visible parts wait for the landed count.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using Quorvex.Snake.Content;

namespace Quorvex.Snake.Tests.Voxel;

/// <summary>The voxel scene through its real buttons: the way in and out, the first visit's gift, building, saving, segments and the finish.</summary>
public sealed class VoxelTests : SnakeTest
{
    private const string VoxelScene = "VoxelScene";
    private readonly SettablePointerSource pointer = new();

    private void EnterVoxelScene()
    {
        Boot();
        UiEventSystem.Current.PointerSource = pointer;
        // Found through the living menu at each use, because reopening the snake scene builds a
        // new menu and button.
        var button = VoxelButton;
        Assert.True(button.ActiveInHierarchy);
        UiEventSystem.Current.Click(button);
        StepUntil(() => Host.Scenes.ActiveScene.Name == VoxelScene, 120, "the voxel scene opens");
        Step(2);
    }

    private static GameObject Named(string name) => GameObject.Find(name)!;

    private static GameObject VoxelButton => GameManager.menu.menuItems[Menu.VoxelSceneButtonName].GameObject;

    private static GameObject TutorialCanvas => GameObject.FindFirstOfType<VoxelTutorial>(includeInactive: true)!.tutorialCanvas!;

    private static VoxelAnimal Animal => VoxelManager.cubeCreator.curVoxelAnimal!;

    /// <summary>
    /// The animal's name is also the key under which its number of built cubes is stored.
    /// </summary>
    private static string AnimalKey => Animal.animalName;

    /// <summary>Holds the pointer on the cube button for some frames, then lets go.</summary>
    private void HoldCubeButton(int frames)
    {
        pointer.Position = Named("CubeBttn").GetComponent<RectTransform>()!.ScreenBounds.Center;
        pointer.IsPressed = true;
        Step(frames);
        pointer.IsPressed = false;
        // The release takes effect in a frame of its own, and that is when the progress is saved.
        Step();
    }

    /// <summary>
    /// Marks the tutorial as already shown, so the first visit's 300 cubes and 15 diamonds do not
    /// mix with the amounts a test stores. It has to run before the scene is entered.
    /// </summary>
    private static void SkipTutorial() => PreferencesX.SetBool(SnakeKeys.ShownVoxelTutorial, true);

    [Fact]
    public void The_start_screen_offers_the_voxel_scene_while_an_animal_is_unfinished_and_its_back_button_returns()
    {
        // A finished animal gives one balloon and there are ten animals, so ten balloons leave
        // nothing to build.
        Store.SetInt(SnakeKeys.OwnedBalloons, 10);
        Boot();
        Assert.False(VoxelButton.ActiveSelf);
        Store.SetInt(SnakeKeys.OwnedBalloons, 9);
        // The button is set up as the scene opens, so the changed count shows only after a reload.
        GameManager.LoadMainScene();
        // The scene has the same name before and after the reload, so the wait ends on the
        // button's own state.
        StepUntil(() => Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name && GameManager.menu is { IsAlive: true } && VoxelButton.ActiveSelf, 120, "the button shows with an animal left");
        UiEventSystem.Current.Click(VoxelButton);
        StepUntil(() => Host.Scenes.ActiveScene.Name == VoxelScene, 120, "the voxel scene opens");
        Assert.Equal(2, Host.Scenes.ActiveScene.BuildIndex);
        Assert.Equal("Elephant", AnimalKey);
        UiEventSystem.Current.Click(Named("ExitBttn"));
        StepUntil(() => Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name, 120, "back leads to the snake scene");
        Assert.Equal(1, Host.Scenes.ActiveScene.BuildIndex);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_first_visit_gives_300_cubes_and_15_diamonds_once()
    {
        EnterVoxelScene();
        Assert.Equal(300, Store.GetInt(SnakeKeys.CubesCount));
        // The first run's 50 diamonds and the tutorial's 15.
        Assert.Equal(50 + 15, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal(1, Store.GetInt(SnakeKeys.ShownVoxelTutorial));
        Assert.True(TutorialCanvas.ActiveSelf);
        Assert.Equal("300", Named("CubeCount").GetComponent<TextLabel>()!.Text);
        UiEventSystem.Current.Click(Named("ExitBttn"));
        StepUntil(() => Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name, 120, "back in the snake scene");
        Step(2);
        UiEventSystem.Current.Click(VoxelButton);
        StepUntil(() => Host.Scenes.ActiveScene.Name == VoxelScene, 120, "the voxel scene opens again");
        Step(2);
        // The second visit must leave both amounts as they were and keep the tutorial hidden.
        Assert.Equal(300, Store.GetInt(SnakeKeys.CubesCount));
        Assert.Equal(65, Store.GetInt(SnakeKeys.Diamond));
        Assert.False(TutorialCanvas.ActiveSelf);
    }

    [Fact]
    public void Holding_the_cube_button_spends_one_cube_a_frame_and_the_progress_moves_on_release()
    {
        SkipTutorial();
        Store.SetInt(SnakeKeys.CubesCount, 5);
        EnterVoxelScene();
        var total = Animal.GetTotalCubeCount();
        pointer.Position = Named("CubeBttn").GetComponent<RectTransform>()!.ScreenBounds.Center;
        pointer.IsPressed = true;
        // Holds for 20 frames with only 5 cubes in stock, so the building stops when the stock
        // runs out, not when the button is let go.
        Step(20);
        Assert.Equal(5, VoxelManager.cubeCreator.createdCubeCount);
        Assert.Equal(0, Store.GetInt(SnakeKeys.CubesCount));
        // While the button is held the stock is already spent, but the animal's saved progress and
        // its label still stand at 0.
        Assert.Equal(0, Store.GetInt(AnimalKey));
        Assert.Equal("0 / " + total, Named("ProgressText").GetComponent<TextLabel>()!.Text);
        pointer.IsPressed = false;
        Step();
        Assert.Equal(5, Store.GetInt(AnimalKey));
        Assert.Equal("5 / " + total, Named("ProgressText").GetComponent<TextLabel>()!.Text);
        Assert.Equal(5f, Named("ProgressSlider").GetComponent<Slider>()!.Value);
        Assert.Equal("0", Named("CubeCount").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_tenth_cube_shows_no_segment_and_the_eleventh_swaps_the_first_ten_for_segment_0()
    {
        SkipTutorial();
        // One cube more than a segment's ten, to see both sides of the swap.
        Store.SetInt(SnakeKeys.CubesCount, 11);
        EnterVoxelScene();
        var cubes = Animal.voxel!.Transform;
        var segments = Animal.segmented!.Transform;
        HoldCubeButton(10);
        // Cubes need some time to land after they are created, and the visible parts follow the
        // landed count.
        StepUntil(() => VoxelManager.cubeCreator.placedCubeCount == 10, 120, "ten cubes land");
        Assert.False(segments.GetChild(0).GameObject.ActiveSelf);
        Assert.True(cubes.GetChild(9).GameObject.ActiveSelf);
        // Only one cube is left, so five frames of holding still make just the eleventh.
        HoldCubeButton(5);
        StepUntil(() => VoxelManager.cubeCreator.placedCubeCount == 11, 120, "the eleventh lands");
        Assert.True(segments.GetChild(0).GameObject.ActiveSelf);
        for (var i = 0; i < 10; i++)
        {
            // The segment takes the place of its ten cubes, so none of them may stay visible
            // beneath it, while the eleventh stands alone.
            Assert.False(cubes.GetChild(i).GameObject.ActiveSelf);
        }
        Assert.True(cubes.GetChild(10).GameObject.ActiveSelf);
        Assert.Equal(11, Store.GetInt(AnimalKey));
    }

    [Fact]
    public void A_partly_built_animal_comes_back_as_its_segments_and_single_cubes()
    {
        SkipTutorial();
        // 15 cubes make one full segment, cubes 0 to 9, and five single cubes, 10 to 14. The
        // animal has to be rebuilt from this number alone.
        Store.SetInt("Pig", 15);
        EnterVoxelScene();
        var cubes = Animal.voxel!.Transform;
        var segments = Animal.segmented!.Transform;
        Assert.True(segments.GetChild(0).GameObject.ActiveSelf);
        Assert.False(segments.GetChild(1).GameObject.ActiveSelf);
        for (var i = 0; i < 20; i++)
        {
            // Cubes 0 to 9 are hidden behind segment 0, 10 to 14 show, and 15 to 19 are not built
            // yet.
            Assert.Equal(i is >= 10 and < 15, cubes.GetChild(i).GameObject.ActiveSelf);
        }
        Assert.Equal("15 / " + Animal.GetTotalCubeCount(), Named("ProgressText").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_diamond_adds_ten_cubes_and_saves_them_without_spending_cubes()
    {
        SkipTutorial();
        Store.SetInt(SnakeKeys.CubesCount, 7);
        EnterVoxelScene();
        UiEventSystem.Current.Click(Named("DiaBttn"));
        // Leaves a few frames more than the ten cubes of one diamond.
        Step(12);
        Assert.Equal(49, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal(10, Store.GetInt(AnimalKey));
        Assert.Equal(7, Store.GetInt(SnakeKeys.CubesCount));
        // Without a diamond the second click must add nothing, so the progress stays at 10.
        Store.SetInt(SnakeKeys.Diamond, 0);
        UiEventSystem.Current.Click(Named("DiaBttn"));
        Step(12);
        Assert.Equal(10, Store.GetInt(AnimalKey));
    }

    [Fact]
    public void Saving_the_last_cubes_finishes_the_animal_gives_a_balloon_and_returns_to_the_game()
    {
        SkipTutorial();
        Store.SetInt(SnakeKeys.CubesCount, 1000);
        EnterVoxelScene();
        var total = Animal.GetTotalCubeCount();
        Store.SetInt("Pig", total - 3);
        // The progress was stored after the scene had opened, so the creator is given the animal
        // again to take it up. Three cubes are then missing.
        VoxelManager.cubeCreator.AssignVariables(Animal);
        // Three frames at one cube a frame build exactly the missing three, and letting go saves
        // the full count that starts the finish.
        HoldCubeButton(3);
        StepUntil(() => Store.GetInt(SnakeKeys.OwnedBalloons) == 1, 90, "the finish starts within about a second");
        Assert.True(VoxelManager.voxelTransition.isStartedTransition);
        Assert.False(VoxelManager.voxelUISystem.canvas!.GameObject.ActiveSelf);
        StepUntil(() => VoxelManager.voxelTransition.isCompletedTransition, 60 * 3, "the whole model shows");
        Assert.True(Animal.main!.ActiveSelf);
        StepUntil(() => Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name, 60 * 6, "the game opens again");
        Step(3);
        // The balloon earned by the animal is already tied to the snake when the game opens again.
        Assert.Single(GameManager.colliderDetect.ropeSystem!.usingBalloons);
        Assert.Equal("Chick", VoxelAnimals.Shapes[1]().Build(null, VoxelAnimals.GroupSize, new LevelColors()).animalName);
    }

    [Fact]
    public void Every_animal_has_enough_cubes_for_the_tutorial_and_its_own_save_key()
    {
        var names = new HashSet<string>();
        for (var i = 0; i < VoxelAnimals.Shapes.Length; i++)
        {
            // Counting the shape's cubes is enough here, so no scene is booted.
            var shape = VoxelAnimals.Shapes[i]();
            // The tutorial waits for 250 cubes from the cube button and 100 from diamonds.
            Assert.True(shape.Count >= 350, $"animal {i} has {shape.Count} cubes");
            // Add returns false for a name already taken. Two animals of one name would share one
            // saved progress.
            Assert.True(names.Add(shape.Name));
        }
        // Ten animals match the ten balloons at which the start screen stops offering the voxel
        // scene.
        Assert.Equal(10, names.Count);
        Assert.True(VoxelAnimals.Shapes[0]().Count >= 350);
    }
}
