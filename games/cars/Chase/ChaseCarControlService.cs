using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Reactive;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The chase rules of every car: the arrest of a thief that police press for long enough, the reset block while
/// police are near, and the indicator colour, siren and tag of its role.
/// </summary>
public class ChaseCarControlService : IDisposable
{
    public const float AgentArrestThreshold = 4f;
    public const float UserArrestThreshold = 8f;
    public const int ArrestTutorial = 3;
    public static readonly Color PoliceColor = Color.FromBytes(50, 125, 255);
    public static readonly Color ThiefColor = Color.FromBytes(255, 75, 75);
    public static readonly Color NoneColor = Color.FromBytes(255, 255, 255);

    public BaseCarController carController = null!;
    public ChaseRole chaseRole;
    public float arrestThreshold = UserArrestThreshold;
    public float arrestIncreaseUnit = 0.5f;
    public float arrestTimer;
    public bool isArresting;
    public bool forceArrest;
    public bool isArrested;
    public Transform? arrestSensorT;
    public Transform? resetBlockSensorT;
    public CompositeDisposable arrestSensorBag = new();
    public CompositeDisposable resetSensorBag = new();
    public CompositeDisposable disposableBag = new();

    [Inject] public ChaseCrossSceneData crossSceneData = null!;
    [Inject] public ChaseTutorialService tutorialService = null!;
    [Inject] public IPublisher<OnArrestedPlayer> pubOnArrestedPlayer = null!;
    [Inject] public IPublisher<OnUpdateArrestTimer> pubOnUpdateArrestTimer = null!;
    [Inject] public IPublisher<OnChangedArrestingPlayer> pubOnChangedArrestingPlayer = null!;
    [Inject] public ISubscriber<PlayerRole, OnSwapChaseRole> subOnSwapChaseRole = null!;

    private readonly SensorTally arrestPolice = new(nameof(ChaseRole.Police));
    private readonly SensorTally resetPolice = new(nameof(ChaseRole.Police));
    private bool disposed;

    public PlayerRole playerRole => carController.playerRole;

    /// <summary>True once disposed or once the car is gone: nothing of it is touched then.</summary>
    public bool IsGone => disposed || carController is null || carController.IsGone;

    public void Initialize(BaseCarController car)
    {
        carController = car;
        chaseRole = crossSceneData.chaseRolesByPRole[car.playerRole];
        arrestSensorT = ChaseSensor.Create(car.transform, ChaseSensor.ArrestSensorName, ChaseSensor.ArrestRadius);
        resetBlockSensorT = ChaseSensor.Create(car.transform, ChaseSensor.ResetBlockSensorName, ChaseSensor.ResetBlockRadius);
        ArrestControlByRole(chaseRole);
        disposableBag.Add(subOnSwapChaseRole.Subscribe(car.playerRole, m => ArrestControlByRole(m.role)));
        StartResetBlockSensor();
        AppearanceByRole(chaseRole);
        disposableBag.Add(subOnSwapChaseRole.Subscribe(car.playerRole, m => AppearanceByRole(m.role)));
        // A hidden car's spheres lose their contacts without exits: it starts from nothing when it shows again.
        disposableBag.Add(car.carContainer.OnDisableAsObservable().Subscribe(this, static (_, self) => self.ForgetContacts()));
    }

    public void ArrestControlByRole(ChaseRole role)
    {
        if (IsGone)
        {
            return;
        }
        switch (role)
        {
            case ChaseRole.Police:
                StopArrestSensor();
                break;
            case ChaseRole.Thief:
                StartArrestSensor();
                break;
        }
    }

    public void AppearanceByRole(ChaseRole role)
    {
        if (IsGone)
        {
            return;
        }
        var color = role switch
        {
            ChaseRole.Police => PoliceColor,
            ChaseRole.Thief => ThiefColor,
            _ => NoneColor,
        };
        carController.HandleIndicator(true, color);
        carController.HandleSiren(role == ChaseRole.Police);
        carController.SetTag(role.ToString());
    }

    public void StopArrestSensor()
    {
        RenewArrestSensorBag();
        arrestTimer = 0f;
        isArrested = false;
        isArresting = false;
        forceArrest = false;
        arrestPolice.Clear();
    }

