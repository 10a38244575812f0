/*
 * Gives chase car tests a booted scene, shortcuts to its cars and lists of the messages they send.
 * The constructor installs the scripted input, and the window if one is wanted; Boot then loads
 * the game, steps until ChaseCarFlow is ready, stores the scope and flow, and subscribes the
 * lists. Everything that reads SceneScope or Flow therefore needs Boot first. The lists only grow,
 * so a test that cares about one phase notes a Count and skips that many entries.
 */
using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>A test on the chase car scene: boots it with the given cars and records every chase message the cars send.</summary>
public abstract class ChaseCarTest : CarsTest
{
    protected ChaseCarTest(bool window = false)
    {
        if (window)
        {
            Session = OpenWindow("Chase cars test");
        }
        Keys = new ScriptedInputSource();
        InputSystem.Install(Host, Keys);
    }

    /// <summary>
    /// Null when no window was asked for, and a windowed test must also check it, since opening may
    /// give none.
    /// </summary>
    protected Engine.Desktop.DesktopSession? Session { get; }

    protected ScriptedInputSource Keys { get; }

    protected ChaseCarFlow Flow { get; private set; } = null!;

    protected IObjectResolver SceneScope { get; private set; } = null!;

    protected ChaseCrossSceneData Record => SceneScope.Resolve<ChaseCrossSceneData>();

    /// <summary>
    /// Holds the values of all thieves mixed, in order of arrival; filter by role or use TimerFrom.
    /// </summary>
    protected List<OnUpdateArrestTimer> Timers { get; } = [];

    protected List<OnArrestedPlayer> Arrests { get; } = [];

    protected List<PlayerRole> Arresting { get; } = [];

    protected List<bool> Cautions { get; } = [];

    protected List<(PlayerRole role, AlertState state)> Alerts { get; } = [];

    protected List<(PlayerRole role, bool arresting)> ArrestStates { get; } = [];

    protected List<(PlayerRole role, int points)> Points { get; } = [];

    protected List<int> Tutorials { get; } = [];

    protected List<(PlayerRole role, bool available)> ResetAvailable { get; } = [];

    /// <summary>Boots and steps until every car is built, placed and started, then listens.</summary>
    protected void Boot(Action<ChaseCarScene.Setup> setup)
    {
        ChaseCarGame.Boot(Host, setup);
        // The error text is built after StepUntil returns, so it includes what was logged during
        // the wait.
        Assert.True(StepUntil(() => GameObject.FindFirstOfType<ChaseCarSceneScope>()?.Container is { } s
            && s.TryResolve<ChaseCarFlow>(out var flow) && flow.IsReady), string.Join("\n", Logs.Errors));
        SceneScope = GameObject.FindFirstOfType<ChaseCarSceneScope>()!.Container!;
        Flow = SceneScope.Resolve<ChaseCarFlow>();
        // Listening starts only now, so messages sent while the cars were being built are not in
        // the lists.
        Listen();
    }

    protected BaseCarController Car(PlayerRole role) => Flow.Controllers[role];

    protected ChaseUserCarController User(PlayerRole role) => (ChaseUserCarController)Flow.Controllers[role];

    protected ChaseAgentCarController Agent(PlayerRole role) => (ChaseAgentCarController)Flow.Controllers[role];

    /// <summary>
    /// The user and agent controllers each expose their own controlService, so the role's
    /// controller type decides where to read it.
    /// </summary>
    protected ChaseCarControlService Control(PlayerRole role) => Flow.Controllers[role] switch
    {
        ChaseUserCarController user => user.controlService,
        ChaseAgentCarController agent => agent.controlService,
        _ => throw new InvalidOperationException($"{role} drives no chase car."),
    };

    /// <summary>The timer values published for <paramref name="role"/>, from its first rise on.</summary>
    protected float[] TimerFrom(PlayerRole role)
    {
        // Leading zeros are dropped but later ones stay: 0, 0, 0.5, 1, 0 gives 0.5, 1, 0. A timer
        // that never rose gives an empty array.
        var values = Timers.Where(t => t.role == role).Select(t => t.time).ToList();
        var first = values.FindIndex(v => v > 0f);
        return first < 0 ? [] : values.Skip(first).ToArray();
    }

    /// <summary>Moves the car to <paramref name="position"/> facing north, standing still.</summary>
    protected void Place(PlayerRole role, Vector3 position)
    {
        var car = Car(role);
        // Motion is cleared first, or the car would carry its old speed away from the new spot.
        car.rigid.Velocity = Vector3.Zero;
        car.rigid.AngularVelocity = Vector3.Zero;
        car.Teleport(position, Quaternion.Identity).Forget("Test place");
        // The teleport is not awaited; these steps let it and the resulting sphere entries and
        // exits take effect before the caller asserts.
        Step(3);
    }

    private void Listen()
    {
        SceneScope.Resolve<ISubscriber<OnUpdateArrestTimer>>().Subscribe(Timers.Add);
        SceneScope.Resolve<ISubscriber<OnArrestedPlayer>>().Subscribe(Arrests.Add);
        SceneScope.Resolve<ISubscriber<OnChangedArrestingPlayer>>().Subscribe(m => Arresting.Add(m.role));
        SceneScope.Resolve<ISubscriber<OnToggleRoadCaution>>().Subscribe(m => Cautions.Add(m.active));
        SceneScope.Resolve<ISubscriber<OnTutorialDue>>().Subscribe(m => Tutorials.Add(m.tutorialNum));
        // These messages are keyed by role, so one subscription per role is needed. The loop
        // variable is new in each pass, so a handler records its own role.
        foreach (var role in Enum.GetValues<PlayerRole>())
        {
            SceneScope.Resolve<ISubscriber<PlayerRole, OnUpdateAlertState>>().Subscribe(role, m => Alerts.Add((role, m.status)));
            SceneScope.Resolve<ISubscriber<PlayerRole, OnUpdateArrestState>>().Subscribe(role, m => ArrestStates.Add((role, m.isArresting)));
            SceneScope.Resolve<ISubscriber<PlayerRole, OnEarnPoint>>().Subscribe(role, m => Points.Add((role, m.pointAmount)));
            SceneScope.Resolve<ISubscriber<PlayerRole, OnChangedResetAvailable>>().Subscribe(role, m => ResetAvailable.Add((role, m.active)));
        }
    }
}
