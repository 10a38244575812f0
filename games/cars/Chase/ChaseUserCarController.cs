/*
 * Turns a user car's trigger contacts and timed samples into the messages that drive its panels,
 * points and arrest. Initialize creates two sphere sensors, enters the starting role through
 * RoleHandling, then subscribes to role swaps. As a thief the car counts police in both spheres
 * and publishes an alert state; as police it counts thieves in the danger sphere only. A
 * single-player thief is also sampled for leaving the road, which sets forceArrest on the control
 * service. Subscriptions that depend on the role sit in bags of their own, replaced at each swap,
 * while prop and flight points run under either role.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Reactive;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// A user's chase car: a thief's police alert and road caution, a police driver's view of a thief in reach,
/// points for smashed props and flight, and a reset that waits 7 s before the next.
/// </summary>
public class ChaseUserCarController : BaseUserCarController
{
    public const int PropPoints = 10;
    public const int FlightPoints = 10;
    /// <summary>
    /// Also the period of the timers that prune both roles' contact tallies, so changing it changes
    /// how soon a vanished car is noticed.
    /// </summary>
    public const float FlightSampleSeconds = 0.5f;
    public const float RoadSampleSeconds = 1f;
    /// <summary>
    /// At one sample a second, five misses in a row raise the caution, while a single hit inside
    /// the window is enough to lift it.
    /// </summary>
    public const int RoadWindow = 5;
    public const float RoadRayLength = 5f;
    public const float ChaseResetDelaySeconds = 7f;
    public const int RoadCautionTutorial = 5;

    [Inject] public ChaseCarControlService controlService = null!;
    [Inject] public ChaseCrossSceneData crossSceneData = null!;
    [Inject] public ChaseTutorialService tutorialService = null!;
    [Inject] public IPublisher<PlayerRole, OnEarnPoint> pubOnEarnPoint = null!;
    [Inject] public IPublisher<PlayerRole, OnUpdateAlertState> pubOnUpdateAlertState = null!;
    [Inject] public IPublisher<PlayerRole, OnUpdateArrestState> pubOnUpdateArrestState = null!;
    [Inject] public IPublisher<OnToggleRoadCaution> pubOnToggleRoadCaution = null!;
    [Inject] public IPublisher<OnChangedArrestingPlayer> pubOnChangedArrestingPlayer = null!;
    [Inject] public ISubscriber<PlayerRole, OnSwapChaseRole> subOnSwapChaseRole = null!;
    [Inject] public ISubscriber<OnArrestedPlayer> subOnArrestedPlayer = null!;

    public Transform? warningSensorT;
    public Transform? dangerSensorT;
    /// <summary>
    /// The three bags below are separate from disposableBag, because a role swap has to end one
    /// role's subscriptions without ending those that last as long as the car.
    /// </summary>
    public CompositeDisposable thiefSensorBag = new();
    public CompositeDisposable arrestDisplayBag = new();
    public CompositeDisposable roadCautionBag = new();

    /// <summary>
    /// Last state published. It starts at Safe, so nothing is sent until police first come near.
    /// </summary>
    public AlertState alertState = AlertState.Safe;
    public bool isArrestDisplayed;

    /// <summary>
    /// The first two tallies are fed only while the thief subscriptions run, the third only while
    /// the police ones do. The tag compared is the enum member's own name, so renaming a ChaseRole
    /// member changes which cars match.
    /// </summary>
    private readonly SensorTally warningPolice = new(nameof(ChaseRole.Police));
    private readonly SensorTally dangerPolice = new(nameof(ChaseRole.Police));
    private readonly SensorTally dangerThieves = new(nameof(ChaseRole.Thief));
    /// <summary>
    /// Ring buffer: the write position is roadSampleCount modulo RoadWindow.
    /// </summary>
    private readonly bool[] roadSamples = new bool[RoadWindow];
    private int roadSampleCount;
    /// <summary>
    /// Result of the last full window, or null until one is full. Null equals neither true nor
    /// false, so the first full window gets published whatever it says.
    /// </summary>
    private bool? roadWindowOnRoad;

    public bool IsSinglePlayer => crossSceneData.playerMode == PlayerMode.Singleplayer;

    public override void Initialize(PlayerRole role, CarObjectContainer carContainer)
    {
        base.Initialize(role, carContainer);
        controlService.Initialize(this);
        controlService.arrestThreshold = ChaseCarControlService.UserArrestThreshold;
        StartPropPoints();
        StartFlightPoints();
        warningSensorT = ChaseSensor.Create(transform, ChaseSensor.WarningSensorName, ChaseSensor.WarningRadius);
        dangerSensorT = ChaseSensor.Create(transform, ChaseSensor.DangerSensorName, ChaseSensor.DangerRadius);
        // The swap subscription brings only later changes, so the starting role is applied by
        // hand. This must follow the creation of both sensors, since the role's start methods read
        // their colliders.
        RoleHandling(crossSceneData.chaseRolesByPRole[role]);
        disposableBag.Add(subOnSwapChaseRole.Subscribe(role, m => RoleHandling(m.role)));
        // Disabling the car's container empties the tallies and publishes Safe and "not arresting"
        // if something else was last sent.
        disposableBag.Add(carContainer.OnDisableAsObservable().Subscribe(this, static (_, self) => self.ForgetContacts()));
    }

    /// <summary>The user's reset: to the last valid pose, facing along its road, then closed for 7 s; nothing while police are near.</summary>
    public override void DelayedReset() => DelayedResetAsync(ChaseResetDelaySeconds, RoadResetPose()).Forget("Chase delayed reset");

    public void RoleHandling(ChaseRole role)
    {
        if (IsGone)
        {
            return;
        }
        switch (role)
        {
            case ChaseRole.Police:
                Renew(ref thiefSensorBag);
                StartArrestDisplay();
                // Road caution belongs to single player; in other modes neither branch touches
                // forceArrest.
                if (IsSinglePlayer)
                {
                    StopRoadCaution();
                }
                break;
            case ChaseRole.Thief:
                StartThiefSensors();
                Renew(ref arrestDisplayBag);
                if (IsSinglePlayer)
                {
                    StartRoadCaution();
                }
                break;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        // These bags are not held by disposableBag, so each has to be disposed here or its timers
        // and sensor subscriptions would live on.
        thiefSensorBag.Dispose();
        arrestDisplayBag.Dispose();
        roadCautionBag.Dispose();
    }

    private void StartPropPoints() => disposableBag.Add(carContainer.OnTriggerEnterAsObservable().Subscribe(this, static (other, self) =>
    {
        // The tag is looked for on the direct parent of the collider that was hit, not on the
        // collider itself. A collider without a parent earns nothing.
        if (!self.IsGone && other.IsAlive && other.Transform.Parent is { } parent && parent.GameObject.CompareTag("Destructible"))
        {
            self.pubOnEarnPoint.Publish(self.playerRole, new OnEarnPoint(PropPoints));
        }
    }));

    /// <summary>
    /// Flight is sampled rather than measured: a hop that falls between two ticks pays nothing, and
    /// two seconds in the air pay about 40 points.
    /// </summary>
    private void StartFlightPoints() => disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(FlightSampleSeconds), ReactiveLoop.Current.GameTime)
        .Subscribe(this, static (_, self) =>
        {
            if (self.IsActive() && self.IsFlying())
            {
                self.pubOnEarnPoint.Publish(self.playerRole, new OnEarnPoint(FlightPoints));
            }
        }));

    private void StartThiefSensors()
    {
        Renew(ref thiefSensorBag);
        // Exits are not recorded while the subscriptions are off, so colliders left from an
        // earlier turn as thief cannot be relied on. The update after clearing publishes Safe if
        // another state was last sent.
        warningPolice.Clear();
        dangerPolice.Clear();
        UpdateAlert();
        var warning = warningSensorT!.GameObject.GetComponent<SphereCollider>()!;
        var danger = dangerSensorT!.GameObject.GetComponent<SphereCollider>()!;
        thiefSensorBag.Add(warning.OnTriggerEnterAsObservable().Subscribe(this, static (o, self) => self.AlertContact(self.warningPolice.Enter(o))));
        thiefSensorBag.Add(warning.OnTriggerExitAsObservable().Subscribe(this, static (o, self) => self.AlertContact(self.warningPolice.Exit(o))));
        thiefSensorBag.Add(danger.OnTriggerEnterAsObservable().Subscribe(this, static (o, self) => self.AlertContact(self.dangerPolice.Enter(o))));
        thiefSensorBag.Add(danger.OnTriggerExitAsObservable().Subscribe(this, static (o, self) => self.AlertContact(self.dangerPolice.Exit(o))));
        // Police switched off or destroyed inside a sphere leave without an exit.
        thiefSensorBag.Add(Observable.Interval(TimeSpan.FromSeconds(FlightSampleSeconds), ReactiveLoop.Current.GameTime)
            .Subscribe(this, static (_, self) => self.AlertContact(self.warningPolice.Prune() | self.dangerPolice.Prune())));
    }

    private void AlertContact(bool changed)
    {
        if (changed && !IsGone)
        {
            UpdateAlert();
        }
    }

    private void UpdateAlert()
    {
        // Danger outranks Warning. With one police car in the danger sphere and two in the warning
        // sphere the state is Danger; once the danger sphere empties it falls to Warning, and to
        // Safe when both are empty.
        var state = dangerPolice.Count > 0 ? AlertState.Danger : warningPolice.Count > 0 ? AlertState.Warning : AlertState.Safe;
        // Contacts often change a count without changing the state, as when a second police car
        // joins the first, so only real transitions are sent.
        if (state == alertState)
        {
            return;
        }
        alertState = state;
        pubOnUpdateAlertState.Publish(playerRole, new OnUpdateAlertState(state));
    }

    private void StartArrestDisplay()
    {
        Renew(ref arrestDisplayBag);
        dangerThieves.Clear();
        UpdateArrestDisplay();
        var danger = dangerSensorT!.GameObject.GetComponent<SphereCollider>()!;
        arrestDisplayBag.Add(danger.OnTriggerEnterAsObservable().Subscribe(this, static (o, self) => self.DisplayContact(self.dangerThieves.Enter(o))));
        arrestDisplayBag.Add(danger.OnTriggerExitAsObservable().Subscribe(this, static (o, self) => self.DisplayContact(self.dangerThieves.Exit(o))));
        // The message is not matched to a car; the tally drops the one longest inside. With two
        // thieves in reach the display stays on, with one it goes off.
        arrestDisplayBag.Add(subOnArrestedPlayer.Subscribe(_ => DisplayContact(dangerThieves.DropOne())));
        arrestDisplayBag.Add(Observable.Interval(TimeSpan.FromSeconds(FlightSampleSeconds), ReactiveLoop.Current.GameTime)
            .Subscribe(this, static (_, self) => self.DisplayContact(self.dangerThieves.Prune())));
    }

    private void DisplayContact(bool changed)
    {
        if (changed && !IsGone)
        {
            UpdateArrestDisplay();
        }
    }

    private void UpdateArrestDisplay()
    {
        var arresting = dangerThieves.Count > 0;
        if (arresting == isArrestDisplayed)
        {
            return;
        }
        isArrestDisplayed = arresting;
        pubOnUpdateArrestState.Publish(playerRole, new OnUpdateArrestState(arresting));
    }

    private void StartRoadCaution()
    {
        Renew(ref roadCautionBag);
        // Starts from an empty window. Old values in roadSamples need no clearing, since all five
        // slots are overwritten before the count reaches RoadWindow.
        controlService.forceArrest = false;
        roadSampleCount = 0;
        roadWindowOnRoad = null;
        roadCautionBag.Add(Observable.Interval(TimeSpan.FromSeconds(RoadSampleSeconds), ReactiveLoop.Current.GameTime)
            .Subscribe(this, static (_, self) => self.SampleRoad()));
    }

    private void StopRoadCaution()
    {
        // Sent without checking whether a caution was showing, so a user who starts as police also
        // sends it once.
        pubOnToggleRoadCaution.Publish(new OnToggleRoadCaution(false));
        Renew(ref roadCautionBag);
        // With the sampler gone nothing else here would lower the flag, and a thief caught off the
        // road would carry it into the police role.
        controlService.forceArrest = false;
    }

    /// <summary>One sample a second; the last five make a window, off the road only when all five are.</summary>
    private void SampleRoad()
    {
        if (IsGone)
        {
            return;
        }
        // Samples 1 to 5 fill slots 0 to 4; the sixth arrives with the count at 5 and overwrites
        // slot 0, the oldest.
        roadSamples[roadSampleCount % RoadWindow] = IsOnRoad(RoadRayLength);
        roadSampleCount++;
        if (roadSampleCount < RoadWindow)
        {
            return;
        }
        var onRoad = false;
        for (var i = 0; i < RoadWindow; i++)
        {
            onRoad |= roadSamples[i];
        }
        // Written for each full window, before the early return below, so the flag is renewed even
        // when the result has not changed.
        controlService.forceArrest = !onRoad;
        if (roadWindowOnRoad == onRoad)
        {
            return;
        }
        roadWindowOnRoad = onRoad;
        pubOnToggleRoadCaution.Publish(new OnToggleRoadCaution(!onRoad));
        // Reached only when the result changes, so the tutorial and the arrest slider's switch to
        // this player are requested once per departure from the road, not every second.
        if (!onRoad)
        {
            tutorialService.RequestTutorial(RoadCautionTutorial);
            pubOnChangedArrestingPlayer.Publish(new OnChangedArrestingPlayer(playerRole));
        }
    }

    private void ForgetContacts()
    {
        if (IsGone)
        {
            return;
        }
        warningPolice.Clear();
        dangerPolice.Clear();
        dangerThieves.Clear();
        UpdateAlert();
        UpdateArrestDisplay();
    }

    private static void Renew(ref CompositeDisposable bag)
    {
        // A disposed CompositeDisposable disposes whatever is added to it later, so the field
        // needs a new bag before the next subscription. The ref parameter lets the caller's field
        // be replaced.
        bag.Dispose();
        bag = new CompositeDisposable();
    }
}
