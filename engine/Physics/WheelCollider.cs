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

    // Upward speed in m/s past which the suspension lifts a corner no further.
    private const float MaxLift = 1f;

    // The bump stop's push is at most this many times the spring's at full compression.
    private const float BumpStopLimit = 3f;

    private const float StartedInside = 1e-3f;

    // Suspension speed in m/s beyond which the damper's force grows no more.
    private const float DamperKnee = 1f;

    // Cosine of the steepest face a wheel takes for road: about 60 degrees.
    private const float SteepestRoad = 0.5f;

    // Below this contact speed the tyre stops sliding and holds like a stiff spring on its patch.
    private const float HoldSpeed = 0.25f;

    // Seconds in which a held patch pulls back to its anchor; short enough that a slope leaves only millimetres.
    private const float HoldReturnTime = 0.1f;

    // Share of the patch's speed a held tyre takes away each step: the body's roll and yaw make it yield more than
    // its share of mass suggests, and taking it all would set the car rocking.
    private const float HoldShare = 0.5f;

    private float spin;
    private float spinAngle;
    private float travel;
    private WheelHit hit;
    private Collider? anchorGround;
    private Vector3 anchorLocal;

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

    /// <summary>Inertia of the engine and gearbox turning with the wheel through a closed clutch, kg·m² at the wheel.</summary>
    public float DriveInertia { get; set; }

    /// <summary>Rolling loss as a share of the load: the tyre's flexing works against the spin like a light brake.</summary>
    public float RollingResistance { get; set; } = 0.015f;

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
        if (body.IsSleeping)
        {
            // A car asleep on its wheels stays as it lay: a push without its weight would wake it with a hop.
            return;
        }
        var up = body.Transform.Up;
        var mount = Mount;
        var inertia = MathF.Max(0.5f * Mass * Radius * Radius + MathF.Max(DriveInertia, 0f), 1e-4f);
        var filter = new QueryFilter(Engine.Layers.Everything, null, body, QueryTriggers.Ignore, Layer, ExcludeLayers);
        // A mount already inside a wall or kerb, or a face steeper than the tyre can climb, is no road: the body's own
        // colliders meet it. Taken as ground, its bump stop would throw the car into the air.
        if (!World.Queries.Raycast(mount, -up, SuspensionDistance + Radius, filter, out var ground)
            || ground.Distance <= StartedInside || (ground.Normal.LengthSquared() > 0.5f && Vector3.Dot(ground.Normal, up) < SteepestRoad))
        {
            travel = SuspensionDistance;
            IsGrounded = false;
            SprungMass = 0f;
            hit = default;
            anchorGround = null;
            Drive(step, inertia);
            Brake(step, inertia, 0f);
            return;
        }
        var reach = ground.Distance - Radius;
        var newTravel = Math.Clamp(reach, 0f, SuspensionDistance);
        // A kerb's edge reaches the ray all at once: the damper, like a real one, stops pushing harder past its knee,
        // so the step up is taken by the spring and not as a blow.
        var compressionSpeed = IsGrounded ? Math.Clamp((travel - newTravel) / step, -DamperKnee, DamperKnee) : 0f;
        travel = newTravel;
        IsGrounded = true;
        var spring = SuspensionSpring;
        var rest = Math.Clamp(spring.TargetPosition, 0f, 1f) * SuspensionDistance;
        var load = MathF.Max(0f, spring.Spring * (rest - travel) + spring.Damper * compressionSpeed);
        if (reach < 0f)
        {
            // Past full compression the bump stop takes over, ten times as stiff as the spring.
            var bump = BumpStopFactor * (spring.Spring * -reach + spring.Damper * MathF.Max(compressionSpeed, 0f));
            load += MathF.Min(bump, BumpStopLimit * spring.Spring * SuspensionDistance);
        }
        // However hard the road comes up, a corner leaves its surface no faster than a brisk climb: the rest is taken
        // by the tyre, not handed to the body as a kick into the air. A ramp's slope is no lift: speed along the road.
        var corner = MathF.Max(SprungMass, 0.15f * body.Mass);
        var normal = ground.Normal.LengthSquared() > 0.5f ? ground.Normal : up;
        var lift = Vector3.Dot(body.GetPointVelocity(mount) - GroundVelocity(ground, mount), normal);
        load = MathF.Min(load, MathF.Max(corner * (Gravity + (MaxLift - lift) / step), 0f));
        SprungMass = load / Gravity;

        var forward = Vector3.Transform(body.Transform.Forward, Quaternion.CreateFromAxisAngle(up, SteerAngle * Engine.Rotation.Deg2Rad));
        forward -= normal * Vector3.Dot(forward, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : body.Transform.Forward;
        var sideways = Vector3.Cross(normal, forward);
        var velocity = body.GetPointVelocity(ground.Point) - GroundVelocity(ground, ground.Point);
        var longitudinal = Vector3.Dot(velocity, forward);
        var lateral = Vector3.Dot(velocity, sideways);

        var rolling = RollingResistance * load * Radius;
        var holdsSide = Hold(ground, velocity, forward, sideways, normal, load, rolling, step, out var holdsAlong, out var heldForward, out var heldSideways);
        // A spinning wheel measures its slip against its own rim speed, so wheelspin reads at most 1.
        var scale = MathF.Max(MathF.Max(MathF.Abs(longitudinal), MathF.Abs(spin * Radius)), 1f);
        var carried = MathF.Max(SprungMass, 1f);
        float forwardSlip;
        float forwardForce;
        if (holdsAlong)
        {
            forwardSlip = 0f;
            forwardForce = heldForward;
            spin = 0f;
        }
        else
        {
            Drive(step, inertia);
            forwardSlip = SolveSlip(ForwardFriction, spin * Radius - longitudinal, scale, step * (Radius * Radius / inertia + 1f / carried), load, out forwardForce);
            spin -= forwardForce * Radius / inertia * step;
            Brake(step, inertia, rolling);
        }
        float sidewaysSlip;
        float sidewaysForce;
        if (holdsSide)
        {
            sidewaysSlip = 0f;
            sidewaysForce = heldSideways;
        }
        else
        {
            sidewaysSlip = SolveSlip(SidewaysFriction, lateral, scale, step / carried, load, out sidewaysForce);
            sidewaysForce = -sidewaysForce;
        }

        var at = ground.Point + up * ForceAppPointDistance;
        // The strut carries the spring along the body, the road pushes back along its normal: on level ground a
        // pitched body gets no push along the road from its own springs.
        body.AddForceAtPosition(normal * load, ground.Point);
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

    /// <summary>
    /// A slow tyre sticks to its patch: the force that stops the patch within the step and pulls it back to where it
    /// first held, as long as the grip allows. Along the wheel it holds only while brake and rolling loss can keep the
    /// wheel still against the motor and the road; otherwise the wheel rolls, the anchor follows it and only the side holds.
    /// </summary>
    private bool Hold(in RaycastHit ground, Vector3 velocity, Vector3 forward, Vector3 sideways, Vector3 normal, float load, float rolling,
        float step, out bool holdsAlong, out float forwardForce, out float sidewaysForce)
    {
        holdsAlong = false;
        forwardForce = 0f;
        sidewaysForce = 0f;
        var planar = velocity - normal * Vector3.Dot(velocity, normal);
        if (load <= 0f || planar.LengthSquared() > HoldSpeed * HoldSpeed || MathF.Abs(spin * Radius) > HoldSpeed)
        {
            anchorGround = null;
            return false;
        }
        var groundTransform = ground.Collider.Transform;
        if (anchorGround != ground.Collider)
        {
            anchorGround = ground.Collider;
            anchorLocal = groundTransform.InverseTransformPoint(ground.Point);
        }
        var offset = ground.Point - groundTransform.TransformPoint(anchorLocal);
        var pull = HoldShare * MathF.Max(SprungMass, 1f) / step;
        sidewaysForce = pull * (-Vector3.Dot(offset, sideways) / HoldReturnTime - Vector3.Dot(planar, sideways));
        if (MathF.Abs(sidewaysForce) > Grip(SidewaysFriction, load))
        {
            anchorGround = null;
            sidewaysForce = 0f;
            return false;
        }
        var along = pull * (-Vector3.Dot(offset, forward) / HoldReturnTime - Vector3.Dot(planar, forward));
        var capacity = MathF.Abs(BrakeTorque) + rolling - MathF.Abs(MotorTorque);
        holdsAlong = capacity > 0f && MathF.Abs(along) * Radius <= capacity && MathF.Abs(along) <= Grip(ForwardFriction, load);
        if (holdsAlong)
        {
            forwardForce = along;
        }
        else
        {
            anchorLocal = groundTransform.InverseTransformPoint(ground.Point - sideways * Vector3.Dot(offset, sideways));
        }
        return true;
    }

    private Vector3 GroundVelocity(in RaycastHit ground, Vector3 point) =>
        ground.Collider.AttachedRigidbody is { } other && other != AttachedRigidbody ? other.GetPointVelocity(point) : Vector3.Zero;

    private static float Grip(in WheelFrictionCurve curve, float load) => MathF.Abs(curve.ExtremumValue * curve.Stiffness) * load;

    private void Drive(float step, float inertia) => spin += MotorTorque / inertia * step;

    /// <summary>Brake torque, rolling and bearing loss, after the road's: they stop the spin but never turn it round.</summary>
    private void Brake(float step, float inertia, float rolling)
    {
        var brake = (MathF.Abs(BrakeTorque) + rolling + WheelDampingRate * inertia * MathF.Abs(spin)) / inertia * step;
        spin = MathF.Abs(spin) <= brake ? 0f : spin - MathF.CopySign(brake, spin);
        spinAngle = (spinAngle + spin * step) % (2f * MathF.PI);
    }
}
