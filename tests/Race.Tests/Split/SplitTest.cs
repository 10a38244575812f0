using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Split;

/// <summary>A test on the booted split sandbox with a scripted keyboard: the menu is clicked through the interface.</summary>
public abstract class SplitTest : RaceTest
{
    protected SplitTest() => Script = new ScriptedInputSource();

    protected ScriptedInputSource Script { get; }

    protected InputSystem Input { get; private set; } = null!;

    protected SplitSandboxFlow Flow { get; private set; } = null!;

    protected IObjectResolver SceneScope { get; private set; } = null!;

    protected RaceCrossSceneData Record => SceneScope.Resolve<RaceCrossSceneData>();

    /// <summary>Boots and steps until the scene's flow has started and waits for a mode.</summary>
    protected void Boot(Action<SplitSandboxScene.Setup>? setup = null, Device device = Device.Desktop)
    {
        Input = InputSystem.Install(Host, Script);
        SplitSandbox.Boot(Host, setup, s => s.testDevice = device);
        Assert.True(Host.RunUntil(() => GameObject.FindFirstOfType<SplitSandboxSceneScope>()?.Container is { } s
            && s.TryResolve<SplitSandboxFlow>(out _), 600, Frame), string.Join("\n", Logs.Errors));
        SceneScope = GameObject.FindFirstOfType<SplitSandboxSceneScope>()!.Container!;
        Flow = SceneScope.Resolve<SplitSandboxFlow>();
    }

    /// <summary>Clicks the menu button of the mode and steps until the players are placed.</summary>
    protected void Choose(string button)
    {
        var menu = GameObject.Find(SplitSandboxScene.MenuName)!.GetComponent<ObjectContainer>()!;
        Step();
        Assert.NotNull(UiEventSystem.Current.Click(menu.Find<Button>(button)!.GameObject));
        Assert.True(Host.RunUntil(() => Flow.IsReady, 1200, Frame), string.Join("\n", Logs.Errors));
    }

    protected RaceUserController User(PlayerRole role) => Flow.Players.Users[role];

    protected BaseUserCarController Car(PlayerRole role) => User(role).userCarController!;
}
