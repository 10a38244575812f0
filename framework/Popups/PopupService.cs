/*
 * Runs one popup from opening to closing. A Show method calls Prepare, fills its panel, attaches
 * the button handlers and awaits OpenAndWait. An accepted press goes from OnPressed through
 * HandleButtonAsync to HideAsync, which closes the window, releases the game state and completes
 * the task the Show method awaits. Both popups share one window, one hold, one press flag and one
 * completion source, so await one Show call before starting the next.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// The level-reward and ad-reward popups on the overlay. While one is up the game is held in Popup; the window
/// opens and closes on unscaled time, and the caller resumes once the player has closed it.
/// </summary>
public class PopupService : IDisposable
{
    /// <summary>
    /// The window passes through these three sizes: the width grows from 0 to 750 at height 165,
    /// then the height grows from 165 to 700.
    /// </summary>
    public static readonly Vector2 ClosedSize = new(0, 165);
    public static readonly Vector2 BarSize = new(750, 165);
    public static readonly Vector2 OpenSize = new(750, 700);

    private readonly CancellationTokenSource tokenSource = new();
    private readonly GameStateService stateService;
    private readonly BaseADController adController;
    private readonly PopupObjectContainer? popupContainer;
    private readonly Sequence? popupSequence;
    private readonly LevelRewardPanel levelReward;
    private readonly AdRewardPanel adReward;
    private TaskCompletionSource? completionSource;
    /// <summary>
    /// Set by Prepare and cleared by HideAsync; null means the service has no hold to give back.
    /// </summary>
    private StateHold? popupHold;
    private bool pressTaken;

    public PopupService(HelpersObjectContainer helpersContainer, GameStateService stateService, BaseADController adController)
    {
        this.stateService = stateService;
        this.adController = adController;
        popupContainer = helpersContainer.popupContainer;
        // The panels are built even when no container is found; their lookups then give null and
        // showing them changes nothing on screen.
        levelReward = new LevelRewardPanel(popupContainer?.FindPanelContainer(LevelRewardPanel.Key));
        adReward = new AdRewardPanel(popupContainer?.FindPanelContainer(AdRewardPanel.Key));
        popupSequence = InitPopupSequence();
    }

    public PopupState popupState { get; private set; }

    /// <summary>Seconds the window takes to open, and again to close.</summary>
    public float sequenceDuration => popupSequence?.Duration ?? 0f;

    private RectTransform? popupPanelRect => popupContainer?.popupPanelRect;

    private CancellationToken token => tokenSource.Token;

    /// <summary>A bar that grows sideways, then downwards; kept and replayed for every popup.</summary>
    private Sequence? InitPopupSequence()
    {
        if (popupPanelRect is not { } rect)
        {
            return null;
        }
        rect.SizeDelta = ClosedSize;
        Tweener<Vector2> Size(Vector2 end, float duration) =>
            Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetEase(Ease.Linear);
        // The steps add up to 0.4 + 0.1 + 0.3 = 0.8 seconds, which sequenceDuration reports and
        // both waits use. Auto-kill is off because the same sequence is replayed and rewound for
        // later popups.
        var sequence = Tween.Sequence()
            .Append(Size(BarSize, 0.4f))
            .AppendInterval(0.1f)
            .Append(Size(OpenSize, 0.3f))
            .OnStart(() => rect.GameObject.SetActive(true))
            .SetEase(Ease.Linear).SetUpdate(true).SetAutoKill(false).SetId(SceneTweens.GlobalId);
        // Stays paused until OpenAndWait restarts it.
        sequence.Pause();
        return sequence;
    }

    /// <summary>
    /// The returned task completes only after the window has closed again, not when it has opened.
    /// </summary>
    public async Task ShowLevelRewardAsync(string value, string type, Action? onNext, Action? onAd = null, bool useADButton = true)
    {
        // Order matters: Prepare hides both panels, so Show has to follow it, and Show removes old
        // button handlers, so the new ones are added after it.
        var completion = Prepare();
        levelReward.Show(value, type);
        levelReward.AdButton?.OnClick.AddListener(() => OnPressed(onAd, isAd: true));
        levelReward.NextButton?.OnClick.AddListener(() => OnPressed(onNext, isAd: false));
        // Set on each call, because a popup shown without the ad button would otherwise leave it
        // hidden for the next one.
        levelReward.AdButton?.GameObject.SetActive(useADButton);
        await OpenAndWait(completion);
    }

    public async Task ShowAdRewardAsync(string rewardText, Action? onAd, Action? onClose = null)
    {
        var completion = Prepare();
        adReward.Show(rewardText);
        adReward.AdButton?.OnClick.AddListener(() => OnPressed(onAd, isAd: true));
        // A null onClose is allowed: the press then only closes the popup.
        adReward.CloseButton?.OnClick.AddListener(() => OnPressed(onClose, isAd: false));
        await OpenAndWait(completion);
    }

    /// <summary>
    /// Puts the shared state back to its start and takes the game state before anything is shown.
    /// </summary>
    private TaskCompletionSource Prepare()
    {
        // Both panels sit in the same window, so the one used last is hidden whichever comes next.
        levelReward.Reset();
        adReward.Reset();
        popupHold = stateService.Hold(GameState.Popup);
        popupPanelRect?.GameObject.SetActive(true);
        pressTaken = false;
        // Continuations run asynchronously so that the caller's code does not run inside
        // HideAsync's TrySetResult call.
        completionSource = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return completionSource;
    }

    private async Task OpenAndWait(TaskCompletionSource completion)
    {
        popupState = PopupState.Showing;
        popupSequence?.Restart();
        // Presses during these 0.8 seconds are dropped, since OnPressed accepts them only in the
        // Shown state. Without a window the duration is 0.
        await token.WaitForSeconds(sequenceDuration, ignoreTimeScale: true);
        popupState = PopupState.Shown;
        await completion.Task;
    }

    /// <summary>Only the first press while the popup is shown counts; later ones would start more ads or hides.</summary>
    private void OnPressed(Action? action, bool isAd)
    {
        if (popupState != PopupState.Shown || pressTaken)
        {
            return;
        }
        pressTaken = true;
        HandleButtonAsync(action, isAd).Forget("Popup button");
    }

    private async Task HandleButtonAsync(Action? action, bool isAd)
    {
        FrameworkSounds.Play(Sounds.Click);
        if (isAd)
        {
            // The action goes to the ad controller, which decides when to run it; on the other
            // branch it runs at once, while the popup is still up.
            await adController.ShowRewardedAsync(action);
        }
        else
        {
            action?.Invoke();
        }
        await HideAsync();
    }

    private async Task HideAsync()
    {
        // The window stays open until the ad has ended, so the closing animation does not start
        // during it.
        await token.WaitWhile(() => adController.isAdPlaying);
        popupState = PopupState.Hiding;
        // Plays the opening backwards, hence the same duration for the wait below.
        popupSequence?.SmoothRewind();
        await token.WaitForSeconds(sequenceDuration, ignoreTimeScale: true);
        if (popupHold is { } hold)
        {
            // Cleared before the release so that one hold is not released twice.
            popupHold = null;
            stateService.Release(hold);
        }
        popupPanelRect?.GameObject.SetActive(false);
        popupState = PopupState.Hidden;
        // Comes last, so the caller resumes with the window hidden and the hold released.
        completionSource?.TrySetResult();
    }

    public void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
        // With auto-kill off the sequence does not end by itself, so it is killed here.
        popupSequence?.Kill();
        GC.SuppressFinalize(this);
    }

    /// <summary>A popup panel: its object container, hidden on reset.</summary>
    public class BasePanel(ObjectContainer? container)
    {
        public ObjectContainer? container { get; } = container;

        public virtual void Reset() => container?.GameObject.SetActive(false);

        /// <summary>
        /// Looks the label up on each access and gives null without a container, so callers check
        /// before writing.
        /// </summary>
        protected TextLabel? Label(string key) => container?.Find<TextLabel>(key);

        protected Button? ButtonOf(string key) => container?.Find<Button>(key);

        /// <summary>Shows the panel with its buttons' earlier handlers removed.</summary>
        protected void Open(params Button?[] buttons)
        {
            foreach (var button in buttons)
            {
                // The buttons outlive a popup; without this, a press would also run the handlers
                // of earlier ones.
                button?.OnClick.RemoveAllListeners();
            }
            container?.GameObject.SetActive(true);
        }
    }

    public class LevelRewardPanel(ObjectContainer? container) : BasePanel(container)
    {
        public const string Key = "LevelReward";

        public TextLabel? ValueText => Label(OverlayKeys.PopupValue);

        public TextLabel? TypeText => Label(OverlayKeys.PopupType);

        public Button? AdButton => ButtonOf(OverlayKeys.PopupAd);

        public Button? NextButton => ButtonOf(OverlayKeys.PopupNext);

        /// <summary>
        /// Attach handlers after this call, since Open clears them. A missing label is skipped and
        /// the rest of the panel still shows.
        /// </summary>
        public void Show(string value, string type)
        {
            Open(AdButton, NextButton);
            if (ValueText is { } valueText)
            {
                valueText.Text = value;
            }
            if (TypeText is { } typeText)
            {
                typeText.Text = type;
            }
        }
    }

    /// <summary>
    /// Uses the same value and ad-button keys as LevelRewardPanel but searches its own container,
    /// so the two do not mix.
    /// </summary>
    public class AdRewardPanel(ObjectContainer? container) : BasePanel(container)
    {
        public const string Key = "AdReward";

        public TextLabel? ValueText => Label(OverlayKeys.PopupValue);

        public Button? AdButton => ButtonOf(OverlayKeys.PopupAd);

        public Button? CloseButton => ButtonOf(OverlayKeys.PopupClose);

        public void Show(string rewardText)
        {
            Open(AdButton, CloseButton);
            if (ValueText is { } valueText)
            {
                valueText.Text = rewardText;
            }
        }
    }
}
