/*
 * Runs the stunt shell from start to first menu. OnStart hooks the scene openings and then loads
 * the stunt scene; each opening of that scene comes back through the subscription and builds a
 * fresh menu, filled from the scene's own container. A flag kept for the life of the manager lets
 * only the first opening start the delayed music.
 */
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex.CUSTOM.Ostrafel;

/// <summary>
/// The stunt shell's flow: opens "StuntScene" and puts the mode menu over it at every opening; the music starts
/// three seconds after the first opening only.
/// </summary>
public class OZGameFlowManager : BaseGameFlowManager
{
    public const string MenuKey = "Menu";
    public const float MusicDelaySeconds = 3f;

    [Inject] protected ISubscriber<OnOpenScene> subOnOpenScene = null!;
    [Inject] protected GameStateService stateService = null!;

    private bool musicStarted;

    public Template? menuTemplate => gameAssetContainer.Find<Template>(MenuKey);

    public OZMenuController? CurrentMenu { get; private set; }

    public override async Task OnStart()
    {
        await base.OnStart();
        if (token.IsCancellationRequested)
        {
            return;
        }
        // Subscribed before the load, because an opening announced with no subscriber would leave
        // the scene without a menu.
        SubToOnOpenStuntScene();
        await GameHost.Current.Scenes.LoadAsync(StuntSceneUIService.SceneName, LoadSceneMode.Single);
    }

    private void SubToOnOpenStuntScene() => disposableBag.Add(subOnOpenScene.Subscribe(message =>
    {
        if (message.scene.Name != StuntSceneUIService.SceneName)
        {
            return;
        }
        OpenMenu();
        if (!musicStarted)
        {
            // Set before the wait begins, so a second opening within the three seconds starts no
            // second music task.
            musicStarted = true;
            StartMusic().Forget("Stunt music");
        }
    }));

    private void OpenMenu()
    {
        // With no template under the key the game state stays as it was.
        if (menuTemplate?.Instantiate() is not { } instance)
        {
            return;
        }
        var menu = instance.GetComponent<OZMenuController>();
        if (menu is null)
        {
            Log.Error($"[Container] Key '{MenuKey}' holds no {nameof(OZMenuController)}.");
            return;
        }
        if (GameObject.FindFirstOfType<StuntSceneScope>()?.Container is not { } scope)
        {
            Log.Error("The stunt scene has no scope to inject its menu from.");
            return;
        }
        // Injected before the state changes, so code reacting to MainMenu finds a menu with its
        // fields filled.
        scope.Inject(menu);
        CurrentMenu = menu;
        stateService.SetState(GameState.MainMenu);
    }

    private async Task StartMusic()
    {
        var token = this.token;
        await token.WaitForSeconds(MusicDelaySeconds);
        if (token.IsCancellationRequested)
        {
            return;
        }
        StuntAudio.Music(Musics.VibrantMusic).Play();
    }
}
