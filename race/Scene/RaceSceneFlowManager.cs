using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>Base of a race scene's flow: waits for the menu's player mode, then creates the players and places the users.</summary>
public class RaceSceneFlowManager : BaseSceneFlowManager
{
    public const string SceneCam = "SceneCam";

    [Inject] protected RacePlayerManager playerManager = null!;
    [Inject] protected RaceCrossSceneData crossSceneData = null!;

    private RaceSceneObjectContainer? raceObjects;

    public RaceSceneObjectContainer? raceSceneObjectContainer => raceObjects ??= sceneObjectContainer as RaceSceneObjectContainer;

    /// <summary>Hides the camera the scene is seen through before the players' own cameras take over.</summary>
    protected void DisableSceneCam() => sceneObjectContainer?.Find<Quorvex.Engine.GameObject>(SceneCam)?.SetActive(false);

    public async Task InitializePlayers(RaceSceneUIService uiService)
    {
        // Taken once: the source is disposed with the scene.
        var token = this.token;
        await token.WaitUntil(() => crossSceneData.playerMode != PlayerMode.None);
        // A scene closed before a mode was chosen ends here, quietly.
        if (token.IsCancellationRequested)
        {
            return;
        }
        await playerManager.InitializePlayers(crossSceneData.playerMode, crossSceneData.totalAgentCount);
        if (token.IsCancellationRequested)
        {
            return;
        }
        uiService.Initialize(crossSceneData.playerMode);
        foreach (var (role, user) in playerManager.Users)
        {
            if (raceSceneObjectContainer?.GetSpawnPoint(role) is { } spawn)
            {
                await user.Activate(spawn);
                if (token.IsCancellationRequested)
                {
                    return;
                }
            }
        }
    }
}
