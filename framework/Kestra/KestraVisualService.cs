using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// The loading overlay: a panel that fades in while a load runs and a percentage that counts to each new
/// progress over 0.25 s of game time.
/// </summary>
public class KestraVisualService : IInitializable
{
    public const float FadeDuration = 0.25f;

    private readonly HelpersObjectContainer helpersContainer;
    private CancellationTokenSource? counterFlow;
    private CancellationTokenSource? panelFlow;
    private float lastProgress;

    public KestraVisualService(HelpersObjectContainer helpersContainer)
    {
        this.helpersContainer = helpersContainer;
    }

    /// <summary>The text the counter label shows.</summary>
    public string counterText { get; private set; } = "0";

    public float panelAlpha { get; private set; }

    public bool isPanelShown { get; private set; }

    public void Initialize() => InitTweens();

    /// <summary>The overlay's objects are looked up once; a missing one only leaves the state unshown.</summary>
    public void InitTweens()
    {
        var visual = helpersContainer.kestraVisualContainer;
        loadingPanel ??= visual?.Find<GameObject>("LoadingCG", true);
        loadingText ??= visual?.Find<TextLabel>("LoadingText", true);
        loadingGroup ??= loadingPanel?.GetComponent<CanvasGroup>();
    }

    private GameObject? loadingPanel;

    private TextLabel? loadingText;

    private CanvasGroup? loadingGroup;

    public void OpenPanel()
    {
        lastProgress = 0f;
        ShowCounter(0);
        isPanelShown = true;
        loadingPanel?.SetActive(true);
        Fade(1f);
    }

    public void UpdatePanel(float progress)
    {
        var start = LoadingPercent.Of(lastProgress);
        var end = LoadingPercent.Of(progress);
        lastProgress = progress;
        counterFlow = Restart(counterFlow);
        CountAsync(start, end, counterFlow.Token).Forget("Loading counter");
    }

    public void ClosePanel()
    {
        lastProgress = 0f;
        counterFlow?.Cancel();
        ShowCounter(100);
        Fade(0f);
    }

    private static CancellationTokenSource Restart(CancellationTokenSource? flow)
    {
        flow?.Cancel();
        flow?.Dispose();
        return new CancellationTokenSource();
    }

    private void Fade(float target)
    {
        panelFlow = Restart(panelFlow);
        FadeAsync(target, panelFlow.Token).Forget("Loading panel");
    }

    private async Task FadeAsync(float target, CancellationToken token)
    {
        var from = panelAlpha;
        for (var t = 0f; t < FadeDuration && !token.IsCancellationRequested;)
        {
            await token.NextFrame();
            t += GameHost.Current.Clock.DeltaTime;
            panelAlpha = from + (target - from) * Math.Min(1f, t / FadeDuration);
            if (loadingGroup is not null)
            {
                loadingGroup.Alpha = panelAlpha;
            }
        }
        if (!token.IsCancellationRequested && target == 0f)
        {
            isPanelShown = false;
            loadingPanel?.SetActive(false);
        }
    }

    private async Task CountAsync(int start, int end, CancellationToken token)
    {
        ShowCounter(start);
        for (var t = 0f; t < FadeDuration && !token.IsCancellationRequested;)
        {
            await token.NextFrame();
            t += GameHost.Current.Clock.DeltaTime;
            if (!token.IsCancellationRequested)
            {
                ShowCounter((int)Math.Round(start + (end - start) * Math.Min(1f, t / FadeDuration)));
            }
        }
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
