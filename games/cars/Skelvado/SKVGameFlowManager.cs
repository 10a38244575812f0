using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex.CUSTOM.Skelvado;

/// <summary>
/// The chase shell's flow: opens the city, then the chase scene on top of it under the city's scope, and puts the
/// mode menu into the chase scene at every opening.
/// </summary>
public class SKVGameFlowManager : BaseGameFlowManager
{
    public const string MenuKey = "Menu";

    [Inject] protected ISubscriber<OnOpenScene> subOnOpenScene = null!;
    [Inject] protected GameStateService stateService = null!;

    public Template? menuTemplate => gameAssetContainer.Find<Template>(MenuKey);

    public SKVMenuController? CurrentMenu { get; private set; }

    public override async Task OnStart()
    {
        await base.OnStart();
        if (token.IsCancellationRequested)
        {
            return;
        }
        SubToOnOpenChaseScene();
        LoadScenesAsync().Forget("Loading the chase scenes");
    }

    private void SubToOnOpenChaseScene() => disposableBag.Add(subOnOpenScene.Subscribe(message =>
    {
        if (message.scene.Name == ChaseScenes.ChaseScene)
        {
            OpenMenu(message.scene);
        }
    }));

    private void OpenMenu(Scene chaseScene)
    {
        // New objects land in the active scene: the menu belongs to the chase scene, not to the city below it.
        GameHost.Current.Scenes.SetActiveScene(chaseScene);
        if (menuTemplate?.Instantiate() is not { } instance)
        {
            return;
        }
        var menu = instance.GetComponent<SKVMenuController>();
        if (menu is null)
        {
            Log.Error($"[Container] Key '{MenuKey}' holds no {nameof(SKVMenuController)}.");
            return;
        }
        if (GameObject.FindFirstOfType<ChaseSceneScope>()?.Container is not { } scope)
        {
            Log.Error("The chase scene has no scope to inject its menu from.");
            return;
        }
        scope.Inject(menu);
        CurrentMenu = menu;
        stateService.SetState(GameState.MainMenu);
    }

    /// <summary>The city alone, then the chase scene over it under the city's scope; the chase scene's "Menu" button opens them the same way.</summary>
    private Task LoadScenesAsync() => ChaseScenes.OpenAsync();
}
