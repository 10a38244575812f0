using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase booted on the road grid under a stand-in shell; the mode is written into the record as the menu does.</summary>
public abstract class ChaseTest : CarsTest
{
    protected ChaseTest(bool window = false)
    {
        if (window && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Session = Engine.Desktop.DesktopSession.TryStart(Host, "Chase test", 1280, 720, out _);
        }
        Keys = new ScriptedInputSource();
        InputSystem.Install(Host, Keys);
        RecordingAds.PaysOut = false;
    }

    protected ScriptedInputSource Keys { get; }

    protected Engine.Desktop.DesktopSession? Session { get; }

    protected ChaseSceneFlowManager Flow => SceneScope.Resolve<ChaseSceneFlowManager>();

    protected ChaseRoundFlowController Rounds => SceneScope.Resolve<ChaseRoundFlowController>();

    protected ChaseCrossSceneData Record => ChaseGame.CrossSceneData;

    protected GameStateService States => SceneScope.Resolve<GameStateService>();

    protected RecordingAds Ads => GameObject.FindFirstOfType<ChaseTestScope>()!.Container!.Resolve<RecordingAds>();

    protected static IObjectResolver SceneScope => GameObject.FindFirstOfType<ChaseSceneScope>()!.Container!;

    /// <summary>Boots and steps until the chase scene waits for a mode.</summary>
    protected void Boot(Action<ChaseCrossSceneData>? tune = null)
    {
        ChaseGame.Boot<ChaseTestScope>(Host);
        Assert.True(StepUntil(() => GameObject.FindFirstOfType<ChaseSceneScope>()?.Container is not null), string.Join("\n", Logs.Errors));
        tune?.Invoke(Record);
    }

    /// <summary>Boots, chooses the mode and steps until the first round's launch lights are on.</summary>
    protected void Play(PlayerMode mode, Action<ChaseCrossSceneData>? tune = null)
    {
        Boot(tune);
        Record.playerMode = mode;
        Assert.True(StepUntil(() => Flow.IsReady, 1800), string.Join("\n", Logs.Errors));
        Assert.True(StepUntil(() => LaunchPanelShown), string.Join("\n", Logs.Errors));
    }

    protected bool LaunchPanelShown => SceneUI.GetProperty(ChaseSceneKeys.LaunchPanel).Value;

    protected ChaseSceneUIService SceneUI => SceneScope.Resolve<ChaseSceneUIService>();

    protected ChaseUserController User(PlayerRole role) => (ChaseUserController)Flow.Players.Users[role];

    protected ChaseAgentController Agent(PlayerRole role) => (ChaseAgentController)Flow.Players.Agents[role];

    protected int Shown(PropKey<int> key) => SceneUI.GetProperty(key).Value;

    protected string TimeText => ChaseSceneUIService.FormatTime(Shown(ChaseSceneKeys.Time));

    protected GameState State => States.GetCurrentState();

    protected static void Click(GameObject target) => Assert.Same(target, UiEventSystem.Current.Click(target));
}