    /// <summary>Presses the thief: police entries and exits, and the tick that moves the timer twice a second.</summary>
    public void StartArrestSensor()
    {
        RenewArrestSensorBag();
        // A pressure left from an earlier thief round must not fill the new bar.
        forceArrest = false;
        isArresting = false;
        isArrested = false;
        arrestTimer = 0f;
        arrestPolice.Clear();
        var sensor = arrestSensorT!.GameObject.GetComponent<SphereCollider>()!;
        arrestSensorBag.Add(sensor.OnTriggerEnterAsObservable().Subscribe(this, static (other, self) => self.OnArrestSensorEnter(other)));
        arrestSensorBag.Add(sensor.OnTriggerExitAsObservable().Subscribe(this, static (other, self) => self.OnArrestSensorExit(other)));
        arrestSensorBag.Add(Observable.Interval(TimeSpan.FromSeconds(arrestIncreaseUnit), ReactiveLoop.Current.GameTime)
            .Subscribe(this, static (_, self) => self.ArrestTick()));
    }

    public void StartResetBlockSensor()
    {
        resetSensorBag.Dispose();
        resetSensorBag = new CompositeDisposable();
        resetPolice.Clear();
        var sensor = resetBlockSensorT!.GameObject.GetComponent<SphereCollider>()!;
        resetSensorBag.Add(sensor.OnTriggerEnterAsObservable().Subscribe(this, static (other, self) =>
        {
            if (!self.IsGone && self.resetPolice.Enter(other))
            {
                self.ApplyResetBlock();
            }
        }));
        resetSensorBag.Add(sensor.OnTriggerExitAsObservable().Subscribe(this, static (other, self) =>
        {
            if (!self.IsGone && self.resetPolice.Exit(other))
            {
                self.ApplyResetBlock();
            }
        }));
        // A police car hidden or destroyed inside the sphere leaves without an exit.
        resetSensorBag.Add(Observable.Interval(TimeSpan.FromSeconds(arrestIncreaseUnit), ReactiveLoop.Current.GameTime)
            .Subscribe(this, static (_, self) =>
            {
                if (!self.IsGone && self.resetPolice.Prune())
                {
                    self.ApplyResetBlock();
                }
            }));
    }

    /// <summary>Police that entered and are gone or hidden leave a count; a destroyed one as much as one that drove off.</summary>
    public int ResetBlockCount => resetPolice.Count;

    /// <summary>One tick: the timer rises under pressure, else falls, is published, and arrests at the threshold.</summary>
    public void ArrestTick()
    {
        if (IsGone || isArrested)
        {
            return;
        }
        // A police car switched off or destroyed inside the sphere has left it.
        if (arrestPolice.Prune())
        {
            isArresting = false;
        }
        var step = isArresting || forceArrest ? arrestIncreaseUnit : -arrestIncreaseUnit;
        arrestTimer = Math.Clamp(arrestTimer + step, 0f, arrestThreshold);
        pubOnUpdateArrestTimer.Publish(new OnUpdateArrestTimer(playerRole, arrestTimer, arrestThreshold));
        if (arrestTimer >= arrestThreshold)
        {
            Arrest();
        }
    }

    public void Arrest()
    {
        arrestTimer = 0f;
        isArrested = true;
        carController.UpdateEngineState(EngineState.HardStop);
        carController.HandleIndicator(true, Color.Grey);
        pubOnArrestedPlayer.Publish(new OnArrestedPlayer(playerRole));
    }

    public virtual void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        disposableBag.Dispose();
        arrestSensorBag.Dispose();
        resetSensorBag.Dispose();
        GC.SuppressFinalize(this);
    }

    private void OnArrestSensorEnter(Collider other)
    {
        if (IsGone || !arrestPolice.Enter(other))
        {
            return;
        }
        isArresting = true;
        tutorialService.RequestTutorial(ArrestTutorial);
        pubOnChangedArrestingPlayer.Publish(new OnChangedArrestingPlayer(playerRole));
    }

    private void OnArrestSensorExit(Collider other)
    {
        if (!IsGone && arrestPolice.Exit(other))
        {
            isArresting = false;
        }
    }

    private void ApplyResetBlock() => carController.SetCanUseReset(resetPolice.Count == 0);

    private void ForgetContacts()
    {
        if (IsGone)
        {
            return;
        }
        isArresting = false;
        arrestPolice.Clear();
        if (resetPolice.Count > 0)
        {
            resetPolice.Clear();
            ApplyResetBlock();
        }
    }

    private void RenewArrestSensorBag()
    {
        arrestSensorBag.Dispose();
        arrestSensorBag = new CompositeDisposable();
    }
}
