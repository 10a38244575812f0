using System.Numerics;
using Quorvex.Cars.Traffic;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Reactive;
using Quorvex.Engine.Rendering;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// On a city car: every 8 seconds of game time, while the car is active, puts it back to its last pose with every
/// wheel over a road when a wheel has left it; paints the body a random colour each time the car appears.
/// </summary>
public sealed class VehicleSubController : Component
{
    public const float CheckSeconds = 8f;
    public const float WheelRayLength = 2f;
    public const string PaintColorProperty = Material.PaintColorProperty;
    public const string RoadLayerName = "Road";

    public MeshRenderer? bodyRenderer;
    public VehicleData? vehicleData;
    public TrafficVehicle? vehicleComponent;

    /// <summary>The last pose with every wheel over a road.</summary>
    public (Vector3 position, Quaternion rotation) validResetPosRot = (Vector3.Zero, Quaternion.Identity);

    private readonly CompositeDisposable disposableBag = new();
    private MaterialPropertyBlock? propBlock;
    private bool warnedNoColors;

    /// <summary>Whether <see cref="validResetPosRot"/> holds a pose taken since the car last appeared.</summary>
    public bool HasValidPose { get; private set; }

    protected override void Awake()
    {
        vehicleComponent ??= GetComponent<TrafficVehicle>();
        AutoResetCar();
    }

    protected override void OnEnable()
    {
        // A pooled car comes back somewhere new: the pose it had before is no place to return to.
        HasValidPose = false;
        TakeValidPose();
        propBlock ??= new MaterialPropertyBlock();
        SetRandomBodyColor();
    }

    protected override void OnDestroy() => disposableBag.Dispose();

    public void AutoResetCar() => disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(CheckSeconds), ReactiveLoop.Current.GameTime)
        .Subscribe(this, static (_, self) =>
        {
            if (self.IsAlive && self.GameObject.ActiveInHierarchy)
            {
                self.ResetCar().Forget("City car reset");
            }
        }));

    public void SetRandomBodyColor()
    {
        if (bodyRenderer is null || propBlock is null)
        {
            return;
        }
        var colors = vehicleData?.bodyColors;
        if (colors is not { Length: > 0 })
        {
            if (!warnedNoColors)
            {
                warnedNoColors = true;
                Log.Warning($"City car '{Name}' has no body colours; it keeps its colour.");
            }
            return;
        }
        bodyRenderer.GetPropertyBlock(propBlock);
        propBlock.SetColor(PaintColorProperty, colors[GameRandom.Source.Range(0, colors.Length)]);
        bodyRenderer.SetPropertyBlock(propBlock);
    }

    public async Task ResetCar()
    {
        if (AllWheelsOnRoad())
        {
            validResetPosRot = (Transform.Position, Transform.Rotation);
            HasValidPose = true;
            return;
        }
        if (!HasValidPose || vehicleComponent?.rigid is not { } rigid)
        {
            return;
        }
        rigid.AngularVelocity = Vector3.Zero;
        rigid.Velocity = Vector3.Zero;
        await DestroyToken.WaitForPhysicsStep();
        if (!IsAlive || !HasValidPose)
        {
            return;
        }
        rigid.Position = validResetPosRot.position;
        rigid.Rotation = validResetPosRot.rotation;
    }

    private void TakeValidPose()
    {
        if (AllWheelsOnRoad())
        {
            validResetPosRot = (Transform.Position, Transform.Rotation);
            HasValidPose = true;
        }
    }

    private bool AllWheelsOnRoad()
    {
        if (vehicleComponent is null)
        {
            return false;
        }
        var mask = 1 << Layers.NameToLayer(RoadLayerName);
        var world = PhysicsWorld.Current;
        foreach (var wheel in vehicleComponent.wheels)
        {
            var hub = wheel.wheelTransform;
            if (!world.Raycast(hub.Position, -hub.Up, out _, WheelRayLength, mask))
            {
                return false;
            }
        }
        return true;
    }
}
