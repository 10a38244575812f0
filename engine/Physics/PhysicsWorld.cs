/*
 * Owns the solver world of one host and keeps engine objects and solver bodies matched. A
 * collider's shapes go either on the nearest enabled rigid body above it or on a static body of
 * its own, and shapeOwners leads from a shape id back to the collider. Step runs in the physics
 * phase and Interpolate in the draw phase, while queries call Sync first so that they see
 * transforms moved between steps. The World field of a rigid body or collider marks it as
 * registered, and the methods that add, remove and rehome them rely on it.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorvex.Engine.Physics;

/// <summary>
/// The physics world of a host. Each fixed step, after the components' FixedUpdate, it takes in moved transforms,
/// runs the wheels, steps the solver on the main thread, writes poses back, then dispatches contacts and triggers.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly GameHost host;
    private readonly World jitter;
    private readonly IDisposable stepSystem;
    private readonly IDisposable drawSystem;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> staticColliders = [];
    private readonly List<WheelCollider> wheels = [];
    /// <summary>
    /// Filled by AddShapes and emptied by RemoveShapes. A shape put on a body by another route has
    /// no owner here, and ContactTracker skips its contacts.
    /// </summary>
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    /// <summary>
    /// Reused buffer for walking colliders while they are rehomed, which edits the rigid body's own
    /// list.
    /// </summary>
    private readonly List<Collider> colliderScratch = [];
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggerTracker;
    private int nextColliderId;

    private PhysicsWorld(GameHost host)
    {
        this.host = host;
        // The Layers initializer has run before this body, so the filter, the queries and the
        // trigger tracker share one matrix.
        jitter = new World { BroadPhaseFilter = new CollisionFilter(Layers) };
        Queries = new ShapeQueries(Layers, jitter.DynamicTree);
        contacts = new ContactTracker(this);
        triggerTracker = new TriggerTracker(Layers, jitter.DynamicTree);
        stepSystem = host.AddSystem(FramePhase.Physics, Step);
        drawSystem = host.AddSystem(FramePhase.Draw, Interpolate, DrawOrder.BeginFrame + 1);
    }

    /// <summary>The world of the running host, made on first use.</summary>
    public static PhysicsWorld Current => For(GameHost.Current);

    public Vector3 Gravity
    {
        get => jitter.Gravity.ToNumerics();
        set => jitter.Gravity = value.ToJ();
    }

    public LayerMatrix Layers { get; } = new();

    /// <summary>Whether ray casts and overlap queries report triggers unless they say otherwise.</summary>
    public bool QueriesHitTriggers
    {
        get => Queries.HitTriggers;
        set => Queries.HitTriggers = value;
    }

    public int BodyCount => bodies.Count;

    internal ShapeQueries Queries { get; }

    internal World Jitter => jitter;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Layers.IgnoreLayerCollision(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => Layers.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Engine.Layers.Everything, Component? exclude = null, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        Sync();
        return Queries.Raycast(origin, direction, maxDistance, QueryFilter.Make(layerMask, exclude, triggers), out hit);
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Engine.Layers.Everything, Component? exclude = null, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        Sync();
        return Queries.RaycastAll(origin, direction, maxDistance, QueryFilter.Make(layerMask, exclude, triggers), results);
    }

    /// <summary>The colliders touching a sphere, into <paramref name="results"/>; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Engine.Layers.Everything,
        QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        Sync();
        return Queries.OverlapSphere(center, radius, QueryFilter.Make(layerMask, null, triggers), results);
    }

    public void Dispose()
    {
        // The host callbacks are released before the solver they use.
        stepSystem.Dispose();
        drawSystem.Dispose();
        jitter.Dispose();
    }

    internal static PhysicsWorld For(Component component) => For(component.GameObject.Host);

    /// <summary>
    /// The world is stored as a service of the host, so later calls for the same host find the
    /// first one.
    /// </summary>
    private static PhysicsWorld For(GameHost host) => host.GetService<PhysicsWorld>() ?? Make(host);

    private static PhysicsWorld Make(GameHost host)
    {
        var world = new PhysicsWorld(host);
        host.SetService(world);
        return world;
    }

    /// <summary>
    /// On false the owner is null in spite of its type, so test the result before using it.
    /// </summary>
    internal bool TryGetOwner(ulong shapeId, out Collider owner) => shapeOwners.TryGetValue(shapeId, out owner!);

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        // A rigid body that already has a world is left alone; going on would create a second
        // solver body for it.
        if (rigidbody.World is not null)
        {
            return;
        }
        // Set before the search below, because FindRigidbody accepts only rigid bodies whose World
        // is not null.
        rigidbody.World = this;
        rigidbody.Created(jitter.CreateRigidBody());
        bodies.Add(rigidbody);
        colliderScratch.Clear();
        rigidbody.GameObject.CollectInChildren(colliderScratch, includeInactive: false);
        foreach (var collider in colliderScratch)
        {
            // A child collider with another rigid body nearer to it stays there; those that now
            // resolve to this one leave their static body or the rigid body further up.
            if (collider.World == this && FindRigidbody(collider) == rigidbody)
            {
                RehomeCollider(collider);
            }
        }
        rigidbody.AttachCompleted();
        foreach (var wheel in wheels)
        {
            wheel.Rehome();
        }
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.World != this || rigidbody.Body is not { } body)
        {
            return;
        }
        // Cleared before rehoming so that FindRigidbody passes this body over, and its colliders
        // go to the next one up or become static.
        rigidbody.World = null;
        colliderScratch.Clear();
        // A copy is walked because each rehome takes the collider out of rigidbody.Colliders.
        colliderScratch.AddRange(rigidbody.Colliders);
        foreach (var collider in colliderScratch)
        {
            RehomeCollider(collider);
        }
        bodies.Remove(rigidbody);
        // The body's velocities are kept for a later re-enable; read them while the body still exists.
        rigidbody.Removed();
        // The colliders have moved their shapes elsewhere by now, so none are lost with the body.
        jitter.Remove(body);
        foreach (var wheel in wheels)
        {
            wheel.Rehome();
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.World is not null)
        {
            return;
        }
        collider.World = this;
        // Ids start at 1, share one counter with wheels and are given anew on each add, so a
        // collider removed and added again gets a different one.
        collider.Id = ++nextColliderId;
        Attach(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }
        Detach(collider);
        // Removal drops the pairs without exit events; a rehome skips this and leaves them in
        // place.
        contacts.Forget(collider);
        triggerTracker.Forget(collider);
        collider.World = null;
    }

    /// <summary>Moves a collider to the rigid body now above it, keeping its contacts going.</summary>
    internal void RehomeCollider(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }
        // Wheels have their own Rehome and skip the shape bookkeeping below.
        if (collider is WheelCollider wheel)
        {
            wheel.Rehome();
            return;
        }
        // World and Id stay unchanged and Forget is not called, which is what lets existing pairs
        // go on.
        Detach(collider);
        Attach(collider);
    }

    internal void RebuildCollider(Collider collider) => RehomeCollider(collider);

    internal void AddWheel(WheelCollider wheel)
    {
        wheel.World = this;
        wheel.Id = ++nextColliderId;
        wheels.Add(wheel);
        wheel.Rehome();
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        wheels.Remove(wheel);
        wheel.World = null;
    }

    /// <summary>The nearest enabled rigid body at or above the collider.</summary>
    internal static Rigidbody? FindRigidbody(Component component)
    {
        // The walk starts at the component's own object, so a rigid body beside the collider wins
        // over one on a parent.
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { World: not null, IsAlive: true } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Places the shapes of a body's colliders in its frame around <paramref name="centerOfMass"/>.</summary>
    internal void PlaceColliders(Rigidbody rigidbody, Vector3 centerOfMass)
    {
        foreach (var collider in rigidbody.Colliders)
        {
            var toBody = ColliderToBody(collider, rigidbody.Transform);
            // False means the shapes could not be moved in place, as with a non-convex mesh whose
            // vertices are baked into the body's frame. They are then created again for the new
            // center.
            if (!collider.PlaceShapes(toBody, centerOfMass))
            {
                RemoveShapes(collider);
                collider.CreateShapes(toBody, centerOfMass);
                AddShapes(collider);
            }
        }
    }

    /// <summary>Brings bodies up to date with transforms changed since the last step, for queries between steps.</summary>
    internal void Sync()
    {
        foreach (var rigidbody in bodies)
        {
            // The physics pose goes back before versions are compared, so that a pose set for
            // drawing is not taken for a move.
            rigidbody.RestorePhysicsPose();
            var moved = rigidbody.Transform.Version != rigidbody.SyncedVersion;
            if (rigidbody.MassDirty || moved)
            {
                // Shapes are placed relative to the center of mass, so the body's pose depends on
                // it and mass is refreshed before either pose call.
                rigidbody.RefreshMass();
                if (moved)
                {
                    rigidbody.TakeMovedPose();
                }
                else
                {
                    rigidbody.SetBodyPose();
                }
            }
        }
        SyncStaticColliders();
    }

    private void Step()
    {
        var step = host.Clock.FixedDeltaTime;
        // With no time to advance, nothing is solved and no contact or trigger event is sent.
        if (step <= 0f)
        {
            return;
        }
        SyncStaticColliders();
        foreach (var rigidbody in bodies)
        {
            rigidbody.BeforeStep(step);
        }
        // Wheels run after BeforeStep and before pending changes are applied, so changes they ask
        // of a body are in time for this solve.
        foreach (var wheel in wheels)
        {
            wheel.Simulate(step);
        }
        foreach (var rigidbody in bodies)
        {
            rigidbody.ApplyPendingChanges();
        }
        jitter.Step(step, false);
        foreach (var rigidbody in bodies)
        {
            rigidbody.AfterStep();
        }
        // Events go out after AfterStep has run for the bodies, so handlers meet the finished
        // step, and one that adds or removes a body does not disturb the loops above.
        contacts.Collect(jitter);
        triggerTracker.Collect();
    }

    private void SyncStaticColliders()
    {
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var collider = staticColliders[i];
            var transform = collider.Transform;
            if (transform.Version == collider.SyncedVersion)
            {
                continue;
            }
            // Scale is baked into the shapes when they are created, so a new scale needs a
            // rebuild, while a move or turn only needs a new body pose.
            if (transform.LossyScale != collider.SyncedScale)
            {
                RehomeCollider(collider);
                continue;
            }
            // Each pose write moves the body's shapes in the tree, so a turn is written only when there is one.
            var body = collider.Body!;
            body.Position = transform.Position.ToJ();
            var rotation = transform.Rotation.ToJ();
            if (!rotation.Equals(body.Orientation))
            {
                body.Orientation = rotation;
            }
            collider.SyncedVersion = transform.Version;
        }
    }

    private void Interpolate()
    {
        // The share of a fixed step already saved up: 0.005 s of a 0.02 s step gives 0.25. The
        // clamp holds it at 1 when more than a whole step is waiting.
        var alpha = Math.Clamp((float)(host.Clock.FixedAccumulator / host.Clock.FixedDeltaTime), 0f, 1f);
        foreach (var rigidbody in bodies)
        {
            rigidbody.Interpolate(alpha);
        }
    }

    private void Attach(Collider collider)
    {
        var rigidbody = FindRigidbody(collider);
        collider.AttachedRigidbody = rigidbody;
        if (rigidbody is not null)
        {
            collider.Body = rigidbody.Body;
            // The solver body belongs to the rigid body, so Detach takes off the shapes but leaves
            // the body in the world.
            collider.OwnsBody = false;
            rigidbody.Colliders.Add(collider);
            collider.CreateShapes(ColliderToBody(collider, rigidbody.Transform), rigidbody.CenterOfMassLocal);
            AddShapes(collider);
            // AddShapes leaves mass untouched, so this flag asks for a later RefreshMass; until
            // then the shapes sit around the present center of mass.
            rigidbody.MassDirty = true;
        }
        else
        {
            var body = jitter.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = collider;
            body.Position = collider.Transform.Position.ToJ();
            body.Orientation = collider.Transform.Rotation.ToJ();
            collider.Body = body;
            collider.OwnsBody = true;
            // The frame is the collider's own transform, so position and rotation cancel out and
            // the scale is left in the shapes.
            collider.CreateShapes(ColliderToBody(collider, collider.Transform), Vector3.Zero);
            AddShapes(collider);
            staticColliders.Add(collider);
        }
        // Recorded once the shapes match the transform, so SyncStaticColliders passes over a
        // static collider until its transform changes.
        collider.SyncedVersion = collider.Transform.Version;
        collider.SyncedScale = collider.Transform.LossyScale;
        if (collider.IsTrigger)
        {
            triggerTracker.Add(collider);
        }
    }

    private void Detach(Collider collider)
    {
        // Reads collider.Body, so it must run before the body is removed and the reference
        // cleared.
        RemoveShapes(collider);
        if (collider.OwnsBody)
        {
            jitter.Remove(collider.Body!);
            staticColliders.Remove(collider);
        }
        else if (collider.AttachedRigidbody is { } rigidbody)
        {
            rigidbody.Colliders.Remove(collider);
            rigidbody.MassDirty = true;
        }
        // Done without testing IsTrigger, so a collider whose flag has changed since Attach still
        // leaves the tracker.
        triggerTracker.Remove(collider);
        collider.Body = null;
        collider.OwnsBody = false;
        collider.AttachedRigidbody = null;
    }

    private void AddShapes(Collider collider)
    {
        var body = collider.Body!;
        foreach (var shape in collider.Shapes)
        {
            // Preserve keeps the solver from recomputing mass and inertia for each shape.
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners[shape.ShapeId] = collider;
        }
    }

    private void RemoveShapes(Collider collider)
    {
        var body = collider.Body;
        foreach (var shape in collider.Shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
            // Only a shape still on this body is taken off it; its owner entry goes either way.
            if (body is not null && shape.RigidBody == body)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }
        // CreateShapes appends to this list, so old shapes left in it would be added again beside
        // the new ones.
        collider.Shapes.Clear();
    }

    /// <summary>From the collider's local space (with scale) to the unscaled frame of <paramref name="frame"/>.</summary>
    private static Matrix4x4 ColliderToBody(Collider collider, Transform frame)
    {
        var pose = Matrix4x4.CreateFromQuaternion(frame.Rotation) * Matrix4x4.CreateTranslation(frame.Position);
        // A rotation with a translation has an inverse, so the returned flag is not read. The
        // frame's scale is left out on purpose of the unscaled result.
        Matrix4x4.Invert(pose, out var inverse);
        // Row vectors take the left matrix first: local to world, then world to frame. With the
        // collider at (5,0,0) scaled by 2 and an unrotated frame at (4,0,0), local (1,0,0) becomes
        // world (7,0,0) and then (3,0,0).
        return collider.Transform.LocalToWorld * inverse;
    }
}
