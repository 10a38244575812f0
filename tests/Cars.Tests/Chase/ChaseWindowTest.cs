using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.WindowSteps;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase in a window, played from its menu: the named pictures taken, the mode chosen and an arrest brought about.</summary>
public abstract class ChaseWindowTest() : ChaseTest(window: true)
{
    protected readonly List<string> shots = [];
    protected readonly List<OnArrestedPlayer> arrests = [];

    /// <summary>Waits for the menu, clicks the mode and waits for the first lights; the hints are all marked seen unless wanted.</summary>
    protected IEnumerable<bool> ChooseMode(PlayerMode mode, bool hints = false)
    {
        SKVMenuController? menu = null;
        foreach (var frame in Until(() => (menu = GameObject.FindFirstOfType<SKVMenuController>()) is { IsAnswering: true } && Uncovered, () => "the menu"))
        {
            yield return frame;
        }
        if (!hints)
        {
            Record.shownTutorialIDs.UnionWith(AllHints);
        }
        Click((mode == PlayerMode.Singleplayer ? menu!.onePlayerButton : menu!.twoPlayersButton).GameObject);
        foreach (var frame in Until(() => GameObject.FindFirstOfType<ChaseSceneScope>() is { Container: not null } && Flow.IsReady && LaunchPanelShown, () => "the launch lights"))
        {
            yield return frame;
        }
        arrests.Clear();
        SceneScope.Resolve<ISubscriber<OnArrestedPlayer>>().Subscribe(arrests.Add);
    }

    /// <summary>
    /// Brings the police car back to its start on the street and the thief just ahead of it, both held still, until
    /// <paramref name="done"/>; a car knocked away by the traffic is brought back.
    /// </summary>
    protected IEnumerable<bool> Press(PlayerRole policeRole, BaseCarController police, BaseCarController thief, Func<bool> done)
    {
        thief.UpdateEngineState(EngineState.HardStop);
        var start = Rounds.activeArea!.spawnPointsByRole[policeRole];
        var placed = -10f;
        foreach (var frame in Until(() =>
        {
            thief.rigid.Velocity = Vector3.Zero;
            police.rigid.Velocity = Vector3.Zero;
            if (Vector3.Distance(thief.transform.Position, police.transform.Position) > 6f && GameTime.UnscaledTime > placed + 1f)
            {
                placed = GameTime.UnscaledTime;
                police.Teleport(start.Position, start.Rotation).Forget("Window police");
                thief.Teleport(start.Position + start.Forward * 4.8f, start.Rotation).Forget("Window thief");
            }
            return done();
        }, () => "the arrest"))
        {
            yield return frame;
        }
    }

    protected void Shot(string name)
    {
        Session!.Window.SaveScreenshot(Path.Combine(Path.GetTempPath(), name));
        shots.Add(name);
    }
}
