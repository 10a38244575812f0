/*
 * Runs the snake scene's interface from the start screen to the end of a run. Start sets up the
 * screen and the buttons, and StartLevel, reached by Space or the start button, sets
 * SnakeMovement.isStartedLevel, which lets the world move. StartGOMenuSequence opens the game-over
 * menu and counts down in timerTween, which also decides whether a revive click is accepted. Both
 * ways out go through CloseGOMenuSequence: without a revival it stores the best distance and loads
 * the main scene, with one it clears the menu away and the run goes on. Diamonds and cubes live in
 * the preferences store, and the labels are redrawn from there.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake scene's interface: labels found by name, the start of a level from the start screen (Space), the
/// diamond and cube counters, and the game-over menu with its timer and revive offers.
/// </summary>
public class Menu : Component
{
    public const string ItemNotFoundMessage = "Item didn't find.";
    public const float StartOutlineWidth = 2f;
    public const float RunOutlineWidth = 4f;
    public const float CameraMoveSeconds = 1f;
    public const string TapStartPrompt = "Press Space to START";
    public const string VoxelSceneButtonName = "VoxelSceneBttn";

    /// <summary>Counts with "." between thousands (12345 shows as 12.345), whatever the machine's language.</summary>
    public static string Count(int value) => GroupedNumber.ToText(value);

    /// <summary>
    /// Names are matched exactly, case included. The entries must be in place before LevelDesign
    /// awakes, because it already sets labels by name at that point.
    /// </summary>
    public readonly Dictionary<string, TextLabel> labels = new(StringComparer.Ordinal);
    public Image? goBackground;
    public Image? goStartingBG;
    public readonly Dictionary<string, RectTransform> menuItems = new(StringComparer.Ordinal);
    public Button? startBttn;
    public const float SideShift = 200f;
    public TextLabel? diamondCount;
    public TextLabel? cubeCount;
    public Material? ballMaterial;
    /// <summary>
    /// Set by the first StartLevel and not cleared in this class, so one menu starts one run.
    /// </summary>
    public bool isStarting;

    public Image? goTimerImage;
    public TextLabel? goTimerNumber;
    public TextLabel? goDiamondCount;
    public GameObject? goPanel;
    public GameObject? goRevivePanel;
    public GameObject? goSuperRevivePanel;
    public GameObject? goEndTitle;
    public GameObject? goReviveTitle;
    public GameObject? goDiamondPanel;
    public Button? goFinishItBttn;
    public Button? goRevievBttn;
    public Button? goSuperRevievBttn;
    /// <summary>
    /// Non-null while the countdown runs. Revive refuses clicks without it, so any code that ends
    /// the offers must clear it.
    /// </summary>
    public Tween? timerTween;
    /// <summary>
    /// What earlier revivals have added to the price; it belongs to this component, so a newly made
    /// menu starts at the base price.
    /// </summary>
    public int extraRevDiaCount;
    public int extraSuperRevDiaCount;
    public bool isUsedFreeSuperRev;
    public bool isUsedFreeRev;

    /// <summary>
    /// Static so that it survives the scene load: CloseGOMenuSequence sets it and the next scene's
    /// Start plays the sound and clears it.
    /// </summary>
    public static bool isPlayableGOSound;
    /// <summary>
    /// The two switches are static so that the player's choice holds when the scene is loaded
    /// again; Start applies them to the new scene.
    /// </summary>
    public static bool isOpenMusic = true;
    public static bool isOpenSound = true;

    public const float MusicVolume = 0.05f;
    public Button? musicBttn;
    public Button? soundBttn;

    public const string StartedSequenceMessage = "Started Sequence";
    /// <summary>
    /// The timer image fills by v * 0.125, which is v / 8, so a new length here needs a new factor
    /// there.
    /// </summary>
    public const float GameOverSeconds = 8f;
    public const float BackgroundGrowth = 25f;

    /// <summary>
    /// The base is half the displayed level, rounded down, plus 4. On level 10 that is 9, and each
    /// revival adds the base again: 9, 18, 27.
    /// </summary>
    public int RevDiaCount => LevelProperties.GetDiaCountOfReviveTypes(false) + extraRevDiaCount;

    /// <summary>
    /// The base is twice the halved level plus 7, so level 10 asks 17 first and 34 after one super
    /// revival.
    /// </summary>
    public int SuperRevDiaCount => LevelProperties.GetDiaCountOfReviveTypes(true) + extraSuperRevDiaCount;

    /// <summary>
    /// The parent is what gets scaled, not the image itself. It is null without a background image,
    /// and callers have to cope with that.
    /// </summary>
    private Transform? BackgroundHolder => goBackground?.Transform.Parent;

    protected override void Start()
    {
        ballMaterial?.SetFloat(Material.OutlineWidthProperty, StartOutlineWidth);
        // The ball count stays hidden on the start screen; StartLevel shows it.
        GameManager.snakeMovement.ballCountRect?.GameObject.SetActive(false);
        SetLabel("TotalReachedDist", LevelDesign.GetReachedHighestDist().ToString("0.0", CultureInfo.InvariantCulture) + LevelDesign.DistanceSuffix);
        if (GetText("DifficultyName") is { } difficulty)
        {
            var (r, g, b, a) = LevelProperties.GetDifficultyColor();
            difficulty.Text = LevelProperties.GetDifficultyName();
            difficulty.Color = Color.FromBytes(r, g, b, a);
        }
        SetLabel("TapStartText", TapStartPrompt);
        GetT(VoxelSceneButtonName)?.GameObject.SetActive(VoxelManager.CheckHasNewVoxel());
        musicBttn?.OnClick.AddListener(() => GetSetMusicVolume(true));
        soundBttn?.OnClick.AddListener(() => GetSetAllSoundsVolume(true));
        // Passing false applies the kept switches to this scene's music, listener and button marks
        // without flipping them or playing the toggle sound.
        GetSetMusicVolume(false);
        GetSetAllSoundsVolume(false);
        goFinishItBttn?.OnClick.AddListener(() => CloseGOMenuSequence(false));
        goRevievBttn?.OnClick.AddListener(OnReviveButtonEvent);
        goSuperRevievBttn?.OnClick.AddListener(OnSuperReviveButtonEvent);
        goPanel?.SetActive(false);
        if (isPlayableGOSound)
        {
            isPlayableGOSound = false;
            GameManager.soundSystem.PlayOneShotFromList(SoundSystem.GameOver);
        }
        var cam = GameManager.cameraMovement;
        // The first child of the camera movement object must be the camera; its local pose is set
        // here and moved to the run pose by StartLevel.
        var camera = cam.Transform.GetChild(0);
        camera.LocalPosition = cam.menuCamLocPos;
        camera.LocalRotation = Rotation.Euler(cam.menuCamLocEuler);
        if (goStartingBG is not null)
        {
            var wipe = goStartingBG.Transform;
            // The wipe begins at full size and shrinks away in half a second, uncovering the
            // scene. It is switched on by the tween's start, as the object may be inactive in the
            // scene, and off again at the end.
            wipe.LocalScale = new Vector3(BackgroundGrowth);
            wipe.Scale(Vector3.Zero, 0.5f).SetTarget(wipe.GameObject)
                .OnStart(() => wipe.GameObject.SetActive(true))
                .OnComplete(() => wipe.GameObject.SetActive(false));
        }
        // These panels are moved sideways here, while StartLevel later animates their height, so
        // the two changes do not undo each other.
        Shift("ReachedDist", SideShift);
        Shift("CubePanel", SideShift);
        Shift("DiamondPanel", -SideShift);
        startBttn?.OnClick.AddListener(StartLevel);
        ShowCounters();
    }

    protected override void Update()
    {
        // Space does nothing once a run has begun. StartLevel repeats the test because the start
        // button calls it directly.
        if (!isStarting && !SnakeMovement.isStartedLevel && Input.GetKeyDown(Key.Space))
        {
            StartLevel();
        }
    }

    /// <summary>Flips the music switch when asked, then applies it: the music's volume and the button's off mark.</summary>
    public void GetSetMusicVolume(bool isSet)
    {
        if (isSet)
        {
            GameManager.soundSystem.PlayOneShotFromList(SoundSystem.Toggle);
            isOpenMusic = !isOpenMusic;
        }
        // The source is held in a static field and may have been destroyed with its scene, so it
        // is touched only while alive.
        if (MusicSystem.audioSource is { IsAlive: true } music)
        {
            music.Volume = isOpenMusic ? MusicVolume : 0f;
        }
        ShowOffMark(musicBttn, !isOpenMusic);
    }

    /// <summary>Flips the sound switch when asked, then applies it to the listener's volume and the button's off mark.</summary>
    public void GetSetAllSoundsVolume(bool isSet)
    {
        if (isSet)
        {
            GameManager.soundSystem.PlayOneShotFromList(SoundSystem.Toggle);
            isOpenSound = !isOpenSound;
        }
        AudioListener.Volume = isOpenSound ? 1f : 0f;
        ShowOffMark(soundBttn, !isOpenSound);
    }

    private static void ShowOffMark(Button? button, bool off)
    {
        // The off mark is the button's first child; a button without children simply has none to
        // show.
        if (button is not null && button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).GameObject.SetActive(off);
        }
    }

    /// <summary>An interface element by name, or nothing with an error.</summary>
    public RectTransform? GetT(string name)
    {
        if (menuItems.TryGetValue(name, out var item))
        {
            return item;
        }
        // A missing element is logged and returned as null, so callers skip their step and the
        // rest of the screen still works.
        Log.Error(ItemNotFoundMessage);
        return null;
    }

    private void Shift(string name, float x)
    {
        if (GetT(name) is { } item)
        {
            item.AnchoredPosition += new Vector2(x, 0f);
        }
    }

    private void MoveToHeight(string name, string goal)
    {
        // The goal element serves as a marker whose height is copied; if either name is missing,
        // nothing moves.
        if (GetT(name) is { } item && GetT(goal) is { } mark)
        {
            item.AnchorPosYTo(mark.AnchoredPosition.Y, 0.5f).SetTarget(item.GameObject);
        }
    }

    private void SlideAway(string name, string goal)
    {
        if (GetT(name) is { } item && GetT(goal) is { } mark)
        {
            // Switching the element off waits for the slide to end, otherwise it would vanish
            // before it moved.
            item.AnchorPosYTo(mark.AnchoredPosition.Y, 0.5f).SetTarget(item.GameObject).OnComplete(() => item.GameObject.SetActive(false));
        }
    }

    public TextLabel? GetText(string name)
    {
        if (labels.TryGetValue(name, out var label))
        {
            return label;
        }
        Log.Error(ItemNotFoundMessage);
        return null;
    }

    public void SetLabel(string name, string text)
    {
        if (GetText(name) is { } label)
        {
            label.Text = text;
        }
    }

    public void SetBackgroundColor(Color color)
    {
        // LevelDesign passes the wall colour, which gives the opening wipe and the game-over
        // background the look of the level.
        if (goBackground is not null)
        {
            goBackground.Color = color;
        }
        if (goStartingBG is not null)
        {
            goStartingBG.Color = color;
        }
    }

    /// <summary>The start screen gives way to the run: the camera moves to its run pose and the world starts moving.</summary>
    public void StartLevel()
    {
        // Both Space and the button lead here, and a second pass would restart the tweens and the
        // start sound.
        if (isStarting || SnakeMovement.isStartedLevel)
        {
            return;
        }
        isStarting = true;
        SlideAway("UpperMenu", "GoalUpperMenu");
        SlideAway("LowerMenu", "GoalLowerMenu");
        startBttn?.GameObject.SetActive(false);
        if (GetT("Level") is { } level && GetT("GoalLevel") is { } goalLevel && level.GameObject.GetComponent<TextLabel>() is { } title)
        {
            // The level title first moves for 0.75 s, then swells to 1.5 and back in two loops of
            // half a second. The fade to transparent hangs on the steps of that pulse.
            level.AnchorPosYTo(goalLevel.AnchoredPosition.Y, 0.75f).SetTarget(level.GameObject).OnComplete(() =>
                level.Transform.Scale(new Vector3(1.5f), 0.5f).SetLoops(2, LoopType.Yoyo).SetTarget(level.GameObject)
                    .OnStepComplete(() => title.ColorTo(Color.White.WithAlpha(0f), 1.25f).SetTarget(title.GameObject)));
        }
        MoveToHeight("ReachedDist", "GoalReachedDist");
        MoveToHeight("DiamondPanel", "GoalDiamondPanel");
        MoveToHeight("CubePanel", "GoalCubePanel");
        var cam = GameManager.cameraMovement;
        var camera = cam.Transform.GetChild(0);
        // The camera takes a second to reach its run pose, but the run does not wait for it.
        camera.LocalMove(cam.gameCamLocPos, CameraMoveSeconds).SetTarget(camera.GameObject);
        camera.LocalRotate(Rotation.Euler(cam.gameCamLocEuler), CameraMoveSeconds).SetTarget(camera.GameObject);
        GameManager.snakeMovement.ballCountRect?.GameObject.SetActive(true);
        ShowCounters();
        ballMaterial?.SetFloat(Material.OutlineWidthProperty, RunOutlineWidth);
        GameManager.colliderDetect.ropeSystem?.SetActiveRopes(true);
        // From this line on PoolMotion.Advance moves its pools and LevelDesign adds distance, both
        // of which test this flag.
        SnakeMovement.isStartedLevel = true;
        GameManager.ChangeSpeed(true);
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.RunStart);
    }

    /// <summary>
    /// The snake is used up. After the bonus run the level is over and the scene opens again; before it, the
    /// game-over menu counts 8 s down with the revive offers, then closes without a revival.
    /// </summary>
    public void StartGOMenuSequence()
    {
        Log.Info(StartedSequenceMessage);
        // Must come before any Grow, since it switches the panel on and sets the parts to zero
        // scale, from which they then grow.
        PrepareGameOver();
        var holder = BackgroundHolder;
        // The test is on the goal, not the bonus: once the goal is passed, the next level is
        // already stored, so no revival is offered.
        if (LevelDesign.isGoalReached)
        {
            Grow(holder, BackgroundGrowth, 0.5f)?.OnComplete(GameManager.LoadSceneAfterLevel);
            // Without a holder there is no tween to wait for, so the load has to be called
            // directly or the scene would stay as it is.
            if (holder is null)
            {
                GameManager.LoadSceneAfterLevel();
            }
            return;
        }
        // The value runs from 8 to 0 with linear easing, so one unit is one second. At 5.3 the
        // image is filled to 0.6625 and the number, rounded up, shows 6; 1 stays until the very
        // end.
        timerTween = Tween.To(() => GameOverSeconds, v =>
        {
            if (goTimerImage is not null)
            {
                goTimerImage.FillAmount = v * 0.125f;
            }
            if (goTimerNumber is not null)
            {
                goTimerNumber.Text = ((int)MathF.Ceiling(v)).ToString(CultureInfo.InvariantCulture);
            }
        }, 0f, GameOverSeconds).SetEase(Ease.Linear).SetTarget(GameObject).OnStart(() =>
        {
            // The background grows for 0.5 s and the offers follow for 0.4 s. The countdown is
            // already running during both.
            Grow(holder, BackgroundGrowth, 0.5f)?.OnComplete(() =>
            {
                foreach (var part in OfferParts())
                {
                    Grow(part, 1f, 0.4f);
                }
            });
        }).OnComplete(() =>
        {
            // The offers close with the timer: a click while they shrink away is refused and charged nothing.
            timerTween = null;
            foreach (var part in (ReadOnlySpan<Transform?>)[goDiamondPanel?.Transform, goFinishItBttn?.Transform, goRevivePanel?.Transform,
                         goSuperRevivePanel?.Transform, goTimerImage?.Transform])
            {
                Grow(part, 0f, 0.75f);
            }
            Grow(goReviveTitle?.Transform, 0f, 0.1f);
            // The end title shows for 1.5 s before the menu closes. If it is missing, the close is
            // called at once, because nothing else would end the menu.
            var end = Grow(goEndTitle?.Transform, 1f, 1.5f);
            if (end is null)
            {
                CloseGOMenuSequence(false);
            }
            else
            {
                end.OnComplete(() => CloseGOMenuSequence(false));
            }
        });
    }

    /// <summary>
    /// The end title is left out on purpose of this list: it grows when the countdown has run out.
    /// </summary>
    private Transform?[] OfferParts() =>
        [goDiamondPanel?.Transform, goRevivePanel?.Transform, goSuperRevivePanel?.Transform, goFinishItBttn?.Transform, goReviveTitle?.Transform, goTimerImage?.Transform];

    private void PrepareGameOver()
    {
        goPanel?.SetActive(true);
        var diamonds = UserData.Preferences.GetInt(SnakeKeys.Diamond);
        if (goDiamondCount is not null)
        {
            goDiamondCount.Text = diamonds.ToString(CultureInfo.InvariantCulture);
        }
        // Free means too few diamonds and the free use still left, the same rule Revive applies on
        // the click. On level 1 with 5 diamonds, the revival costs 4 and the super revival, priced
        // 7, is free.
        ShowOffer(goRevivePanel, "RButton", RevDiaCount, diamonds < RevDiaCount && !isUsedFreeRev);
        ShowOffer(goSuperRevivePanel, "SRButton", SuperRevDiaCount, diamonds < SuperRevDiaCount && !isUsedFreeSuperRev);
        foreach (var part in (ReadOnlySpan<Transform?>)[BackgroundHolder, goTimerImage?.Transform, goEndTitle?.Transform, goReviveTitle?.Transform,
                     goRevivePanel?.Transform, goSuperRevivePanel?.Transform, goFinishItBttn?.Transform, goDiamondPanel?.Transform])
        {
            // Zero scale hides the parts without switching them off, and a second game over after
            // a revival starts from the same state.
            if (part is not null)
            {
                part.LocalScale = Vector3.Zero;
            }
        }
    }

    /// <summary>An offer shows its price and diamond, or "GetFree" when the diamonds fall short and its free use is left.</summary>
    private static void ShowOffer(GameObject? panel, string buttonName, int price, bool free)
    {
        // The button and its parts are found by name below the panel; a part that is missing is
        // skipped.
        if (panel?.Transform.Find(buttonName) is not { } button)
        {
            return;
        }
        if (button.Find("DiamondCount")?.GameObject.GetComponent<TextLabel>() is { } label)
        {
            label.Text = price.ToString(CultureInfo.InvariantCulture);
            label.GameObject.SetActive(!free);
        }
        button.Find("DiamondImage")?.GameObject.SetActive(!free);
        button.Find("GetFree")?.GameObject.SetActive(free);
    }

    /// <summary>
    /// Returns null for a missing part. A caller that hangs its next step on the end of the tween
    /// must handle that case, or the step never runs.
    /// </summary>
    private static Tweener<Vector3>? Grow(Transform? part, float scale, float seconds) =>
        part?.Scale(new Vector3(scale), seconds).SetTarget(part.GameObject);

    public void CloseGOMenuSequence(bool isRevival)
    {
        // Ends the countdown first, so that it cannot run out later and close the menu a second
        // time. Clearing the field also turns away further revive clicks.
        timerTween?.Kill();
        timerTween = null;
        var snake = GameManager.snakeMovement;
        snake.stopLeftMoving = false;
        snake.stopRightMoving = false;
        foreach (var part in (ReadOnlySpan<Transform?>)[goFinishItBttn?.Transform, goRevivePanel?.Transform, goSuperRevivePanel?.Transform, goDiamondPanel?.Transform])
        {
            Grow(part, 0f, 0.15f);
        }
        Grow(goReviveTitle?.Transform, 0f, 0.25f);
        Grow(goTimerImage?.Transform, 0f, 0.25f);
        // This tween serves as the clock for what follows: it lasts as long as the slowest of the
        // others. After a revive click the title is already at zero scale, but the tween still
        // takes its 0.25 s.
        var end = Grow(goEndTitle?.Transform, 0f, 0.25f);
        void Closed()
        {
            if (!isRevival)
            {
                // The best distance is stored before the scene is loaded, while reachedDist still
                // holds this run's value.
                LevelDesign.SetCurLevelHighestDist();
                isPlayableGOSound = true;
                GameManager.LoadMainScene();
                return;
            }
            // Shows the diamonds left after the payment, then the panel is switched off once the
            // background has shrunk, or straight away if there is none.
            ShowCounters();
            var shrink = Grow(BackgroundHolder, 0f, 0.25f);
            if (shrink is null)
            {
                goPanel?.SetActive(false);
            }
            else
            {
                shrink.OnComplete(() => goPanel?.SetActive(false));
            }
        }
        if (end is null)
        {
            Closed();
        }
        else
        {
            end.OnComplete(Closed);
        }
    }

    /// <summary>A revive: free while the diamonds fall short and the free use is left, else paid when they suffice, else refused.</summary>
    public void OnReviveButtonEvent() => Revive(super: false);

    public void OnSuperReviveButtonEvent() => Revive(super: true);

    private void Revive(bool super)
    {
        // Only a running countdown accepts a click. The first accepted one clears timerTween
        // through PayForRevive, so a quick second click is neither charged nor counted.
        if (timerTween is not { IsActive: true, IsComplete: false })
        {
            return;
        }
        var diamonds = UserData.Preferences.GetInt(SnakeKeys.Diamond);
        var price = super ? SuperRevDiaCount : RevDiaCount;
        var freeLeft = super ? !isUsedFreeSuperRev : !isUsedFreeRev;
        // At a price of 4 with 3 diamonds and the free use gone, the error sound plays and the
        // countdown goes on.
        if (diamonds < price && !freeLeft)
        {
            GameManager.soundSystem.PlayOneShotFromList(SoundSystem.Error);
            return;
        }
        // A player who can pay does pay, even with the free use left; that use is kept for a time
        // when the diamonds fall short.
        var free = diamonds < price;
        // An async method runs up to its first await within the call, so the payment and the
        // closing of the offers are done before this handler returns.
        var routine = super ? IE_SuperReviveEvents(free) : IE_ReviveEvents(free);
        routine.Forget("Reviving the snake");
    }

    private void PayForRevive(bool isFree, bool super)
    {
        if (isFree)
        {
            if (super)
            {
                isUsedFreeSuperRev = true;
            }
            else
            {
                isUsedFreeRev = true;
            }
        }
        else
        {
            var store = UserData.Preferences;
            // The price is taken before the extra amount below is raised; the other way round the
            // player would pay the next price. Revive has already checked that the diamonds
            // suffice.
            store.SetInt(SnakeKeys.Diamond, store.GetInt(SnakeKeys.Diamond) - (super ? SuperRevDiaCount : RevDiaCount));
            if (goDiamondCount is not null)
            {
                goDiamondCount.Text = store.GetInt(SnakeKeys.Diamond).ToString(CultureInfo.InvariantCulture);
            }
        }
        if (super)
        {
            // A free revival raises the next price as well. The two kinds keep separate prices and
            // free uses.
            extraSuperRevDiaCount += LevelProperties.GetDiaCountOfReviveTypes(true);
        }
        else
        {
            extraRevDiaCount += LevelProperties.GetDiaCountOfReviveTypes(false);
        }
        CloseGOMenuSequence(true);
    }

    public async Task IE_ReviveEvents(bool isFree)
    {
        // The token is taken before the first wait and tested after each one, since the component
        // may be destroyed meanwhile and the remaining steps would act on a scene that has gone.
        var token = DestroyToken;
        PayForRevive(isFree, super: false);
        var contacts = GameManager.colliderDetect;
        // The speed power is marked as on with its timer half a unit below the limit, rather than
        // taken afresh through TakePower.
        ColliderDetect.speedPowerTimer = contacts.maxSpeedPowerTime - 0.5f;
        ColliderDetect.isOnSpeedPower = true;
        contacts.TakePower(ColliderDetect.HearthPowerName, false);
        await token.WaitForSeconds(0.3f);
        if (token.IsCancellationRequested)
        {
            return;
        }
        contacts.TakePower(ColliderDetect.HearthPowerName, false);
        // The snake continues only after the second Hearth power, 0.3 s after the click.
        contacts.StopContinueTheSnake(ColliderDetect.ContinueAction);
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.Revive);
    }

    public async Task IE_SuperReviveEvents(bool isFree)
    {
        var token = DestroyToken;
        PayForRevive(isFree, super: true);
        var contacts = GameManager.colliderDetect;
        contacts.TakePower(ColliderDetect.HearthPowerName, false);
        // Unlike the plain revival, the snake goes on at once and the further powers arrive while
        // it runs: Hearth and Double after 0.3 s, the other three after 0.6 s.
        contacts.StopContinueTheSnake(ColliderDetect.ContinueAction);
        await token.WaitForSeconds(0.3f);
        if (token.IsCancellationRequested)
        {
            return;
        }
        contacts.TakePower(ColliderDetect.HearthPowerName, false);
        contacts.TakePower(ColliderDetect.DoublePowerName, false);
        GameManager.soundSystem.PlayOneShotFromList(SoundSystem.SuperRevive);
        await token.WaitForSeconds(0.3f);
        if (token.IsCancellationRequested)
        {
            return;
        }
        contacts.TakePower(ColliderDetect.BigHealthsPowerName, false);
        contacts.TakePower(ColliderDetect.SpeedPowerName, false);
        contacts.TakePower(ColliderDetect.MagnetPowerName, false);
    }

    public void AddDiamond()
    {
        var store = UserData.Preferences;
        // The store is changed first because ShowCounters reads the number from there.
        store.SetInt(SnakeKeys.Diamond, store.GetInt(SnakeKeys.Diamond) + 1);
        ShowCounters();
        if (GetT("DiamondImage") is { } image)
        {
            UiPulse.Pulse(image.Transform, 1.4f, 0.25f);
            if (image.GameObject.GetComponent<Image>() is { } picture)
            {
                picture.Fade(1f, 0.25f).SetLoops(2, LoopType.Yoyo).SetTarget(picture.GameObject);
            }
        }
        if (goDiamondCount is not null)
        {
            // The game-over menu has its own diamond label, which ShowCounters does not touch.
            goDiamondCount.Text = store.GetInt(SnakeKeys.Diamond).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void IncreaseCubeAmount()
    {
        var store = UserData.Preferences;
        // The amount depends on the tier at the moment of the call: 10 cubes on levels 1 to 3,
        // falling to 3 in the last two tiers.
        store.SetInt(SnakeKeys.CubesCount, store.GetInt(SnakeKeys.CubesCount) + LevelProperties.GetIncreasedCubeAmount());
        ShowCounters();
        if (GetT("CubeImage") is { } image)
        {
            UiPulse.Pulse(image.Transform, 1.25f, 0.25f);
        }
    }

    public void ShowCounters()
    {
        // Code that changes a count in the store has to call this, since nothing here watches for
        // changes. Cubes are grouped, so 12350 shows as 12.350, while diamonds are plain digits.
        var store = UserData.Preferences;
        if (diamondCount is not null)
        {
            diamondCount.Text = store.GetInt(SnakeKeys.Diamond).ToString(CultureInfo.InvariantCulture);
        }
        if (cubeCount is not null)
        {
            cubeCount.Text = Count(store.GetInt(SnakeKeys.CubesCount));
        }
    }
}
