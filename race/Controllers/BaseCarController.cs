/*
 * Controls one car through its CarObjectContainer, from set-up to disposal. Initialize binds the
 * container and role, hides the car, loads its values and starts the timers, physics step and
 * contact subscriptions; the car stays hidden and kinematic until Activate. The injected services
 * must be in place before Initialize, which uses the engine sound service. Moves are asynchronous:
 * Teleport and ResetAsync stop the body, wait for a physics step and check IsGone again before
 * placing it. Subscriptions go into disposableBag, so Dispose ends them together with the tweens
 * and the token.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Reactive;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using R3;

namespace Quorvex.RACE;

/// <summary>
/// The race layer's controller over one car: loads the role's values into the vehicle, switches engine states,
/// resets and teleports the car, levels it in the air, paints it, drives its indicator and siren and answers its contacts.
/// </summary>
public class BaseCarController : IDisposable
{
    public const float ResetLift = 2.5f;
    public const float RayLift = 0.5f;
    public const float HardStopBrakeTorque = 17500f;
    public const float FastStartSpeed = 12.5f;
    public const float RevLow = 5000f;
    public const float RevHigh = 7500f;
    /// <summary>
    /// Time for one direction of the rev swing, so going from 5000 to 7500 and back takes 1.5
    /// seconds.
    /// </summary>
    public const float RevSeconds = 0.75f;
    public const float FlattenTorque = -6000f;
    public const float AutoResetSeconds = 3f;
    public const float ValidPoseSeconds = 1f;
    public const float ImpactSoundSeconds = 3f;
    public const string MetallicName = "_Metallic";
    public const string SmoothnessName = "_Smoothness";

    /// <summary>
    /// Read in Initialize to decide whether the timer starts, and again at each check. Clearing it
    /// later stops the resets, but setting it after Initialize starts no timer.
    /// </summary>
    public bool useAutoReset = true;
    /// <summary>
    /// Read once, in Initialize; changing it afterwards does not start or stop the recorder.
    /// </summary>
    public bool canRecordValidResetPos = true;
    public bool useAutoFlattenInAir = true;
    /// <summary>
    /// Blocks only resets that are not forced; the automatic reset and reset triggers pass forced
    /// and go through regardless.
    /// </summary>
    public bool canUseReset = true;
    public bool isFlatteningRot;
    public float rayDistToFlatten = 5f;
    /// <summary>
    /// Holds the world origin until Teleport, SetValidResetPos or the recorder writes a real pose.
    /// </summary>
    public (Vector3 position, Quaternion rotation) validResetPosRot = (Vector3.Zero, Quaternion.Identity);
    public int roadLayer = Layers.NameToLayer("Road");
    public int vkdVehicleLayer = Layers.NameToLayer("VKD_Vehicle");
    public MaterialPropertyBlock? matPropBlock;
    public readonly string colorPropID = Material.BaseColorProperty;
    public readonly string metallicPropID = MetallicName;
    public readonly string smoothnessPropID = SmoothnessName;
    public Tweener<Color>? paintTweener;
    public EngineState engineState = EngineState.Start;
    public Tweener<float>? rpmStartTweener;
    /// <summary>
    /// Null until SetCheckpoint is called; a reset that asks for the checkpoint then falls back on
    /// its other pose.
    /// </summary>
    public (Vector3 position, Quaternion rotation)? checkpointPosRot;
    public CompositeDisposable disposableBag = new();
    public CancellationTokenSource tokenSource = new();
    public PlayerRole playerRole;
    public CarObjectContainer carContainer = null!;
    public HashSet<string> activeFlags = [];

    [Inject]
    public IObjectResolver scopeContainer = null!;

    [Inject]
    public CarEngineSoundQ engineSoundService = null!;

    /// <summary>
    /// Negative infinity makes the time since the last sound infinite, so the first impact is heard
    /// even at time zero.
    /// </summary>
    private float lastImpactSoundTime = float.NegativeInfinity;

    /// <summary>
    /// Field initialisers run before this body, so tokenSource already exists when its token is
    /// taken.
    /// </summary>
    public BaseCarController() => token = tokenSource.Token;
    private bool disposed;

    public CarDataContainer data => carContainer.carData;

    public VKD_CarControllerV4 vkd => carContainer.vkd;

    public Rigidbody rigid => vkd.Rigid;

    public Material? paintMat => carContainer.paintMat;

    public Transform transform => carContainer.Transform;

    public GameObject gameObject => carContainer.GameObject;

    /// <summary>Taken once, so a flow that looks at it after the controller was disposed sees it cancelled instead of a disposed source.</summary>
    public CancellationToken token { get; }

    public int trafficCarLayer => Layers.NameToLayer("TrafficCar");

    /// <summary>True once the controller was disposed or its car destroyed: a flow that waited must stop here.</summary>
    public bool IsGone => disposed || carContainer is null || !carContainer.IsAlive;

    public virtual void SetupCollisionFuncs()
    {
        // An existing relay on the car is reused. The subscriptions belong to this controller, so
        // disposing it detaches the handlers while the relay stays on the car.
        var relay = gameObject.GetOrAddComponent<CarContactRelay>();
        disposableBag.Add(relay.TriggerEntered.Subscribe(OnTriggerEntered));
        disposableBag.Add(relay.Collided.Subscribe(OnCollided));
    }

    /// <summary>Puts the car back up: <paramref name="resetPosRot"/>, else where it is, lifted and upright; the checkpoint wins when asked for.</summary>
    public virtual void Reset((Vector3 position, Quaternion rotation)? resetPosRot = null, bool useCheckpoint = false, bool forced = false)
    {
        if (!forced && !canUseReset)
        {
            return;
        }
        // Starts the move and returns at once; the car is placed after a later physics step, so
        // callers must not expect the new pose on return.
        ResetAsync(resetPosRot, useCheckpoint).Forget("Car reset");
    }

    public virtual void Initialize(PlayerRole role, CarObjectContainer carContainer)
    {
        // Must come first, because data, vkd, rigid and gameObject all read through the container.
        this.carContainer = carContainer;
        playerRole = role;
        // Hiding the car first keeps IsActive false, so the timers and physics step started below
        // do nothing until Activate.
        Deactivate();
        LoadProperties();
        InitializeServices();
        SetupCollisionFuncs();
        SetupDamageSettings();
        if (useAutoReset)
        {
            StartAutoReset();
        }
        if (canRecordValidResetPos)
        {
            StartValidPoseRecorder();
        }
        // The subscription is made once, and the filter lets steps through only while the car is
        // active, so hiding and showing the car needs no new subscription.
        disposableBag.Add(Observable.EveryUpdate(ReactiveLoop.Current.FixedStep)
            .Where(this, static (_, self) => self.IsActive())
            .Subscribe(this, static (_, self) => self.PhysicsStep()));
    }

    /// <summary>Levels a car that flies over a road.</summary>
    public virtual void PhysicsStep()
    {
        if (IsActive() && useAutoFlattenInAir)
        {
            FlattenInAir();
        }
    }

    /// <summary>Kept for scenes that light cars per camera; the engine's lights shine on every layer.</summary>
    public virtual void SetLightsMask(int mask)
    {
    }

    public virtual void LoadProperties()
    {
        // The data is loaded before the role's values are read from it below.
        data.Load();
        vkd.limitMaxSpeed = true;
        vkd.limitMaxSpeedAt = data.speedLimit.Get(playerRole);
        vkd.maxEngineTorque = data.maxEngineTorque.Get(playerRole);
        vkd.brakeTorque = data.brakeTorque.Get(playerRole);
        var paint = data.paintProps.Get(playerRole);
        // Paints at once and stores the same values back for the role.
        FastPaint(paint.color, paint.metallic, paint.smoothness);
    }

    public virtual void InitializeServices() => engineSoundService.Initialize(playerRole, carContainer);

    public virtual void Activate()
    {
        gameObject.SetActive(true);
        // With the body no longer kinematic, gravity and forces act on the car again; Deactivate
        // is the counterpart.
        rigid.IsKinematic = false;
    }

    public void Deactivate()
    {
        gameObject.SetActive(false);
        rigid.IsKinematic = true;
    }

    public virtual void SetupDamageSettings()
    {
        vkd.useDamage = true;
        vkd.damage.damageResolution = 20;
        vkd.damage.maximumDamage = 0.25f;
        vkd.damage.damageRadius = 0.5f;
        vkd.damage.damageMultiplier = 0.75f;
    }

    public virtual void SetCanUseReset(bool value) => canUseReset = value;

    public Task Teleport(Vector3 position, Vector3 eulerAngles) => Teleport(position, Rotation.Euler(eulerAngles));

    public async Task Teleport(Vector3 position, Quaternion rotation)
    {
        if (IsGone)
        {
            return;
        }
        // Velocity is cleared only on a dynamic body, so a car that is still deactivated can be
        // teleported too.
        if (!rigid.IsKinematic)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        await token.WaitForPhysicsStep();
        // The controller may have been disposed or the car destroyed during the wait, so the check
        // is repeated before the transform is touched.
        if (IsGone)
        {
            return;
        }
        transform.SetPositionAndRotation(position, rotation);
        // Without this, a later reset to the valid pose would bring the car back to where it was
        // before the teleport.
        validResetPosRot = (position, rotation);
    }

    public void SetCheckpoint((Vector3 position, Quaternion rotation) checkpoint) => checkpointPosRot = checkpoint;

    public void SetValidResetPos(Vector3 position, Quaternion rotation) => validResetPosRot = (position, rotation);

    /// <summary>The last valid pose turned along its road towards open road, so a car put back faces down the street.</summary>
    public (Vector3 position, Quaternion rotation) RoadResetPose() => RoadFacing.Along(validResetPosRot, RoadFacing.FindRoads());

    /// <summary>
    /// Acceleration mode ignores the car's mass: an amount of 2 asks for 200 along the forward axis
    /// for a light or a heavy car alike.
    /// </summary>
    public void Boost(float amount) => rigid.AddForce(transform.Forward * amount * 100f, ForceMode.Acceleration);

    public void UpdateEngineState(EngineState state)
    {
        // Repeating the current state changes nothing, so a second ReadyToStart does not restart
        // the rev swing.
        if (state == engineState)
        {
            return;
        }
        engineState = state;
        // The steps before the switch undo what the previous state left behind: the RPM override,
        // its tween and the raised brake torque of HardStop. A new state that changes another
        // vehicle value must have it restored here or in the other cases.
        vkd.DisableOverrideRPM();
        rpmStartTweener?.Kill();
        rpmStartTweener = null;
        vkd.brakeTorque = data.brakeTorque.Get(playerRole);
        switch (state)
        {
            case EngineState.Start:
                vkd.StartEngine(true);
                vkd.canControl = true;
                break;
            case EngineState.FastStart:
                vkd.StartEngine(true);
                // Sets the speed outright to 12.5 along the car's nose, discarding sideways or
                // vertical motion it had.
                rigid.Velocity = transform.Forward * FastStartSpeed;
                vkd.canControl = true;
                break;
            // Goes further than Kill, which only stops the engine: this also takes control away
            // and brakes fully with its own torque.
            case EngineState.HardStop:
                vkd.KillEngine();
                vkd.canControl = false;
                vkd.brakeInput = 1f;
                vkd.brakeTorque = HardStopBrakeTorque;
                break;
            case EngineState.Kill:
                vkd.KillEngine();
                break;
            // The engine runs while the driver has no control, and the tween swings the shown revs
            // without end until the next state change kills it.
            case EngineState.ReadyToStart:
                vkd.StartEngine(true);
                vkd.canControl = false;
                var revs = RevLow;
                rpmStartTweener = Tween.To(() => revs, r =>
                    {
                        revs = r;
                        if (!IsGone)
                        {
                            vkd.OverrideRPM(r);
                        }
                    }, RevHigh, RevSeconds)
                    .SetEase(Ease.InOutQuad)
                    .SetLoops(-1, LoopType.Yoyo)
                    .SetAutoKill(false)
                    .SetTarget(transform);
                break;
        }
    }

    public void FastPaint(Color color, float metallic, float smoothness)
    {
        matPropBlock ??= new MaterialPropertyBlock();
        // Stored before the renderers are looked up, so the choice is kept even for a car without
        // painted parts.
        data.paintProps.Set(playerRole, new PaintProps(color, metallic, smoothness));
        if (carContainer.allPaintRenderers is not { } renderers)
        {
            return;
        }
        matPropBlock.SetColor(colorPropID, color);
        Apply(renderers, onlyActive: null);
        matPropBlock.SetFloat(metallicPropID, metallic);
        matPropBlock.SetFloat(smoothnessPropID, smoothness);
        Apply(renderers, onlyActive: null);
    }

    public void SlowPaint(Color color, float metallic, float smoothness, float duration)
    {
        matPropBlock ??= new MaterialPropertyBlock();
        data.paintProps.Set(playerRole, new PaintProps(color, metallic, smoothness));
        if (carContainer.allPaintRenderers is not { } renderers)
        {
            return;
        }
        // Metallic and smoothness switch at once on the whole car; only the colour fades.
        matPropBlock.SetFloat(metallicPropID, metallic);
        matPropBlock.SetFloat(smoothnessPropID, smoothness);
        Apply(renderers, onlyActive: null);
        // Hidden add-on variants take the final colour at once.
        matPropBlock.SetColor(colorPropID, color);
        Apply(renderers, onlyActive: false);
        // Fading from the colour now on the first part lets a call that interrupts a running fade
        // carry on from the shade on screen instead of jumping.
        var from = CurrentColor(renderers[0]);
        // The tween is created once and kept, since auto-kill is off. Its lambda fetches the
        // renderers and block on each step, so later fades can reuse it.
        if (paintTweener is null)
        {
            var current = from;
            paintTweener = Tween.To(() => current, c =>
                {
                    current = c;
                    if (!IsGone && matPropBlock is not null && carContainer.allPaintRenderers is { } all)
                    {
                        matPropBlock.SetColor(colorPropID, c);
                        Apply(all, onlyActive: true);
                    }
                }, color, duration)
                .SetEase(Ease.Linear)
                .SetAutoKill(false)
                .SetTarget(transform);
        }
        // Overwrites the start, end and duration given at creation. After a one-second fade to
        // blue, a half-second call to green runs the same tween with the new values.
        paintTweener.ChangeValues(from, color, duration);
        paintTweener.Restart();
    }

    public void HandleIndicator(bool enable, Color color)
    {
        if (carContainer?.indicatorModule is not { } module)
        {
            Log.Error("No Indicator Module found!");
            return;
        }
        // Stored only once a module is found, so a car without an indicator records no state.
        data.indicatorData.Set(playerRole, (enable, color));
        module.Handle(enable, color);
    }

    public void HandleSiren(bool active)
    {
        // Uses variant 0 of the siren category. A car without an add-on container gives null here,
        // just as a failed lookup does.
        var siren = carContainer?.addonContainer?.GetAddon(AddonCategory.Siren, 0);
        if (siren is null)
        {
            Log.Error("No Siren Module found!");
            return;
        }
        data.SetAddonData(playerRole, AddonCategory.Siren, active);
        // A CarSirenModule on this object starts or stops its lights and sound through OnEnable
        // and OnDisable, so nothing else needs calling.
        siren.SetActive(active);
    }

    public void SetTag(string tag) => gameObject.Tag = tag;

    /// <summary>
    /// IsGone is tested first, so the game object of a destroyed car is not touched.
    /// </summary>
    public bool IsActive() => !IsGone && gameObject.ActiveInHierarchy;

    /// <summary>
    /// The speed test keeps a car lying still on its roof, with no wheel on the ground, from
    /// counting as flying.
    /// </summary>
    public bool IsFlying() => !vkd.isGrounded && rigid.Velocity.Length() > 5f;

    /// <summary>
    /// The shift turns a layer number into a mask: layer 8 becomes 256. The ray sees nothing but
    /// that layer, so road under another surface still counts.
    /// </summary>
    public bool IsOnRoad(float rayDistance) => DownRay(rayDistance, 1 << roadLayer, out _);

    /// <summary>
    /// A ray straight down from the car's position. It starts <see cref="RayLift"/> higher and runs that much
    /// longer, because a car's root settles a few centimetres under the surface it stands on. Triggers (pickups, other
    /// cars' sensor spheres) are never ground.
    /// </summary>
    public bool DownRay(float distance, int mask, out RaycastHit hit) =>
        PhysicsWorld.Current.Raycast(transform.Position + Vector3.UnitY * RayLift, -Vector3.UnitY, out hit, distance + RayLift, mask, rigid, QueryTriggers.Ignore);

    /// <summary>
    /// Flags form a set: adding one twice still takes a single RemoveFlag to clear it.
    /// </summary>
    public void AddFlag(string flag) => activeFlags.Add(flag);

    public void RemoveFlag(string flag) => activeFlags.Remove(flag);

    public void ClearFlags() => activeFlags.Clear();

    public bool HasFlag(string flag) => activeFlags.Contains(flag);

    public virtual void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Set before the cancellation, so code that resumes because of it already sees IsGone as
        // true.
        disposed = true;
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        rpmStartTweener?.Kill();
        paintTweener?.Kill();
        engineSoundService?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The reset itself: stop, wait a physics step, then move the body. A cancelled wait ends here quietly.</summary>
    protected async Task ResetAsync((Vector3 position, Quaternion rotation)? resetPosRot, bool useCheckpoint)
    {
        if (IsGone)
        {
            return;
        }
        // Without a given pose the car keeps its place and heading, while pitch and roll are
        // dropped to set it upright.
        var pose = resetPosRot ?? (transform.Position + Vector3.UnitY * ResetLift, Rotation.Euler(0f, transform.EulerAngles.Y, 0f));
        // Replaces even an explicitly passed pose, but only if a checkpoint has been set.
        if (useCheckpoint && checkpointPosRot is { } checkpoint)
        {
            pose = checkpoint;
        }
        // The target lies above the chosen pose, so a checkpoint at height 10 is aimed at 12.5 and
        // the car drops onto the surface.
        var target = pose.position + Vector3.UnitY * ResetLift;
        rigid.Velocity = Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
        await token.WaitForPhysicsStep();
        if (IsGone)
        {
            return;
        }
        rigid.MovePosition(target);
        rigid.MoveRotation(pose.rotation);
    }

    private void StartAutoReset() => disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(AutoResetSeconds), ReactiveLoop.Current.GameTime)
        .Subscribe(this, static (_, self) => self.CheckAutoReset()));

    internal void CheckAutoReset()
    {
        // Catches a car that is stuck off its wheels: not grounded, slower than 0.5 and turning
        // slower than 0.75. One that is still tumbling fails the speed tests and is looked at
        // again three seconds later.
        if (IsActive() && useAutoReset && !vkd.isGrounded && rigid.Velocity.Length() < 0.5f && rigid.AngularVelocity.Length() < 0.75f)
        {
            Reset(null, false, true);
        }
    }

    private void StartValidPoseRecorder() => disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(ValidPoseSeconds), ReactiveLoop.Current.GameTime)
        .Subscribe(this, static (_, self) => self.RecordValidPose()));

    internal void RecordValidPose()
    {
        // A pose counts only while the car drives steadily: grounded, faster than 5 and turning
        // slower than 2. A parked or spinning car leaves the last good pose alone.
        if (!IsActive() || !vkd.isGrounded || rigid.Velocity.Length() <= 5f || rigid.AngularVelocity.Length() >= 2f)
        {
            return;
        }
        // Everything but the vehicle layer can be hit, so the nearest surface decides: grass lying
        // over road rejects the pose, which a road-only mask would let through.
        var mask = Layers.Everything & ~(1 << vkdVehicleLayer);
        if (DownRay(6f, mask, out var hit) && hit.GameObject.Layer == roadLayer)
        {
            validResetPosRot = (transform.Position, transform.Rotation);
        }
    }

    private void FlattenInAir()
    {
        // Each early exit clears isFlatteningRot, so the flag is true only if the latest run
        // applied torque.
        if (vkd.isGrounded)
        {
            isFlatteningRot = false;
            return;
        }
        if (vkd.FrontLeftWheelTransform is not { } fl || vkd.FrontRightWheelTransform is not { } fr
            || vkd.RearLeftWheelTransform is not { } rl || vkd.RearRightWheelTransform is not { } rr)
        {
            isFlatteningRot = false;
            return;
        }
        var centre = (fl.Position + fr.Position + rl.Position + rr.Position) / 4f;
        // The ray starts between the wheels and must meet road within rayDistToFlatten, so a car
        // falling over open ground is not levelled.
        if (!PhysicsWorld.Current.Raycast(centre, -Vector3.UnitY, out _, rayDistToFlatten, 1 << roadLayer))
        {
            isFlatteningRot = false;
            return;
        }
        isFlatteningRot = true;
        // Wheels and centre are compared in the body's own space, because AddRelativeTorque takes
        // its torque in that space too.
        var c = rigid.Transform.InverseTransformPoint(centre);
        FlattenWheel(fl.Position, centre, c);
        FlattenWheel(fr.Position, centre, c);
        FlattenWheel(rl.Position, centre, c);
        FlattenWheel(rr.Position, centre, c);
    }

    private void FlattenWheel(Vector3 wheel, Vector3 centre, Vector3 localCentre)
    {
        // Positive when the wheel hangs below the centre; for a level car it is zero at each wheel
        // and no torque results.
        var dy = centre.Y - wheel.Y;
        var w = rigid.Transform.InverseTransformPoint(wheel);
        // A wheel 0.2 below the centre, 1.5 ahead and 0.8 to the right gives 0.2 x 1.5 x -6000 =
        // -1800 about X and -0.2 x 0.8 x -6000 = 960 about Z. A wheel higher than the centre flips
        // both signs, so opposite wheels add up.
        rigid.AddRelativeTorque(FlattenTorqueFor(dy, w, localCentre), ForceMode.Force);
    }

    /// <summary>The levelling torque one wheel asks for: a wheel below the centre pitches or rolls the car back towards level.</summary>
    internal static Vector3 FlattenTorqueFor(float dy, Vector3 wheelLocal, Vector3 centreLocal) =>
        new(dy * (wheelLocal.Z - centreLocal.Z) * FlattenTorque, 0f, -dy * (wheelLocal.X - centreLocal.X) * FlattenTorque);

    private void OnTriggerEntered(Collider other)
    {
        if (IsGone || !other.IsAlive)
        {
            return;
        }
        // The tag is looked for on the collider's parent, so a prop needs its trigger on a direct
        // child. A tagged parent without an IDestructibleProp is ignored.
        if (other.Transform.Parent is { } parent && parent.GameObject.CompareTag("Destructible"))
        {
            parent.GameObject.GetComponent<IDestructibleProp>()?.Destruct().Forget("Prop destruct");
        }
        if (other.GameObject.CompareTag("ResetTrigger"))
        {
            // Prefers the checkpoint and otherwise uses the road-facing pose; being forced, it
            // works even while canUseReset is false.
            Reset(RoadResetPose(), true, true);
        }
    }

    private void OnCollided(GameObject other)
    {
        if (IsGone || other.Layer != trafficCarLayer)
        {
            return;
        }
        var now = GameTime.Time;
        // Hits at 10, 12 and 13.5 seconds sound at 10 and 13.5. The muted hit does not move the
        // stored time, so steady contact cannot silence the sound for good.
        if (now - lastImpactSoundTime < ImpactSoundSeconds)
        {
            return;
        }
        lastImpactSoundTime = now;
        RaceSounds.Play(Sounds.CarImpact, transform);
    }

    /// <summary>
    /// Writes matPropBlock as it stands to the chosen parts: null takes all of them, true those
    /// active in the scene, false the hidden ones. Destroyed renderers are passed over.
    /// </summary>
    private void Apply(PaintRenderer[] renderers, bool? onlyActive)
    {
        foreach (var paint in renderers)
        {
            if (paint.renderer is not { IsAlive: true } renderer)
            {
                continue;
            }
            if (onlyActive is { } active && renderer.GameObject.ActiveInHierarchy != active)
            {
                continue;
            }
            renderer.SetPropertyBlock(matPropBlock);
        }
    }

    private Color CurrentColor(PaintRenderer first)
    {
        // A separate block is read into, so the values waiting in matPropBlock are not
        // overwritten.
        var probe = new MaterialPropertyBlock();
        first.renderer.GetPropertyBlock(probe);
        // A colour with all four channels near zero counts as unset. Opaque black still passes,
        // since its alpha of 1 makes the sum 1.
        if (probe.TryGetColor(colorPropID, out var color) && (color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A) >= 1e-10f)
        {
            return color;
        }
        // With no usable colour in the block, the shared material's own colour is the start, or
        // black if there is no material.
        return first.renderer.SharedMaterial?.Color ?? Color.Black;
    }
}
