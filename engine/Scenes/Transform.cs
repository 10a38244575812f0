/*
 * Holds an object's place in the scene tree and converts between its local space and the world.
 * The local position, rotation and scale are what is stored; the world matrix, rotation and scale
 * are caches worked out on demand. A write goes through MarkDirty, which flags the transform and
 * its subtree, and the next world read goes through Refresh, which recomputes from the parent's
 * values. World setters turn their value into a local one through the parent. Re-parenting keeps
 * three records in step: the Parent link, the parent's child list and the scene's root list.
 */
using System.Numerics;

namespace Quorvex.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// World caches, valid only while dirty is false; read them through the properties, which call
    /// Refresh first.
    /// </summary>
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private bool dirty = true;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and physics compare it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Kept at unit length, because Refresh builds the matrix from it and a longer
            // quaternion would distort the axes.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // Engine.Rotation names the helper type; plain Rotation would mean this class's own
        // property.
        get => Engine.Rotation.ToEuler(localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left. Under a
        // parent turned 90 degrees about Y, a world turn of 120 about Y is stored as 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>World scale as the product of the scales up the chain; exact while the chain has no skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Engine.Rotation.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the fields and not the properties, so the change is marked once and not twice.
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A direction in world space; rotation only, unaffected by scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A vector in world space; affected by rotation and scale, not position.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <summary>
    /// A local delta is turned but not scaled, so its length is in world units even under a scaled
    /// parent.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Engine.Rotation.Euler(eulerDegrees);
        if (worldSpace)
        {
            // Multiplying on the left turns about the world axes; on the right, as below, about
            // the object's own.
            Rotation = q * Rotation;
        }
        else
        {
            LocalRotation = localRotation * q;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Engine.Rotation.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same amount. About the
        // origin, 90 degrees on +Y takes (1, 0, 0) to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        // This is a squared length, so a target within about 0.000001 units counts as having no
        // direction and the rotation stays.
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = Engine.Rotation.LookRotation(dir, worldUp);
        }
    }

    /// <summary>Moves this transform under <paramref name="parent"/>, by default keeping its world pose.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // Starts at the new parent itself, so parenting to itself is refused as well as to a
        // descendant; a loop would make Root and Refresh recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
            }
        }
        // Read before any link changes, as these getters work through the current parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent is null)
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            // GameObject.Scene is still the scene it was in, so a detached object becomes a root
            // there.
            GameObject.Scene?.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides the old world scale by the new parent's: 2 under a parent of 4 becomes 0.5.
            // A zero axis cannot be divided out, so the world value is kept as the local one.
            localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            MarkDirty();
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
        }
        // Needed also when the pose is not kept, since the same local values give another world
        // pose under the new parent.
        MarkDirty();
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// A root takes its index from the scene's root list; with no scene the answer is 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }
        // Taken out first, so the limit is the count without it: among three children int.MaxValue
        // clamps to 2, the last place.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first descendant at a "/"-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Follows the first child of that name and does not go back: when two are called "a"
            // and only the second has "b", "a/b" gives null.
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first object of that name in the whole subtree, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's subtree is searched before the next sibling. The starting transform itself is
        // not tested.
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
            if (child.FindDeep(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Starts at this transform, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>Puts a new object, which has no components yet, at the end of <paramref name="parent"/>'s children.</summary>
    internal void AttachAtCreation(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Keeps the rule that a dirty transform has only dirty descendants, which lets the walk stop
    /// at one already marked. After a read, two position writes raise this Version by two and each
    /// child's by one, and visit the subtree once.
    /// </summary>
    private void MarkDirty()
    {
        if (dirty)
        {
            // Descendants of a dirty transform are dirty already.
            Version++;
            return;
        }
        dirty = true;
        Version++;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        // Scale, turn and move built in place: scaling the rows and setting the translation gives the same floats as
        // the products of the three matrices (adding zero turns a negative zero positive as those products do),
        // without two matrix products for every moved object.
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.M11 = local.M11 * localScale.X + 0f;
        local.M12 = local.M12 * localScale.X + 0f;
        local.M13 = local.M13 * localScale.X + 0f;
        local.M21 = local.M21 * localScale.Y + 0f;
        local.M22 = local.M22 * localScale.Y + 0f;
        local.M23 = local.M23 * localScale.Y + 0f;
        local.M31 = local.M31 * localScale.Z + 0f;
        local.M32 = local.M32 * localScale.Z + 0f;
        local.M33 = local.M33 * localScale.Z + 0f;
        local.M41 = localPosition.X + 0f;
        local.M42 = localPosition.Y + 0f;
        local.M43 = localPosition.Z + 0f;
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // These properties refresh the parent first, and through it the chain above, so a
            // clean transform has clean ancestors. System.Numerics uses row vectors, so the local
            // matrix goes on the left.
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
            lossyScale = Parent.LossyScale * localScale;
        }
        dirty = false;
    }
}
