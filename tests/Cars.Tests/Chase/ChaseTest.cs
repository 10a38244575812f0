using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase booted through its shell on the road grid, played from its mode menu; hints are off unless a test wants them.</summary>
public abstract class ChaseTest : CarsTest
{
    protected static readonly int[] AllHints = [1, 2, 3, 4, 5, 6, 7];

    protected ChaseTest(bool window = false)
    {
        if (window)
        {
            Session = OpenWindow("Chase test");
        }
        Keys = new ScriptedInputSource();
        InputSystem.Install(Host, Keys);
        RecordingAds.PaysOut = false;
        RecordingAds.HoldsInterstitials = false;
    }

    protected ScriptedInputSource Keys { get; private set; }

    protected override void Restart()
    {
        base.Restart();
        Keys = new ScriptedInputSource();
        InputSystem.Install(Host, Keys);
    }

    public override void Dispose()
    {
        RecordingAds.HoldsInterstitials = false;
        SystemInfo.Runtime = RuntimePlatform.WindowsPlayer;
        base.Dispose();
    }

    /// <summary>The platform the shell boots as; none is the desktop player, which has no ad network.</summary>
    protected Platform? PosedPlatform { get; set; }

    /// <summary>The device the shell boots as: a desktop unless a test poses as a phone.</summary>
    protected Device PosedDevice { get; set; } = Device.Desktop;

    protected Engine.Desktop.DesktopSession? Session { get; }

    protected ChaseSceneFlowManager Flow => SceneScope.Resolve<ChaseSceneFlowManager>();

    protected ChaseRoundFlowController Rounds => SceneScope.Resolve<ChaseRoundFlowController>();

    protected ChaseCrossSceneData Record => ChaseGame.CrossSceneData;

    protected GameStateService States => Root.Resolve<GameStateService>();

    protected RecordingAds Ads => Root.Resolve<RecordingAds>();

    protected static IObjectResolver Root => GameObject.FindFirstOfType<RecordingChaseScope>()!.Container!;

    protected static IObjectResolver SceneScope => GameObject.FindFirstOfType<ChaseSceneScope>()!.Container!;

    /// <summary>Boots the shell and steps until the mode menu answers; <paramref name="tune"/> edits the loaded record.</summary>
    protected SKVMenuController BootToMenu(Action<ChaseCrossSceneData>? tune = null, bool hints = false)
    {
        if (PosedPlatform is { } platform)
        {
            SystemInfo.Runtime = RuntimePlatform.Editor;
            ChaseGame.Boot<RecordingChaseScope>(Host, settings =>
            {
                settings.testPlatform = platform;
                settings.testDevice = PosedDevice;
            });
        }
        else
        {
            ChaseGame.Boot<RecordingChaseScope>(Host, settings => settings.testDevice = PosedDevice);
        }
        SKVMenuController? menu = null;
        Assert.True(StepUntil(() => (menu = GameObject.FindFirstOfType<SKVMenuController>()) is { IsAnswering: true }), string.Join("\n", Logs.Errors));
        if (!hints)
        {
            Record.shownTutorialIDs.UnionWith(AllHints);
        }
        tune?.Invoke(Record);
        return menu!;
    }

    /// <summary>Boots, clicks the mode's button and steps until the first round's launch lights are on.</summary>
    protected void Play(PlayerMode mode, Action<ChaseCrossSceneData>? tune = null, bool hints = false)
    {
        var menu = BootToMenu(tune, hints);
        Click((mode == PlayerMode.Singleplayer ? menu.onePlayerButton : menu.twoPlayersButton).GameObject);
        Assert.True(StepUntil(() => Flow.IsReady, 1800), string.Join("\n", Logs.Errors));
        Assert.True(StepUntil(() => LaunchPanelShown), string.Join("\n", Logs.Errors));
    }

    protected ChaseSceneUIService SceneUI => SceneScope.Resolve<ChaseSceneUIService>();

    protected bool LaunchPanelShown => SceneUI.GetProperty(ChaseSceneKeys.LaunchPanel).Value;

    protected ChaseUserController User(PlayerRole role) => (ChaseUserController)Flow.Players.Users[role];

    protected ChaseAgentController Agent(PlayerRole role) => (ChaseAgentController)Flow.Players.Agents[role];

    protected int Shown(PropKey<int> key) => SceneUI.GetProperty(key).Value;

    protected string TimeText => ChaseSceneUIService.FormatTime(Shown(ChaseSceneKeys.Time));

    protected GameState State => States.GetCurrentState();

    protected static PopupService Popups => Root.Resolve<PopupService>();

    protected static ObjectContainer RewardPanel => Root.Resolve<HelpersObjectContainer>().popupContainer!.FindPanelContainer(PopupService.LevelRewardPanel.Key)!;

    protected static ObjectContainer GiftPanel => Root.Resolve<HelpersObjectContainer>().popupContainer!.FindPanelContainer(PopupService.AdRewardPanel.Key)!;

    protected static bool RewardShown => Popups.popupState == PopupState.Shown && RewardPanel.GameObject.ActiveSelf;

    protected static string PanelText(ObjectContainer panel) => panel.Find<TextLabel>(OverlayKeys.PopupValue)!.Text;

    /// <summary>Steps until the round's reward popup is open, then gives its value.</summary>
    protected string WaitForReward(float seconds)
    {
        Assert.True(StepUntil(() => RewardShown, (int)(seconds * 60f)), string.Join("\n", Logs.Errors));
        return PanelText(RewardPanel);
    }

    /// <summary>Presses the popup's button and steps until the next round's lights are on.</summary>
    protected void NextRound(string button = OverlayKeys.PopupNext)
    {
        Click(RewardPanel.Find<Button>(button)!.GameObject);
        Assert.True(StepUntil(() => !RewardShown && LaunchPanelShown, 600), string.Join("\n", Logs.Errors));
    }

    /// <summary>No transition covers the screen, so a click reaches what lies beneath.</summary>
    protected static bool Uncovered => !Root.Resolve<HelpersObjectContainer>().transitionContainer!.Find<Image>(OverlayKeys.TransitionRectangle)!.GameObject.ActiveSelf;

    protected static void Click(GameObject target) => Assert.Same(target, UiEventSystem.Current.Click(target));
}
