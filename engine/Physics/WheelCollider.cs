using System.Numerics;

namespace Quorvex.Engine.Physics;

/// <summary>
/// A ray-cast wheel on the rigid body above it. The suspension is mounted at this object's position and travels
/// along the body's down axis; each physics step the wheel casts for the ground, pushes the body up with its spring
/// and damper, integrates its spin from motor, brake and road torque, and applies tyre forces from its friction curves.
/// </summary>
public sealed class WheelCollider : Collider
{
    private const float Gravity = 9.81f;
    private const float BumpStopFactor = 10f;

    private float spin;
    private float spinAngle;
    private float travel;
    private WheelHit hit;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Mass of the wheel in kilograms; with the radius it sets the spin inertia.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Longest travel of the suspension in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    public SuspensionSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    /// <summary>Height above the contact point at which the tyre forces act; higher makes the body roll less.</summary>
    public float ForceAppPointDistance { get; set; }

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque in newton metres; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque in newton metres; slows the spin towards zero.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Loss of spin per second without road contact.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    public float Rpm => spin * 60f / (2f * MathF.PI);

    public bool IsGrounded { get; private set; }

    /// <summary>Distance from the mount to the wheel centre.</summary>
    public float Travel => travel;

    /// <summary>Mass carried by this wheel in the last step.</summary>
    public float SprungMass { get; private set; }

    internal override bool HasMass => false;

