using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// The loading overlay: a panel that fades in while a load runs and a percentage that counts to each new
/// progress over 0.25 s of game time. Both tweens are made once, kept, and carry the id scene flows spare.
/// </summary>
public class KestraVisualService : IInitializable
{
    public const float FadeDuration = 0.25f;

    private readonly HelpersObjectContainer helpersContainer;
    private GameObject? loadingPanel;
    private TextLabel? loadingText;
    private CanvasGroup? loadingGroup;
    private Tweener<float>? panelTweener;
    private Tweener<int>? counterTweener;
    private float lastProgress;

    public KestraVisualService(HelpersObjectContainer helpersContainer)
    {
        this.helpersContainer = helpersContainer;
    }

    /// <summary>The text the counter label shows.</summary>
    public string counterText { get; private set; } = "0";

    /// <summary>The panel's opacity, 0 to 1.</summary>
    public float panelAlpha { get; private set; }

    public bool isPanelShown { get; private set; }

    public void Initialize() => InitTweens();

    /// <summary>The overlay's objects are looked up once; a missing one is logged and only leaves the state unshown.</summary>
    public void InitTweens()
    {
        var visual = helpersContainer.kestraVisualContainer;
        loadingPanel ??= visual?.Find<GameObject>(OverlayKeys.LoadingPanel);
        loadingText ??= visual?.Find<TextLabel>(OverlayKeys.LoadingText);
        loadingGroup ??= loadingPanel?.GetComponent<CanvasGroup>();
        panelTweener ??= Kept(Tween.To(() => panelAlpha, SetPanelAlpha, 1f, FadeDuration)
            .OnPlay(() => ShowPanel(true))
            .OnRewind(() => ShowPanel(false)));
        counterTweener ??= Kept(Tween.Counter(0, 5, FadeDuration, ShowCounter));
    }

    /// <summary>Shows the panel, fading in unless it must cover the very next frame.</summary>
    public void OpenPanel(bool fadeIn = true)
    {
        lastProgress = 0f;
        ShowCounter(0);
        ShowPanel(true);
        panelTweener!.Restart();
        if (!fadeIn)
        {
            panelTweener.Complete();
        }
    }

    public void UpdatePanel(float progress)
    {
        counterTweener!.ChangeValues(LoadingPercent.Of(lastProgress), LoadingPercent.Of(progress), FadeDuration);
        counterTweener.Restart();
        lastProgress = progress;
    }

    /// <summary>Hides the panel, fading out unless what it covered must take clicks at once.</summary>
    public void ClosePanel(bool fadeOut = true)
    {
        lastProgress = 0f;
        // A counter still running would write over the final figure.
        counterTweener!.Pause();
        ShowCounter(100);
        if (fadeOut)
        {
            panelTweener!.SmoothRewind();
            return;
        }
        panelTweener!.Pause();
        SetPanelAlpha(0f);
        ShowPanel(false);
    }

    private static T Kept<T>(T tween) where T : Tween
    {
        tween.SetId(SceneTweens.GlobalId).SetAutoKill(false).Pause();
        return tween;
    }

    private void SetPanelAlpha(float alpha)
    {
        panelAlpha = alpha;
        if (loadingGroup is not null)
        {
            loadingGroup.Alpha = alpha;
        }
    }

    private void ShowPanel(bool shown)
    {
        isPanelShown = shown;
        loadingPanel?.SetActive(shown);
    }

    private void ShowCounter(int value)
    {
        counterText = value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        if (loadingText is not null)
        {
            loadingText.Text = counterText;
        }
    }
}
