using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex.CUSTOM.Corvalin;

/// <summary>The snake shell's flow: after the framework's start-up it loads the snake scene, and each opening of it asks for the main menu state.</summary>
public class CVGameFlowManager : BaseGameFlowManager
{
    public const string SpirelSceneName = "SpirelScene";

    [Inject] private ISubscriber<OnOpenScene> subOnSceneOpened = null!;
    [Inject] private GameStateService stateService = null!;

    public override async Task OnStart()
    {
        await base.OnStart();
        SubToOnOpenChaseScene();
        LoadScenesAsync().Forget("Loading the snake scene");
    }

    public void SubToOnOpenChaseScene()
    {
        subOnSceneOpened.ToFluxObservable()
            .Select(static m => m.scene.Name)
            .Where(static name => name == SpirelSceneName)
            .Subscribe(_ => stateService.SetState(GameState.MainMenu))
            .AddTo(disposableBag);
        // The game loads build position 0 to start afresh: the start scene keeps the running root scope, so the
        // snake scene is loaded again from here rather than leaving the player in an empty start scene.
        subOnSceneOpened.ToFluxObservable()
            .Where(static m => m.scene.Name == BootstrapSceneName && m.mode == LoadSceneMode.Single)
            .Subscribe(_ => LoadScenesAsync().Forget("Loading the snake scene"))
            .AddTo(disposableBag);
    }

    public async Task LoadScenesAsync() => await GameHost.Current.Scenes.LoadAsync(SpirelSceneName, LoadSceneMode.Single);
}
