using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Split;

/// <summary>The sandbox's scene flow: the mode menu writes the mode; then the players are made, given their interfaces and placed.</summary>
public sealed class SplitSandboxFlow : RaceSceneFlowManager
{
    [Inject] private SplitSandboxUIService uiService = null!;
    [Inject] private SplitSandboxScene.Setup setup = null!;

    public bool IsReady { get; private set; }

    public RacePlayerManager Players => playerManager;

    public override void Start()
    {
        base.Start();
        if (GameObject.Find(SplitSandboxScene.MenuName)?.GetComponent<ObjectContainer>() is { } menu)
        {
            menu.Find<Button>(SplitSandboxScene.OnePlayer)?.OnClick.AddListener(() => Choose(menu, PlayerMode.Singleplayer));
            menu.Find<Button>(SplitSandboxScene.TwoPlayers)?.OnClick.AddListener(() => Choose(menu, PlayerMode.LocalMultiplayer));
        }
        Run().Forget("Split sandbox");
    }

    private void Choose(ObjectContainer menu, PlayerMode mode)
    {
        // The two halves drive different cars of the ladder, so they are told apart at a glance.
        crossSceneData.userCarInfos[PlayerRole.UserTwo] = new CarInfo(CarType.Racing, 1);
        crossSceneData.totalAgentCount = setup.AgentCount;
        crossSceneData.playerMode = mode;
        menu.GameObject.SetActive(false);
        stateService.SetState(GameState.Playing);
    }

    private async Task Run()
    {
        var token = this.token;
        await InitializePlayers(uiService);
        if (token.IsCancellationRequested)
        {
            return;
        }
        foreach (var user in playerManager.Users.Values)
        {
            user.carController?.UpdateEngineState(EngineState.Start);
        }
        GameObject.Find(SplitSandboxScene.OverviewCamera)?.SetActive(false);
        IsReady = true;
        Log.Info("Split sandbox ready");
    }
}
