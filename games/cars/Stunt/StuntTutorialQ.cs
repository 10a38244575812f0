/*
 * Picks one hint panel once a player mode is known. Start launches Run, which waits on the shared
 * cross-scene data and then calls InitByGameSettings to switch the panel on. Dispose cancels that
 * wait, so a scene closed early shows nothing.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>Shows the control hint panel for the device and the chosen player mode.</summary>
public class StuntTutorialQ : IStartable, IDisposable
{
    /// <summary>
    /// Lookup key handed to Find as it stands; a changed spelling here must be matched by the
    /// scene's object.
    /// </summary>
    public const string SingleDesktopInfo = "PSingeDesktopInfo";
    public const string MultiDesktopInfo = "PMultiDesktopInfo";
    public const string AllMobileInfo = "PAllMobileInfo";

    [Inject] protected RaceCrossSceneData crossSceneData = null!;
    [Inject] protected RaceSceneObjectContainer sceneObjectContainer = null!;
    [Inject] protected SystemInfo systemInfo = null!;

    private readonly CancellationTokenSource tokenSource = new();

    public GameObject? pSingleDesktopInfo => sceneObjectContainer.Find<GameObject>(SingleDesktopInfo);

    public GameObject? pMultiDesktopInfo => sceneObjectContainer.Find<GameObject>(MultiDesktopInfo);

    public GameObject? pAllMobileInfo => sceneObjectContainer.Find<GameObject>(AllMobileInfo);

    public void Start() => Run().Forget("Stunt hints");

    public void InitByGameSettings(PlayerMode playerMode)
    {
        // Mobile uses one panel for both modes, while desktop has one for each; any other mode
        // gives null and shows nothing.
        var panel = (systemInfo.IsMobile(), playerMode) switch
        {
            (true, PlayerMode.Singleplayer or PlayerMode.LocalMultiplayer) => pAllMobileInfo,
            (false, PlayerMode.Singleplayer) => pSingleDesktopInfo,
            (false, PlayerMode.LocalMultiplayer) => pMultiDesktopInfo,
            _ => null,
        };
        panel?.SetActive(true);
    }

    public void Dispose()
    {
        // Cancel must come first, since a disposed source throws on Cancel.
        tokenSource.Cancel();
        tokenSource.Dispose();
        GC.SuppressFinalize(this);
    }

    private async Task Run()
    {
        // Taken before the wait: Dispose may run meanwhile, and reading Token from a disposed
        // source throws, while this copy can still be checked.
        var token = tokenSource.Token;
        await token.WaitUntil(() => crossSceneData.playerMode != PlayerMode.None);
        // The scene closed before a mode was chosen: its panels are gone.
        if (token.IsCancellationRequested)
        {
            return;
        }
        InitByGameSettings(crossSceneData.playerMode);
    }
}