    public override Bounds Bounds => new(WheelCenter, new Vector3(Radius * 2f));

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return IsGrounded;
    }

    /// <summary>Where the wheel model goes: the centre after suspension travel, turned by steering and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = WheelCenter;
        var bodyRotation = AttachedRigidbody?.Transform.Rotation ?? Transform.Rotation;
        rotation = bodyRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Engine.Rotation.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var center = WheelCenter;
        var offset = position - center;
        return offset.LengthSquared() <= Radius * Radius ? position : center + Vector3.Normalize(offset) * Radius;
    }

    /// <summary>Kept for callers that tune sub-stepping; the wheel needs none.</summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold)
    {
    }

    private Vector3 Up => AttachedRigidbody?.Transform.Up ?? Transform.Up;

    private Vector3 Mount => Transform.TransformPoint(Center);

    private Vector3 WheelCenter => Mount - Up * travel;

    internal override void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
    }

    internal void Rehome() => AttachedRigidbody = PhysicsWorld.FindRigidbody(this);

    internal void Simulate(float step)
    {
        var body = AttachedRigidbody;
        if (!ActiveAndEnabled || body?.Body is null || World is null)
        {
            IsGrounded = false;
            return;
        }
        var up = body.Transform.Up;
        var mount = Mount;
        var inertia = MathF.Max(0.5f * Mass * Radius * Radius, 1e-4f);
        var filter = new QueryFilter(Engine.Layers.Everything, null, body, QueryTriggers.Ignore, Layer, ExcludeLayers);
        if (!World.Queries.Raycast(mount, -up, SuspensionDistance + Radius, filter, out var ground))
        {
            travel = SuspensionDistance;
            IsGrounded = false;
            SprungMass = 0f;
            hit = default;
            Drive(step, inertia);
            Brake(step, inertia);
            return;
        }
        var reach = ground.Distance - Radius;
        var newTravel = Math.Clamp(reach, 0f, SuspensionDistance);
        var compressionSpeed = IsGrounded ? (travel - newTravel) / step : 0f;
        travel = newTravel;
        IsGrounded = true;
        var spring = SuspensionSpring;
        var rest = Math.Clamp(spring.TargetPosition, 0f, 1f) * SuspensionDistance;
        var load = MathF.Max(0f, spring.Spring * (rest - travel) + spring.Damper * compressionSpeed);
        if (reach < 0f)
        {
            // Past full compression the bump stop takes over, ten times as stiff as the spring.
            load += BumpStopFactor * (spring.Spring * -reach + spring.Damper * MathF.Max(compressionSpeed, 0f));
        }
        SprungMass = load / Gravity;

        var normal = ground.Normal.LengthSquared() > 0.5f ? ground.Normal : up;
        var forward = Vector3.Transform(body.Transform.Forward, Quaternion.CreateFromAxisAngle(up, SteerAngle * Engine.Rotation.Deg2Rad));
        forward -= normal * Vector3.Dot(forward, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : body.Transform.Forward;
        var sideways = Vector3.Cross(normal, forward);
        var velocity = body.GetPointVelocity(ground.Point);
        if (ground.Collider.AttachedRigidbody is { } other && other != body)
        {
            velocity -= other.GetPointVelocity(ground.Point);
        }
        var longitudinal = Vector3.Dot(velocity, forward);
        var lateral = Vector3.Dot(velocity, sideways);

        Drive(step, inertia);
        var scale = MathF.Max(MathF.Abs(longitudinal), 1f);
        var carried = MathF.Max(SprungMass, 1f);
        var forwardSlip = SolveSlip(ForwardFriction, spin * Radius - longitudinal, scale, step * (Radius * Radius / inertia + 1f / carried), load, out var forwardForce);
        var sidewaysSlip = SolveSlip(SidewaysFriction, lateral, scale, step / carried, load, out var sidewaysForce);
        sidewaysForce = -sidewaysForce;
        spin -= forwardForce * Radius / inertia * step;
        Brake(step, inertia);

        var at = ground.Point + up * ForceAppPointDistance;
        body.AddForceAtPosition(up * load, ground.Point);
        body.AddForceAtPosition(forward * forwardForce + sideways * sidewaysForce, at);
        hit = new WheelHit
        {
            Point = ground.Point,
            Normal = normal,
            ForwardDir = forward,
            SidewaysDir = sideways,
            Force = load,
            ForwardSlip = forwardSlip,
            SidewaysSlip = sidewaysSlip,
            Collider = ground.Collider,
        };
    }

    protected internal override void OnEnable() => PhysicsWorld.For(this).AddWheel(this);

    protected internal override void OnDisable()
    {
        World?.RemoveWheel(this);
        IsGrounded = false;
        hit = default;
    }

    protected internal override void OnTransformParentChanged() => Rehome();

    /// <summary>
    /// The slip at the end of the step and the grip force that leaves it there. Friction is stiff against the
    /// wheel's small inertia and the body's share of mass, so the force is solved implicitly: the slip speed
    /// <paramref name="slipSpeed"/> falls by <paramref name="compliance"/> × force during the step.
    /// </summary>
    private static float SolveSlip(in WheelFrictionCurve curve, float slipSpeed, float scale, float compliance, float load, out float force)
    {
        if (slipSpeed == 0f || load <= 0f)
        {
            force = 0f;
            return slipSpeed / scale;
        }
        var speed = MathF.Abs(slipSpeed);
        var low = 0f;
        var high = speed / scale;
        for (var i = 0; i < 16; i++)
        {
            var mid = 0.5f * (low + high);
            if (mid * scale - speed + compliance * curve.Evaluate(mid) * load > 0f)
            {
                high = mid;
            }
            else
            {
                low = mid;
            }
        }
        force = MathF.CopySign(curve.Evaluate(high) * load, slipSpeed);
        return MathF.CopySign(high, slipSpeed);
    }

    private void Drive(float step, float inertia) => spin += MotorTorque / inertia * step;

    /// <summary>Brake torque and bearing loss, after the road's: they stop the spin but never turn it round.</summary>
    private void Brake(float step, float inertia)
    {
        var brake = (MathF.Abs(BrakeTorque) + WheelDampingRate * inertia * MathF.Abs(spin)) / inertia * step;
        spin = MathF.Abs(spin) <= brake ? 0f : spin - MathF.CopySign(brake, spin);
        spinAngle = (spinAngle + spin * step) % (2f * MathF.PI);
    }
}
