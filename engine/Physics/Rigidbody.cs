using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>
/// A simulated body made of the colliders on its object and below it. Forces and velocity changes asked for
/// between steps are applied at the start of the next physics step; the step writes the pose back into the transform.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool isKinematic;
    private bool useGravity = true;
    private CollisionDetectionMode collisionDetectionMode;
    private Vector3? customCenterOfMass;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;
    private bool sleepWhenCreated;
    private bool sleepBeforeNextStep;
    private bool hasMovePosition;
    private bool hasMoveRotation;
    private bool movedLastStep;
    private Vector3 movePosition;
    private Quaternion moveRotation = Quaternion.Identity;
    private float dampingStep = -1f;
    private Vector3 stepPosition;
    private Quaternion stepRotation = Quaternion.Identity;
    private bool hasStepPose;
    private int interpolatedVersion;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-7f);
            MassDirty = true;
        }
    }

    /// <summary>Linear drag per second, applied as a per-step damping of 1 − 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(value, 0f);
            dampingStep = -1f;
        }
    }

    /// <summary>Angular drag per second, converted like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(value, 0f);
            dampingStep = -1f;
        }
    }

    /// <summary>Largest angular speed in radians per second, enforced after each step.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Moved only by its transform, <see cref="MovePosition"/> and <see cref="MoveRotation"/>; pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            if (Body is not null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    Body.Velocity = JVector.Zero;
                    Body.AngularVelocity = JVector.Zero;
                }
            }
        }
    }

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Any continuous mode sweeps the body each step, so it stops at walls thinner than its step's travel.</summary>
    public CollisionDetectionMode CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = value;
            if (Body is not null)
            {
                Body.EnableCcd = value != CollisionDetectionMode.Discrete;
            }
        }
    }

    /// <summary>Centre of mass in the object's local space; computed from the colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            RefreshMass();
            return CenterOfMassLocal;
        }
        set
        {
            customCenterOfMass = value;
            if (Body is null || MassDirty)
            {
                MassDirty = true;
                return;
            }
            ShiftCenterOfMass(value);
        }
    }

    public Vector3 WorldCenterOfMass => Body?.Position.ToNumerics() ?? Transform.TransformPoint(CenterOfMassLocal);

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? storedVelocity;
        set
        {
            storedVelocity = value;
            if (Body is not null)
            {
                Body.Velocity = value.ToJ();
            }
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? storedAngularVelocity;
        set
        {
            storedAngularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value.ToJ();
            }
        }
    }

    public Vector3 LocalVelocity
    {
        get => Transform.InverseTransformDirection(Velocity);
        set => Velocity = Transform.TransformDirection(value);
    }

    public Vector3 LocalAngularVelocity
    {
        get => Transform.InverseTransformDirection(AngularVelocity);
        set => AngularVelocity = Transform.TransformDirection(value);
    }

    /// <summary>The body's pose; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            PushPose();
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            PushPose();
        }
    }

    public bool IsSleeping => Body is not null ? !Body.IsActive : sleepWhenCreated;

    internal RigidBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal bool MassDirty { get; set; } = true;

    internal Vector3 CenterOfMassLocal { get; private set; }

    internal int SyncedVersion { get; set; }

    internal Vector3 PendingLinear { get; set; }

    internal Vector3 PendingAngular { get; set; }

    internal Vector3 PreStepVelocity { get; private set; }

    internal Vector3 PreStepAngularVelocity { get; private set; }

    internal Vector3 PreStepCenter { get; private set; }

    internal Vector3 PreviousPosition { get; private set; }

    internal Quaternion PreviousRotation { get; private set; } = Quaternion.Identity;

    internal bool IsDynamic => Body is not null && !isKinematic;

    public void Sleep()
    {
        sleepWhenCreated = true;
        sleepBeforeNextStep = true;
        Body?.SetActivationState(false);
    }

    public void WakeUp()
    {
        sleepWhenCreated = false;
        sleepBeforeNextStep = false;
        Body?.SetActivationState(true);
    }

    public void ResetCenterOfMass()
    {
        customCenterOfMass = null;
        MassDirty = true;
    }

    /// <summary>Moves a kinematic body through the next step so that it pushes what it meets; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => PendingLinear += LinearChange(force, mode);

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => PendingAngular += AngularChange(torque, mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force at a world point: along it through the centre of mass and as a torque about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        PendingLinear += LinearChange(force, mode);
        var torque = Vector3.Cross(position - WorldCenterOfMass, force);
        // The lever turns a force into a torque of the same mode, so mass-free modes stay mass-free.
        PendingAngular += AngularChange(torque, mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/> with <paramref name="force"/> falling linearly to zero at
    /// <paramref name="radius"/>; <paramref name="upwardsModifier"/> lowers the centre to lift the body more.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var target = WorldCenterOfMass;
        var offset = target - position;
        var distance = offset.Length();
        if (radius > 0f && distance >= radius)
        {
            return;
        }
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var source = position - new Vector3(0f, upwardsModifier, 0f);
        var push = target - source;
        var direction = push.LengthSquared() > 1e-12f ? Vector3.Normalize(push) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Velocity of the body at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    protected internal override void OnEnable() => PhysicsWorld.For(this).AddRigidbody(this);

    protected internal override void OnDisable() => World?.RemoveRigidbody(this);

    internal void Created(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.EnableCcd = collisionDetectionMode != CollisionDetectionMode.Discrete;
        body.Position = Transform.Position.ToJ();
        body.Orientation = Transform.Rotation.ToJ();
        SyncedVersion = Transform.Version;
        dampingStep = -1f;
        MassDirty = true;
        hasStepPose = false;
    }

    internal void Removed()
    {
        if (Body is not null)
        {
            storedVelocity = Body.Velocity.ToNumerics();
            storedAngularVelocity = Body.AngularVelocity.ToNumerics();
        }
        Body = null;
        World = null;
    }

    /// <summary>Applies stored velocities once the body and its colliders exist.</summary>
    internal void AttachCompleted()
    {
        RefreshMass();
        if (Body is null)
        {
            return;
        }
        if (!isKinematic)
        {
            Body.Velocity = storedVelocity.ToJ();
            Body.AngularVelocity = storedAngularVelocity.ToJ();
        }
        if (sleepWhenCreated)
        {
            Body.SetActivationState(false);
        }
    }

    /// <summary>Recomputes centre of mass, inertia and shape placement after colliders or mass changed.</summary>
    internal void RefreshMass()
    {
        if (!MassDirty || Body is null || World is null)
        {
            return;
        }
        MassDirty = false;
        World.PlaceColliders(this, Vector3.Zero);
        var automatic = Vector3.Zero;
        var volume = 0f;
        foreach (var collider in Colliders)
        {
            if (!collider.HasMass)
            {
                continue;
            }
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out _, out var com, out var shapeVolume);
                automatic += com.ToNumerics() * shapeVolume;
                volume += shapeVolume;
            }
        }
        CenterOfMassLocal = customCenterOfMass ?? (volume > 0f ? automatic / volume : Vector3.Zero);
        World.PlaceColliders(this, CenterOfMassLocal);
        var inertia = JSymmetricMatrix.Zero;
        foreach (var collider in Colliders)
        {
            if (!collider.HasMass)
            {
                continue;
            }
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out _);
                JSymmetricMatrix.Add(in inertia, in shapeInertia, out inertia);
            }
        }
        if (volume > 0f && inertia.Determinant() > 1e-20f)
        {
            var scaled = JSymmetricMatrix.Multiply(in inertia, mass / volume);
            Body.SetMassInertia(in scaled, mass, false);
        }
        else
        {
            Body.SetMassInertia(mass);
        }
        SetBodyPose();
    }

    /// <summary>Before a step: follow a moved transform, apply moves, damping and the velocity changes asked for.</summary>
    internal void BeforeStep(float step)
    {
        var body = Body!;
        RestorePhysicsPose();
        foreach (var collider in Colliders)
        {
            if (collider.Transform.Version != collider.SyncedVersion)
            {
                MassDirty = true;
            }
        }
        RefreshMass();
        if (dampingStep != step)
        {
            dampingStep = step;
            body.Damping = (StepDamping(drag, step), StepDamping(angularDrag, step));
        }
        if (Transform.Version != SyncedVersion)
        {
            SetBodyPose();
        }
        PreviousPosition = Transform.Position;
        PreviousRotation = Transform.Rotation;
        ApplyMoves(body, step);
    }

    /// <summary>Just before the solver runs: the velocity changes asked for since the last step.</summary>
    internal void ApplyPendingChanges()
    {
        var body = Body!;
        if (!isKinematic && (PendingLinear != Vector3.Zero || PendingAngular != Vector3.Zero))
        {
            body.Velocity = (body.Velocity.ToNumerics() + PendingLinear).ToJ();
            body.AngularVelocity = (body.AngularVelocity.ToNumerics() + PendingAngular).ToJ();
            if (!body.IsActive)
            {
                body.SetActivationState(true);
            }
        }
        else if (sleepBeforeNextStep)
        {
            // Asked again here: placing the body earlier in this step woke it before the solver saw the request.
            body.SetActivationState(false);
        }
        sleepBeforeNextStep = false;
        PendingLinear = Vector3.Zero;
        PendingAngular = Vector3.Zero;
        PreStepVelocity = body.Velocity.ToNumerics();
        PreStepAngularVelocity = body.AngularVelocity.ToNumerics();
        PreStepCenter = body.Position.ToNumerics();
    }

    /// <summary>After a step: enforce the angular limit and write the pose into the transform.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (!body.IsActive)
        {
            return;
        }
        var angular = body.AngularVelocity.ToNumerics();
        if (!isKinematic && angular.LengthSquared() > MaxAngularVelocity * MaxAngularVelocity)
        {
            body.AngularVelocity = (Vector3.Normalize(angular) * MaxAngularVelocity).ToJ();
        }
        var rotation = body.Orientation.ToNumerics();
        Transform.SetPositionAndRotation(body.Position.ToNumerics() - Vector3.Transform(CenterOfMassLocal, rotation), rotation);
        SyncedVersion = Transform.Version;
        SyncColliderVersions();
        stepPosition = Transform.Position;
        stepRotation = rotation;
        hasStepPose = true;
    }

    /// <summary>Shows the pose between the last two steps for drawing; the next step puts the stepped pose back first.</summary>
    internal void Interpolate(float alpha)
    {
        // Before its first step a body has no poses to blend: drawn as placed, not at the origin.
        if (Interpolation != RigidbodyInterpolation.Interpolate || !hasStepPose || !IsDynamic || Transform.Version != SyncedVersion || !Body!.IsActive)
        {
            return;
        }
        Transform.SetPositionAndRotation(Vector3.Lerp(PreviousPosition, stepPosition, alpha), Quaternion.Slerp(PreviousRotation, stepRotation, alpha));
        interpolatedVersion = Transform.Version;
        SyncColliderVersions();
    }

    internal void RestorePhysicsPose()
    {
        if (interpolatedVersion != 0 && Transform.Version == interpolatedVersion)
        {
            Transform.SetPositionAndRotation(stepPosition, stepRotation);
            SyncedVersion = Transform.Version;
            SyncColliderVersions();
        }
        interpolatedVersion = 0;
    }

    /// <summary>
    /// A transform moved by hand between steps is where the body now is: the drawn blend and the next step start
    /// from there, not from the pose before the move.
    /// </summary>
    internal void TakeMovedPose()
    {
        SetBodyPose();
        stepPosition = PreviousPosition = Transform.Position;
        stepRotation = PreviousRotation = Transform.Rotation;
    }

    internal void SyncColliderVersions()
    {
        foreach (var collider in Colliders)
        {
            collider.SyncedVersion = collider.Transform.Version;
        }
    }

    internal void SetBodyPose()
    {
        if (Body is null)
        {
            return;
        }
        var rotation = Transform.Rotation;
        Body.Position = (Transform.Position + Vector3.Transform(CenterOfMassLocal, rotation)).ToJ();
        Body.Orientation = rotation.ToJ();
        SyncedVersion = Transform.Version;
        SyncColliderVersions();
    }

    internal static float StepDamping(float perSecond, float step) => 1f - 1f / (1f + perSecond * step);

    private void PushPose()
    {
        if (Body is not null && !MassDirty)
        {
            SetBodyPose();
        }
    }

    private void ShiftCenterOfMass(Vector3 local)
    {
        if (local == CenterOfMassLocal)
        {
            return;
        }
        CenterOfMassLocal = local;
        foreach (var collider in Colliders)
        {
            foreach (var shape in collider.Shapes)
            {
                (shape as ColliderShape)?.ShiftCenterOfMass(local);
            }
        }
        // Straight into the body data: the property would drop the contact cache every step the car shifts it.
        var rotation = Transform.Rotation;
        Body!.Data.Position = (Transform.Position + Vector3.Transform(local, rotation)).ToJ();
    }

    private void ApplyMoves(RigidBody body, float step)
    {
        if (!hasMovePosition && !hasMoveRotation)
        {
            if (isKinematic && movedLastStep)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                movedLastStep = false;
            }
            return;
        }
        var targetRotation = hasMoveRotation ? moveRotation : Transform.Rotation;
        var targetPosition = hasMovePosition ? movePosition : Transform.Position;
        hasMovePosition = false;
        hasMoveRotation = false;
        if (!isKinematic)
        {
            Transform.SetPositionAndRotation(targetPosition, targetRotation);
            SetBodyPose();
            return;
        }
        var targetCenter = targetPosition + Vector3.Transform(CenterOfMassLocal, targetRotation);
        body.Velocity = ((targetCenter - body.Position.ToNumerics()) / step).ToJ();
        var delta = targetRotation * Quaternion.Inverse(body.Orientation.ToNumerics());
        if (delta.W < 0f)
        {
            delta = -delta;
        }
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z);
        var length = sinHalf.Length();
        var angle = 2f * MathF.Atan2(length, delta.W);
        body.AngularVelocity = (length > 1e-7f ? sinHalf / length * (angle / step) : Vector3.Zero).ToJ();
        movedLastStep = true;
    }

    private Vector3 LinearChange(Vector3 force, ForceMode mode)
    {
        var step = Step;
        return mode switch
        {
            ForceMode.Force => force / mass * step,
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
    }

    private Vector3 AngularChange(Vector3 torque, ForceMode mode)
    {
        var step = Step;
        return mode switch
        {
            ForceMode.Force => InverseInertia(torque) * step,
            ForceMode.Acceleration => torque * step,
            ForceMode.Impulse => InverseInertia(torque),
            _ => torque,
        };
    }

    private float Step => GameObject.Host.Clock.FixedDeltaTime;

    private Vector3 InverseInertia(Vector3 torque)
    {
        if (Body is null)
        {
            return torque / mass;
        }
        RefreshMass();
        var rotation = Body.Orientation.ToNumerics();
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation)).ToJ();
        var inverse = Body.InverseInertia;
        return Vector3.Transform(JVector.Transform(in local, in inverse).ToNumerics(), rotation);
    }
}
