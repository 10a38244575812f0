/*
 * Gives a scene its volume profile at start and ends its running work at disposal. The
 * configuration it reads is the one the scene's scope chose for the platform.
 */
using Quorvex.Engine.Injection;
using R3;

namespace Quorvex;

/// <summary>A scene's flow entry point; disposing it stops the scene's tweens and flows.</summary>
public class BaseSceneFlowManager : IStartable, IDisposable
{
    [Inject] protected PlayRuleService playRuleService = null!;
    [Inject] protected SystemInfo systemInfo = null!;
    [Inject] protected GameStateService stateService = null!;
    [Inject] protected NoticeService noticeService = null!;
    [Inject] protected SceneObjectContainer? sceneObjectContainer;
    [Inject] protected BaseSceneConfigData configData = null!;

    protected readonly CancellationTokenSource tokenSource = new();
    protected readonly CompositeDisposable disposableBag = new();

    public CancellationToken token => tokenSource.Token;

    public virtual void Start()
    {
        // A scene without an object container or a volume is valid and is left as it is.
        if (sceneObjectContainer?.sceneVolume is { } volume)
        {
            volume.sharedProfile = configData.volumeProfile;
        }
    }

    public virtual void Dispose()
    {
        SceneTweens.KillAllExceptGlobal();
        // Cancelling comes before disposing because a disposed source can no longer be cancelled;
        // reading token after this point throws ObjectDisposedException.
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
    }
}
