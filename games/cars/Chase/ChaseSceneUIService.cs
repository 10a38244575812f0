/*
 * Connects the chase canvas to reactive properties and messages. BindUIElements looks up each
 * element by name and subscribes it to its property, so SetTime and PlayLaunchLightsAsync only
 * write a property and the subscription redraws the element. The arrest slider is driven by
 * messages instead, filtered by trackingRole. An element the canvas lacks is left unbound.
 * Initialize must store the mode before binding, because the minimap picks its users from it. The
 * timed sequences check the scene's token after each wait and stop once it is cancelled.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The chase scene's interface: round time, thieves left, round and reward, the arrest slider of the thief the
/// police are pressing, the launch lights, the winner's announcement and the button back to the menu.
/// </summary>
public class ChaseSceneUIService : RaceSceneUIService
{
    public const string MENU = "Menu";
    public const string ARREST = "Arrest";
    public const string TIME = "Time";
    public const string REWARD = "Reward";
    public const string ROUND = "Round";
    public const string LAUNCH_PANEL = "LaunchPanel";
    public const string LAUNCH_LIGHTS = "LaunchLights";
    public const string POLICE = "Police";
    public const string THIEF = "Thief";
    public const string MINIMAP = "Minimap";

    /// <summary>
    /// Slider maximum while no thief is being pressed; the value is 0 then.
    /// </summary>
    public const float EmptySliderMax = 7f;
    public const float LightStepSeconds = 0.6f;
    public const float GreenDelaySeconds = 0.75f;
    public const float PanelAfterGreenSeconds = 2.5f;
    public const float AnnounceSeconds = 3f;
    public const float MenuFadeSeconds = 0.25f;

    public static readonly Color LightGrey = Rgb(80, 80, 80);
    public static readonly Color LightRed = Rgb(240, 90, 90);
    public static readonly Color LightGreen = Rgb(130, 220, 130);

    [Inject] protected TransitionService transitionService = null!;
    [Inject] protected ISubscriber<OnChangedArrestingPlayer> subOnChangedArrestingPlayer = null!;
    [Inject] protected ISubscriber<OnUpdateArrestTimer> subOnUpdateArrestTimer = null!;
    [Inject] protected ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar = null!;

    /// <summary>
    /// Set by the arresting-player message and cleared to None by ResetArrestingPlayer; arrest
    /// timers of any other role are ignored.
    /// </summary>
    protected PlayerRole trackingRole = PlayerRole.None;
    protected Tween? arrestTween;

    private Slider? arrestSlider;
    private Typewriter? policeText;
    private Typewriter? thiefText;
    /// <summary>
    /// The announcement wordings, read from the labels at binding and handed back to the
    /// typewriters for each announcement.
    /// </summary>
    private string policeWords = "";
    private string thiefWords = "";
    private Task? reload;
    private bool disposed;
    private PlayerMode playerMode;

    /// <summary>The thief whose arrest timer the slider shows.</summary>
    public PlayerRole TrackingRole => trackingRole;

    /// <summary>True from a "Menu" click until the city and the chase scene have opened again.</summary>
    public bool IsReloading => reload is { IsCompleted: false };

    /// <summary>Binds the canvas of the mode given first in <paramref name="args"/>.</summary>
    public override void Initialize(params Enum[] args)
    {
        // A missing or different first argument gives None, which the minimap binding treats like
        // a single user.
        playerMode = args.Length > 0 && args[0] is PlayerMode mode ? mode : PlayerMode.None;
        base.Initialize(args);
    }

    public override void BindUIElements()
    {
        base.BindUIElements();
        if (sceneUIContainer is not { } container)
        {
            // With no canvas the slider and typewriters stay null, and the methods that use them
            // then do nothing.
            return;
        }
        if (container.Find<Button>(MENU) is { } menu)
        {
            disposableBag.Add(menu.BindClick(ReturnToMenu));
        }
        arrestSlider = container.Find<Slider>(ARREST);
        BindThiefTracking();
        BindText(container.Find<TextLabel>(TIME), ChaseSceneKeys.Time, static seconds => FormatTime(seconds));
        BindText(container.Find<TextLabel>(REWARD), ChaseSceneKeys.Reward, Plain);
        // The name Arrest serves two elements, the slider above and this counter label, so
        // renaming the constant affects both lookups.
        BindArrestCounter(container.Find<TextLabel>(ARREST));
        BindText(container.Find<TextLabel>(ROUND), ChaseSceneKeys.Round, Plain);
        BindLaunchPanel(container.Find<GameObject>(LAUNCH_PANEL));
        BindLaunchLights(container.Find<RectTransform>(LAUNCH_LIGHTS));
        policeText = BindAnnouncement(container.Find<Typewriter>(POLICE), out policeWords);
        thiefText = BindAnnouncement(container.Find<Typewriter>(THIEF), out thiefWords);
        BindMinimap(container.Find<ChaseMinimapCamera>(MINIMAP));
    }

    /// <summary>
    /// Only the property is written; the subscription made in BindUIElements formats the value and
    /// sets the label.
    /// </summary>
    public void SetTime(int seconds) => GetProperty(ChaseSceneKeys.Time).Value = seconds;

    /// <summary>
    /// Grey lights, three turning red 0.6 s apart with a beep, all green 0.75 s later with the start sound and
    /// <paramref name="onLightsGreen"/>, the panel hidden 2.5 s after that; game time. A closed scene ends it quietly.
    /// </summary>
    public async Task PlayLaunchLightsAsync(Action onLightsGreen)
    {
        if (disposed)
        {
            return;
        }
        // Read once, so that every wait and check below watches the same token.
        var cancel = token;
        var panel = GetProperty(ChaseSceneKeys.LaunchPanel);
        var light = GetProperty(ChaseSceneKeys.LaunchLight);
        panel.Value = true;
        // The lights keep their last colour when the panel is hidden, so a second round would
        // otherwise open with green ones.
        SetAllLights(light, LightGrey);
        // Lights 0, 1 and 2 turn red at 0.6, 1.2 and 1.8 s, and the fourth stays grey until all go
        // green at 2.55 s. The panel goes at 5.05 s.
        for (var i = 0; i < 3; i++)
        {
            await cancel.WaitForSeconds(LightStepSeconds);
            // The wait can also end through cancellation, so the check comes before each next
            // light, sound or callback.
            if (cancel.IsCancellationRequested)
            {
                return;
            }
            light.Value = (i, LightRed);
            FrameworkSounds.Play(Quorvex.Sounds.Beep);
        }
        await cancel.WaitForSeconds(GreenDelaySeconds);
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        SetAllLights(light, LightGreen);
        RaceSounds.Play(RACE.Sounds.Start);
        // Runs before the last wait: the caller's action happens while the green lights are still
        // up, and the returned task completes only after the panel is hidden.
        onLightsGreen();
        await cancel.WaitForSeconds(PanelAfterGreenSeconds);
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        panel.Value = false;
    }

    /// <summary>Types the winner's text, waits 3 s and starts taking it back; nothing for None.</summary>
    public async Task AnnounceTheWinner(ChaseRole winner)
    {
        var (writer, words) = winner switch
        {
            ChaseRole.Police => (policeText, policeWords),
            ChaseRole.Thief => (thiefText, thiefWords),
            _ => (null, ""),
        };
        // The writer is null for None and also when the canvas had no such text.
        if (writer is null || disposed || !writer.IsAlive)
        {
            return;
        }
        var cancel = token;
        writer.ShowText(words);
        await cancel.WaitForSeconds(AnnounceSeconds);
        if (cancel.IsCancellationRequested || !writer.IsAlive)
        {
            return;
        }
        // The task ends here without waiting for the text to go; the handler added in
        // BindAnnouncement hides the object once it has.
        writer.StartDisappearingText();
    }

    /// <summary>
    /// Clears the role first, so that further timer messages for the previous thief no longer move
    /// the slider, then empties the bar.
    /// </summary>
    public void ResetArrestingPlayer()
    {
        trackingRole = PlayerRole.None;
        if (arrestSlider is { IsAlive: true } slider)
        {
            slider.Value = 0f;
            slider.MaxValue = EmptySliderMax;
        }
    }

    /// <summary>Minutes and seconds, each with at least two digits: 150 shows as 02:30.</summary>
    public static string FormatTime(float seconds)
    {
        // Minutes and Seconds are whole components from 0 to 59: fractions are dropped, so 75.9
        // shows as 01:15, and hours have no place in the text.
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
    }

    public override void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        // The pulse was built not to kill itself, so it lives until this call. Clearing the field
        // makes a count change that still arrives skip the restart.
        arrestTween?.Kill();
        arrestTween = null;
        base.Dispose();
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns 0 to 255 channels into the 0 to 1 range, fully opaque: 80 becomes about 0.31.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Subscribers receive each write as it happens, so four writes to one property paint four
    /// lights although it ends up holding only index 3. The index differs each time, so no write is
    /// dropped as an unchanged value.
    /// </summary>
    private static void SetAllLights(ReactiveProperty<(int index, Color colour)> light, Color colour)
    {
        for (var i = 0; i < 4; i++)
        {
            light.Value = (i, colour);
        }
    }

    private void BindThiefTracking()
    {
        disposableBag.Add(subOnChangedArrestingPlayer.Subscribe(message => trackingRole = message.role));
        disposableBag.Add(subOnUpdateArrestTimer.Subscribe(message =>
        {
            // Several thieves may have timers running; only the tracked one may move the slider.
            if (message.role != trackingRole || arrestSlider is not { IsAlive: true } slider)
            {
                return;
            }
            slider.Value = message.time;
            // The maximum comes with every message, so a time of 3 with a threshold of 6 shows a
            // half-filled bar.
            slider.MaxValue = message.threshold;
        }));
    }

    private void BindText(TextLabel? label, PropKey<int> key, Func<int, string> format)
    {
        if (label is null)
        {
            return;
        }
        // Subscribing delivers the current value at once, so the label is right from binding on.
        // The label can be destroyed while the subscription still exists, hence the check inside.
        disposableBag.Add(GetProperty(key).Subscribe(value =>
        {
            if (label.IsAlive)
            {
                label.Text = format(value);
            }
        }));
    }

    // The pulse is built once and replayed from its start on every later change of the count.
    private void BindArrestCounter(TextLabel? label)
    {
        if (label is null)
        {
            return;
        }
        // Two yoyo loops grow the label to 1.5 and bring it back, 0.25 s each way. Without
        // SetAutoKill(false) the tween would be gone after its first run and Restart would have
        // nothing to replay.
        arrestTween = label.Transform.Scale(1.5f, 0.25f).SetLoops(2, LoopType.Yoyo).SetAutoKill(false).SetTarget(label);
        // Keeps the pulse from playing at binding; it waits for the first Restart.
        arrestTween.Pause();
        BindText(label, ChaseSceneKeys.Arrest, Plain);
        // Skip(1) drops the value delivered on subscribing, so only real changes of the count
        // pulse.
        disposableBag.Add(GetProperty(ChaseSceneKeys.Arrest).Skip(1).Subscribe(_ => arrestTween?.Restart()));
    }

    private void BindLaunchPanel(GameObject? panel)
    {
        if (panel is null)
        {
            return;
        }
        // The current value is applied on subscribing too, so the panel takes the property's state
        // immediately.
        disposableBag.Add(GetProperty(ChaseSceneKeys.LaunchPanel).Subscribe(shown =>
        {
            if (panel.IsAlive)
            {
                panel.SetActive(shown);
            }
        }));
    }

    private void BindLaunchLights(RectTransform? lights)
    {
        if (lights is null)
        {
            return;
        }
        disposableBag.Add(GetProperty(ChaseSceneKeys.LaunchLight).Subscribe(value =>
        {
            // A light's index is its child position under the container. Indices beyond the
            // children, and children without an Image, are passed over, so a canvas with fewer
            // than four lights still works.
            if (lights.IsAlive && value.index >= 0 && value.index < lights.Transform.ChildCount
                && lights.Transform.GetChild(value.index).GameObject.GetComponent<Image>() is { } image)
            {
                image.Color = value.colour;
            }
        }));
    }

    /// <summary>The text's own wording is the scene's; its object shows from the typing until the text has gone.</summary>
    private static Typewriter? BindAnnouncement(Typewriter? writer, out string words)
    {
        // Has to be read before the first announcement, while the label still holds the scene's
        // full wording.
        words = writer?.label?.Text ?? "";
        if (writer is null)
        {
            return null;
        }
        var shown = writer.GameObject;
        writer.onTypewriterStart += () => shown.SetActive(true);
        writer.onTextDisappeared += () => shown.SetActive(false);
        return writer;
    }

    /// <summary>The minimap follows the car each user of the mode is playing.</summary>
    private void BindMinimap(ChaseMinimapCamera? minimap)
    {
        if (minimap is null)
        {
            return;
        }
        // Split screen follows both users; every other mode, None included, follows the single
        // one. The subscription is keyed by role, so each handler moves only its own user's marker
        // target.
        foreach (var role in playerMode == PlayerMode.LocalMultiplayer ? SplitUsers : SingleUser)
        {
            disposableBag.Add(subOnPlayNewCar.Subscribe(role, message =>
            {
                if (minimap.IsAlive)
                {
                    minimap.Follow(role, message.newCarController.transform);
                }
            }));
        }
    }

    private static readonly PlayerRole[] SingleUser = [PlayerRole.UserSingle];
    private static readonly PlayerRole[] SplitUsers = [PlayerRole.UserOne, PlayerRole.UserTwo];

    // One reload at a time: clicks while the scenes are opening again are ignored.
    private void ReturnToMenu()
    {
        // A reload that failed or was cancelled also counts as completed, so the button works
        // again after it.
        if (IsReloading)
        {
            return;
        }
        // The task is kept as well as forgotten, because IsReloading reads its state.
        reload = ReloadScenesAsync();
        reload.Forget("Chase return to the menu");
    }

    private async Task ReloadScenesAsync()
    {
        // Opening the city replaces every open scene, this service's own among them, so the fade
        // service is held in a local for the fade out. The scene's token is not consulted, since
        // the reload must outlast the scene.
        var transitions = transitionService;
        await transitions.FadeIn(MenuFadeSeconds);
        await ChaseScenes.OpenAsync();
        await transitions.FadeOut(MenuFadeSeconds);
    }
}
