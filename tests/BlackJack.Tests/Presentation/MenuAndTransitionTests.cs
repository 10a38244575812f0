/*
 * Drives the menu and the level transition through time with StepSeconds, a scripted level flow
 * standing in for a real level. The menu tests call OpenMenu first, which hands the shared flow to
 * a new menu and registers it, then click through its function system and compare menu state, call
 * counts and the card back. The transition tests get their black image and camera from Transition
 * and pass in callbacks, so each test decides when the preparation and the level end.
 */
using Quorvex.BlackJack.Flow.Level;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.BlackJack.Visual.Level;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class MenuAndTransitionTests : PresentationTest
{
    /// <summary>
    /// Counts the menu's calls and moves the status on as it goes: preparing ends in ReadyForPlay,
    /// starting a cycle in Playing. A later StartGame therefore meets the status that the earlier
    /// one left.
    /// </summary>
    private sealed class ScriptedLevelFlow : ILevelFlow
    {
        public LevelStatus levelStatus { get; set; }

        public int prepared;
        public int roundCycles;
        public float prepareSeconds;
        public bool throws;

        public async Task PrepareLevel(LevelType levelType)
        {
            await Wait.Seconds(prepareSeconds);
            // The throw comes before the count and the status change, so a failed preparation
            // leaves both untouched and the next click has to prepare again.
            if (throws)
            {
                throw new InvalidOperationException("No stage data.");
            }
            prepared++;
            levelStatus = LevelStatus.ReadyForPlay;
        }

        /// <summary>
        /// Completes at once with no round running; the Playing status is all the menu needs to
        /// treat the level as under way.
        /// </summary>
        public Task StartRoundCycle()
        {
            roundCycles++;
            levelStatus = LevelStatus.Playing;
            return Task.CompletedTask;
        }
    }

    private readonly ScriptedLevelFlow flow = new();
    private UI.Menu.Controller menu = null!;

    /// <summary>
    /// A level that is not ready needs both calls, a ready one only the cycle, and a playing one
    /// neither, because closing the menu then just resumes it.
    /// </summary>
    [Theory]
    [InlineData(LevelStatus.NotReady, 1, 1)]
    [InlineData(LevelStatus.ReadyForPlay, 0, 1)]
    [InlineData(LevelStatus.Playing, 0, 0)]
    public void Start_prepares_and_starts_by_the_level_status(LevelStatus status, int prepared, int roundCycles)
    {
        OpenMenu();
        flow.levelStatus = status;
        menu.functionSystem.StartGame();
        // 2.4 s covers a whole close when the preparation takes no time. The other tests use the
        // same span for one full opening or closing.
        StepSeconds(2.4f);
        Assert.Equal((MenuState.Close, prepared, roundCycles), (menu.menuState, flow.prepared, flow.roundCycles));
        Assert.Equal((0f, 0f), Drawn());
    }

    [Fact]
    public void The_close_waits_at_its_middle_for_the_preparation_and_ignores_more_clicks()
    {
        OpenMenu();
        flow.prepareSeconds = 3f;
        menu.functionSystem.StartGame();
        StepSeconds(1f);
        // This click lands 1 s into the close. The counts of 1 at the end show that it began no
        // second preparation or cycle.
        menu.functionSystem.StartGame();
        StepSeconds(2.4f);
        // 3.4 s have passed, well over the 2.4 s of a close without a wait, yet the state stays
        // Open until the 3 s preparation is over and the rest of the close has played.
        Assert.Equal(MenuState.Open, menu.menuState);
        StepSeconds(2f);
        Assert.Equal((MenuState.Close, 1, 1), (menu.menuState, flow.prepared, flow.roundCycles));
    }

    [Fact]
    public void A_preparation_that_throws_is_logged_and_the_menu_opens_again()
    {
        OpenMenu();
        flow.throws = true;
        menu.functionSystem.StartGame();
        // Long enough for the part of the close before the failure and for the way back to the
        // open look.
        StepSeconds(3.5f);
        Assert.False(menu.animSystem.IsPlayingAnyMenuAnimation());
        Assert.Contains(Logs.Entries, e => e.Message.Contains("No stage data."));
        Assert.Equal((MenuState.Open, 0), (menu.menuState, flow.roundCycles));
        Assert.Equal(1f, menu.animSystem.cardBackDissolve, 3);

        // The retry shows that the failure leaves the menu usable: the same click now prepares and
        // starts the first cycle.
        flow.throws = false;
        menu.functionSystem.StartGame();
        StepSeconds(2.4f);
        Assert.Equal((MenuState.Close, 1), (menu.menuState, flow.roundCycles));
    }

    [Fact]
    public void The_menu_during_play_offers_resume_and_starts_no_new_cycle()
    {
        OpenMenu();
        menu.functionSystem.StartGame();
        StepSeconds(2.4f);
        menu.functionSystem.OpenMenu();
        StepSeconds(2.4f);
        // OpenMenu gives the label the start key, so "Resume" can only come from the menu
        // reopening while the flow is Playing.
        Assert.Equal((MenuState.Open, "Resume"), (menu.menuState, menu.functionSystem.startTextLocalizeStringObject!.stringKey));
        Assert.Equal((1f, 1f), Drawn());

        menu.functionSystem.StartGame();
        StepSeconds(2.4f);
        Assert.Equal((MenuState.Close, 1), (menu.menuState, flow.roundCycles));
    }

    [Fact]
    public void The_first_area_button_plays_the_change_once_even_for_the_shown_area()
    {
        OpenMenu();
        menu.functionSystem.OpenSoundSettings();
        Assert.True(menu.animSystem.ChangeAreaSequence.IsPlaying);
        // The first change must have run out by now, or the last check could not tell a finished
        // sequence from one that the second click started.
        StepSeconds(0.6f);
        menu.functionSystem.OpenSoundSettings();
        Assert.False(menu.animSystem.ChangeAreaSequence.IsPlaying);
    }

    /// <summary>
    /// The camera rests at 45 degrees. A win widens it to 55 while the screen is black, a loss
    /// leaves it alone, and both end at 45.
    /// </summary>
    [Theory]
    [InlineData(LevelResult.Win, 55f, 45f)]
    [InlineData(LevelResult.Lose, 45f, 45f)]
    public void The_transition_fades_behind_the_preparation(LevelResult result, float zoomed, float rested)
    {
        var (transition, black, camera) = Transition();
        // Neither an alpha nor a field of view is -1, so a preparation that is never called fails
        // the comparison below.
        float alphaDuringPreparation = -1f;
        float fovDuringPreparation = -1f;
        var ended = false;
        Host.Start(() => transition.StartTransition(
            () =>
            {
                alphaDuringPreparation = black.Alpha;
                fovDuringPreparation = camera.FieldOfView;
                return Task.CompletedTask;
            },
            async () =>
            {
                await Wait.Seconds(1f);
                ended = true;
            },
            result));

        // By 3.5 s the preparation has run behind full black, by 5 s the fade is undone, and the
        // last second outlasts the 1 s wait of the level callback.
        StepSeconds(2.5f);
        Assert.True(black.GameObject.ActiveSelf);
        StepSeconds(1f);
        Assert.Equal((1f, zoomed), (alphaDuringPreparation, fovDuringPreparation));
        StepSeconds(1.5f);
        Assert.Equal(0f, black.Alpha, 3);
        Assert.Equal(rested, camera.FieldOfView, 3);
        StepSeconds(1f);
        Assert.True(ended);
        Assert.False(black.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_older_transition_ending_late_leaves_the_black_screen_to_the_newer_one()
    {
        var (transition, black, _) = Transition();
        var firstLevel = new TaskCompletionSource();
        var secondPreparing = new TaskCompletionSource();
        Host.Start(() => transition.StartTransition(() => Task.CompletedTask, () => firstLevel.Task, LevelResult.Win));
        // After 5 s the first transition has faded back and only waits for its level to end. The
        // second then turns black and is held there by its open preparation.
        StepSeconds(5f);
        Host.Start(() => transition.StartTransition(() => secondPreparing.Task, () => Task.CompletedTask, LevelResult.Lose));
        StepSeconds(3f);

        // The first transition now finishes while the second still needs the black image, which
        // must stay active and opaque.
        firstLevel.SetResult();
        Step(2);
        Assert.True(black.GameObject.ActiveSelf);
        Assert.Equal(1f, black.Alpha, 3);

        secondPreparing.SetResult();
        StepSeconds(3f);
        Assert.False(black.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The black image starts clear and inactive, so a test that finds it active knows that the
    /// transition switched it on.
    /// </summary>
    private (TransitionController, Image, Camera) Transition()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.FieldOfView = 45f);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var black = new GameObject("Black", canvas.Transform).AddComponent<Image>(i => i.Color = Color.Black);
        black.Alpha = 0f;
        black.GameObject.SetActive(false);
        var transition = new GameObject("Transition").AddComponent<TransitionController>(t => t.blackImage = black);
        return (transition, black, camera);
    }

    /// <summary>The card back's dissolve as its material holds it and as its picture shows it.</summary>
    private (float material, float alpha) Drawn()
    {
        // Index 2 is the card back in the list that OpenMenu fills. Both values are rounded to
        // three places so that a tuple can be compared exactly.
        var back = menu.menuElems.cardRects[2].GameObject;
        var dissolve = back.GetComponent<CardBackDissolve>()!;
        return (MathF.Round(dissolve.material.GetFloat(AnimationSystem.DissolveProperty), 3), MathF.Round(back.GetComponent<Image>()!.Color.A, 3));
    }

    /// <summary>
    /// Builds the menu's panels, cards and buttons under one canvas, with bare rectangles wherever
    /// the tests need only something to animate.
    /// </summary>
    private void OpenMenu()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RectTransform Rect(string name) => UiKit.Rect(name, canvas.Transform);
        Button MakeButton(string name)
        {
            var go = Rect(name).GameObject;
            new GameObject("Text", go.Transform).AddComponent<TextLabel>().GameObject.AddComponent<LocalizeStringObject>(t => t.stringKey = FunctionSystem.StartKey);
            return go.AddComponent<Button>();
        }
        menu = new GameObject("Menu").AddComponent<UI.Menu.Controller>(m =>
        {
            m.levelFlow = flow;
            m.menuElems.menuPanelRect = Rect("MenuPanel");
            m.menuElems.swordRect = Rect("Sword");
            m.menuElems.maskRect = Rect("Mask");
            var back = Rect("CardBack");
            var backImage = back.GameObject.AddComponent<Image>();
            back.GameObject.AddComponent<CardBackDissolve>(d => d.images = [backImage]);
            m.menuElems.cardRects = [Rect("ClubOne"), Rect("HeartKing"), back];
            m.menuElems.startButton = MakeButton("Start");
            m.menuElems.optionsButton = MakeButton("Options");
            m.optionsElems.optionsPanelRect = Rect("OptionsPanel");
            m.optionsElems.areaPanelRect = Rect("AreaPanel");
            m.optionsElems.soundAreaRect = Rect("SoundArea");
            m.optionsElems.graphicAreaRect = Rect("GraphicArea");
            m.optionsElems.infoAreaRect = Rect("InfoArea");
        });
        // The step after registering gives the new menu a frame before a test clicks in it.
        ScriptManager.menuUIController = menu;
        Step();
    }
}
