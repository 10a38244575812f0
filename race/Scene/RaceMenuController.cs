using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;
using R3;

namespace Quorvex.RACE;

/// <summary>
/// A car game's mode menu: one or two players; it fades in over 0.2 s and answers only once faded in, and fades
/// away again when a mode is taken.
/// </summary>
public abstract class RaceMenuController : Component
{
    public const float FadeSeconds = 0.2f;

    public CanvasGroup rootCanvasGroup = null!;
    public Button onePlayerButton = null!;
    public Button twoPlayersButton = null!;

    protected readonly CompositeDisposable disposableBag = new();

    private Tweener<float>? canvasFadeTweener;

    /// <summary>From the opening until a mode is taken.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Open and faded in: the buttons may act.</summary>
    public bool IsAnswering => IsOpen && rootCanvasGroup.Interactable;

    public Tweener<float> CanvasFade => canvasFadeTweener ??= Tween.To(() => rootCanvasGroup.Alpha, a => rootCanvasGroup.Alpha = a, 1f, FadeSeconds)
        .SetAutoKill(false)
        .SetTarget(rootCanvasGroup);

    [Inject]
    public void Initialize()
    {
        BindMenuElements();
        OpenMenu();
    }

    protected override void OnDestroy()
    {
        disposableBag.Dispose();
        canvasFadeTweener?.Kill();
        base.OnDestroy();
    }

    protected abstract void BindMenuElements();

    protected void OpenMenu()
    {
        IsOpen = true;
        rootCanvasGroup.Interactable = false;
        rootCanvasGroup.BlocksRaycasts = true;
        CanvasFade.OnComplete(() => rootCanvasGroup.Interactable = IsOpen);
        CanvasFade.Restart();
    }

    protected void CloseMenu()
    {
        IsOpen = false;
        rootCanvasGroup.Interactable = false;
        // A faded menu must not take the clicks meant for the interface below it.
        rootCanvasGroup.BlocksRaycasts = false;
        CanvasFade.SmoothRewind();
    }
}
