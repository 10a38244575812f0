using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Ostrafel;

/// <summary>The stunt mode menu: one or two players; the choice starts the scene's players and the menu fades away.</summary>
public class OZMenuController : Component
{
    public const float FadeSeconds = 0.2f;

    public CanvasGroup rootCanvasGroup = null!;
    public Button onePlayerButton = null!;
    public Button twoPlayersButton = null!;

    [Inject] public RaceCrossSceneData crossSceneData = null!;
    [Inject] public GameStateService gameStateService = null!;
    [Inject] public IPublisher<OnSelectPlayerMode> pubOnSelectPlayerMode = null!;

    private readonly CompositeDisposable disposableBag = new();
    private Tweener<float>? canvasFadeTweener;

    public bool IsOpen { get; private set; }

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

    private void BindMenuElements()
    {
        disposableBag.Add(onePlayerButton.BindClick(() => Choose(PlayerMode.Singleplayer)));
        disposableBag.Add(twoPlayersButton.BindClick(() => Choose(PlayerMode.LocalMultiplayer)));
    }

    private void Choose(PlayerMode mode)
    {
        // The buttons answer only while the menu is open and faded in.
        if (!IsOpen || !rootCanvasGroup.Interactable)
        {
            return;
        }
        crossSceneData.playerMode = mode;
        gameStateService.SetState(GameState.Playing);
        pubOnSelectPlayerMode.Publish(new OnSelectPlayerMode(mode));
        CloseMenu();
    }

    private void OpenMenu()
    {
        IsOpen = true;
        rootCanvasGroup.Interactable = false;
        rootCanvasGroup.BlocksRaycasts = true;
        CanvasFade.OnComplete(() => rootCanvasGroup.Interactable = true);
        CanvasFade.Restart();
    }

    private void CloseMenu()
    {
        IsOpen = false;
        rootCanvasGroup.Interactable = false;
        // A faded menu must not take the clicks meant for the players' popups below it.
        rootCanvasGroup.BlocksRaycasts = false;
        CanvasFade.SmoothRewind();
    }
}
