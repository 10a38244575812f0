using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>
/// Collision geometry on a scene object. It belongs to the nearest enabled <see cref="Rigidbody"/> above it (a compound
/// of all colliders below that body); without one it is static and follows its transform. Its layer is the object's.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    /// <summary>Overlaps are reported as triggers and nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                Rebuild();
            }
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Rebuild();
        }
    }

    /// <summary>Layers this collider never touches, on top of the layer collision matrix.</summary>
    public int ExcludeLayers { get; set; }

    /// <summary>Index of the ground kind for wheels rolling on this collider.</summary>
    public int GroundMaterialIndex { get; set; }

    public int Layer => GameObject.Layer;

    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World bounds of the shape; empty at the object's position while the collider is switched off.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            if (Body is null || Shapes.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }
            var box = Shapes[0].WorldBoundingBox;
            for (var i = 1; i < Shapes.Count; i++)
            {
                var other = Shapes[i].WorldBoundingBox;
                JBoundingBox.CreateMerged(in box, in other, out box);
            }
            return JitterMath.ToBounds(box);
        }
    }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The physics body carrying the shapes: the rigid body's, or this collider's own static one.</summary>
    internal RigidBody? Body { get; set; }

    internal bool OwnsBody { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    internal int Id { get; set; }

    internal int SyncedVersion { get; set; }

    internal Vector3 SyncedScale { get; set; }

    internal int QueryStamp { get; set; }

    /// <summary>Whether the shapes count for mass: solid convex shapes do.</summary>
    internal virtual bool HasMass => !isTrigger;

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 position)
    {
        if (Body is null || Shapes.Count == 0)
        {
            return Transform.Position;
        }
        var best = position;
        var bestDistance = float.PositiveInfinity;
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        var at = position.ToJ();
        var orientation = Body.Orientation;
        var bodyPosition = Body.Position;
        foreach (var each in Shapes)
        {
            var shape = each;
            if (!NarrowPhase.Distance(in point, in shape, in identity, in orientation, in at, in bodyPosition,
                    out _, out var onShape, out _, out var distance))
            {
                return position;
            }
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape.ToNumerics();
            }
        }
        return best;
    }

    /// <summary>Makes the physics shapes, placed in the body's frame.</summary>
    internal abstract void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass);

    /// <summary>Moves the existing shapes after the collider moved inside its body; false when they must be made again.</summary>
    internal virtual bool PlaceShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        foreach (var shape in Shapes)
        {
            ((ColliderShape)shape).Place(colliderToBody, center, centerOfMass);
        }
        return true;
    }

    /// <param name="sizedBy">The scale already taken into the shape's own size, on the shape's axes.</param>
    internal void AddConvexShape(RigidBodyShape shape, JMatrix axes, Vector3 sizedBy, in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        var placed = new ColliderShape(this, shape, axes, sizedBy);
        placed.Place(colliderToBody, center, centerOfMass);
        Shapes.Add(placed);
    }

    /// <summary>
    /// The scale the collider's transform puts on each axis of a shape made along <paramref name="axes"/>; one where
    /// the transform shears it. A shape made that much larger is left only turned, which the physics library bounds
    /// and tests far faster than a stretched one.
    /// </summary>
    internal static Vector3 ShapeScale(in Matrix4x4 colliderToBody, in JMatrix axes)
    {
        var linear = JitterMath.LinearPart(colliderToBody);
        var m = JMatrix.Multiply(in linear, in axes);
        var x = new Vector3(m.M11, m.M21, m.M31);
        var y = new Vector3(m.M12, m.M22, m.M32);
        var z = new Vector3(m.M13, m.M23, m.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        const float square = 1e-5f;
        if (MathF.Abs(Vector3.Dot(x, y)) > square * scale.X * scale.Y || MathF.Abs(Vector3.Dot(x, z)) > square * scale.X * scale.Z
            || MathF.Abs(Vector3.Dot(y, z)) > square * scale.Y * scale.Z || scale.X < 1e-6f || scale.Y < 1e-6f || scale.Z < 1e-6f)
        {
            return Vector3.One;
        }
        // An unscaled collider keeps its shape exactly as made.
        return new Vector3(Unit(scale.X), Unit(scale.Y), Unit(scale.Z));
    }

    private static float Unit(float length) => MathF.Abs(length - 1f) <= 1e-6f ? 1f : length;

    internal static Collider? OwnerOf(IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderShape s => s.Owner,
        MeshTriangle t => t.Owner,
        _ => null,
    };

    /// <summary>Makes the shapes again after a change of size or kind.</summary>
    protected void Rebuild() => World?.RebuildCollider(this);

    protected internal override void OnEnable() => PhysicsWorld.For(this).AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    protected internal override void OnTransformParentChanged() => World?.RehomeCollider(this);
}
