/*
 * Works in two stages: OnCollision writes where vertices and wheels should end up into
 * damagedMeshData and damagedWheelData, and UpdateDamage then moves the visible meshes and wheels
 * there. Parts and lights are worn at once during the hit. UpdateRepair runs while repairNow is
 * set and moves everything towards originalMeshData and originalWheelData, pulling the targets
 * along. Initialize has to come first, and the originals are recorded before the first dent or
 * push. The data arrays run parallel to meshFilters and wheels, and octrees to meshFilters, so
 * these lists must not be reordered once filled.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

/// <summary>
/// A car's damage record: hard contacts dent its meshes, push or tear off its wheels, wear its detachable parts and
/// break its lights; every frame the visible meshes morph towards the dented shape, and a repair brings all of it back.
/// </summary>
public class VKD_Damage
{
    private const string DetachedWheelColliderName = "Mesh Collider";
    private const float MorphRate = 5f;
    private const float WheelMass = 20f;

    public VKD_CarControllerV4? carController;
    public bool automaticInstallation = true;
    public bool initialized;
    public bool meshDeformation = true;
    public DeformationMode deformationMode = DeformationMode.Fast;
    public int damageResolution = 100;
    public int damageFilter = Layers.Everything;
    public float damageRadius = 0.75f;
    public float damageMultiplier = 1f;
    /// <summary>
    /// Greatest distance a wheel may be pushed from its original place before it detaches or is
    /// held back; 0 or less lifts that limit. Dent gets the same value for the vertices.
    /// </summary>
    public float maximumDamage = 0.5f;
    public float minimumCollisionImpulse = 0.5f;
    /// <summary>
    /// Also the distance within which a wheel counts as repaired.
    /// </summary>
    public float minimumVertDistanceForDamagedMesh = 0.002f;
    public OriginalMeshVerts[]? originalMeshData;
    /// <summary>
    /// The shape the meshes morph towards; hits are added here, not to the visible vertices.
    /// </summary>
    public OriginalMeshVerts[]? damagedMeshData;
    public OriginalWheelPos[]? originalWheelData;
    public OriginalWheelPos[]? damagedWheelData;
    /// <summary>
    /// Set from outside to start a repair; a new hit clears it, and UpdateRepair does so when all
    /// is back.
    /// </summary>
    public bool repairNow;
    public bool repaired = true;
    public bool deformingNow;
    /// <summary>
    /// False while a morph still has frames to run; UpdateDamage works only while this is false and
    /// deformingNow is true.
    /// </summary>
    public bool deformed = true;
    /// <summary>
    /// Seconds the current morph has run; Accurate mode ends it after one second.
    /// </summary>
    public float deformationTime;
    public bool recalculateNormals = true;
    public bool recalculateBounds = true;
    public bool wheelDamage = true;
    public float wheelDamageRadius = 1f;
    public float wheelDamageMultiplier = 1f;
    public bool wheelDetachment = true;
    public bool lightDamage = true;
    public float lightDamageRadius = 0.5f;
    public float lightDamageMultiplier = 1f;
    public bool partDamage = true;
    public float partDamageRadius = 1f;
    public float partDamageMultiplier = 1f;
    public MeshFilter[]? meshFilters;
    public VKD_DetachablePart[]? detachableParts;
    public VKD_Light[]? lights;
    public VKD_WheelCollider[]? wheels;
    /// <summary>
    /// World-space mean of the contacts of the latest hit, shared by the four Damage methods.
    /// </summary>
    public Vector3 contactPoint;
    public Vector3[]? contactPoints;
    public VKD_Octree?[]? octrees;

    /// <summary>Accurate: meshes and wheels ease into their new shape; Fast: they jump.</summary>
    public enum DeformationMode
    {
        Accurate = 0,
        Fast = 1,
    }

    /// <summary>The mesh-local vertex positions of one deformable mesh.</summary>
    public sealed class OriginalMeshVerts
    {
        public Vector3[] meshVerts = [];
    }

    /// <summary>A wheel wrapper's local position and rotation under its parent.</summary>
    public sealed class OriginalWheelPos
    {
        public Vector3 wheelPosition;
        public Quaternion wheelRotation = Quaternion.Identity;
    }

    private static float DeltaTime => GameTime.DeltaTime;

    public void Initialize(VKD_CarControllerV4 car)
    {
        carController = car;
        // Without automatic installation the lists stay as assigned from elsewhere; a list left
        // null or empty skips its kind of damage.
        if (automaticInstallation)
        {
            if (meshDeformation)
            {
                meshFilters = CollectMeshes(car);
            }
            if (lightDamage)
            {
                lights = car.GetComponentsInChildren<VKD_Light>();
            }
            if (partDamage)
            {
                detachableParts = car.GetComponentsInChildren<VKD_DetachablePart>();
            }
            if (wheelDamage)
            {
                wheels = car.GetComponentsInChildren<VKD_WheelCollider>();
            }
        }
        initialized = true;
    }

    /// <summary>Takes one hard contact of the car (the car has checked speed and contact points).</summary>
    public void OnCollision(Collision collision)
    {
        if (carController is null || !initialized || !carController.useDamage || !Layers.InMask(collision.GameObject.Layer, damageFilter))
        {
            return;
        }
        // A hit on something without a rigidbody passes a null mass. A result of zero or less
        // drops the hit before any state changes.
        var impulse = VKD_DamageRules.ScaledImpulse(collision.Impulse.Length(), collision.Rigidbody?.Mass, minimumCollisionImpulse);
        if (impulse <= 0f)
        {
            return;
        }
        // A hit stops a running repair and wakes UpdateDamage; the flags are set even if no mesh
        // or wheel turns out to be in reach.
        repairNow = false;
        repaired = false;
        deformingNow = true;
        deformed = false;
        var points = new Vector3[collision.ContactCount];
        var sum = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = collision.GetContact(i).Point;
            sum += points[i];
        }
        contactPoints = points;
        // Contacts at x = 1 and x = 3 give a point at x = 2. The zero vector avoids dividing by
        // zero contacts.
        contactPoint = points.Length > 0 ? sum / points.Length : Vector3.Zero;
        if (meshFilters is { Length: > 0 } && meshDeformation)
        {
            DamageMesh(impulse);
        }
        if (wheels is { Length: > 0 } && wheelDamage)
        {
            DamageWheel(impulse);
        }
        if (detachableParts is { Length: > 0 } && partDamage)
        {
            DamagePart(impulse);
        }
        if (lights is { Length: > 0 } && lightDamage)
        {
            DamageLight(impulse);
        }
    }

    /// <summary>Per frame: morphs the meshes and wheels towards the dented targets while a dent is fresh.</summary>
    public void UpdateDamage()
    {
        if (carController is null || !initialized)
        {
            return;
        }
        // Called before the early return, so the undented vertices can already be recorded on a
        // frame without damage.
        EnsureMeshData();
        if (!deformingNow || deformed)
        {
            return;
        }
        // Assumed done for this frame; the Accurate branch below takes it back while time is left.
        deformed = true;
        deformationTime += DeltaTime;
        var fast = deformationMode == DeformationMode.Fast;
        if (meshFilters is { } filters && damagedMeshData is { } dented)
        {
            for (var i = 0; i < filters.Length && i < dented.Length; i++)
            {
                if (Usable(filters[i]) is { } mesh)
                {
                    // Morph works on the vertex array in place, so Refresh has to follow.
                    VKD_DamageRules.Morph(mesh.Vertices, dented[i].meshVerts, fast, DeltaTime, minimumVertDistanceForDamagedMesh);
                    Refresh(mesh);
                }
            }
        }
        if (wheels is { } wrappers && damagedWheelData is { } targets)
        {
            for (var i = 0; i < wrappers.Length && i < targets.Length; i++)
            {
                if (wrappers[i] is { IsAlive: true } wheel)
                {
                    var t = wheel.Transform;
                    // At 0.02 s per frame the wheel covers 0.1 of the remaining way; the clamp
                    // keeps a frame longer than 0.2 s from overshooting.
                    t.LocalPosition = fast ? targets[i].wheelPosition : Vector3.Lerp(t.LocalPosition, targets[i].wheelPosition, Math.Clamp(DeltaTime * MorphRate, 0f, 1f));
                }
            }
        }
        // Fast mode is finished after this one pass. Accurate mode goes on until the clock passes
        // one second, then stops wherever the easing has got to.
        if (!fast && deformationTime <= 1f)
        {
            deformed = false;
            return;
        }
        deformingNow = false;
        deformationTime = 0f;
    }

    /// <summary>Per frame while a repair runs: everything moves back until all of it is within the repaired distance.</summary>
    public void UpdateRepair()
    {
        if (carController is not { } car || !initialized || repaired || !repairNow)
        {
            return;
        }
        EnsureMeshData();
        // Taken as true until a mesh or wheel below turns out to be too far from home.
        repaired = true;
        var fast = deformationMode == DeformationMode.Fast;
        if (meshFilters is { } filters && originalMeshData is { } originals && damagedMeshData is { } dented)
        {
            for (var i = 0; i < filters.Length && i < originals.Length; i++)
            {
                if (Usable(filters[i]) is not { } mesh)
                {
                    continue;
                }
                // A true result means the mesh has not reached its original shape yet, so another
                // frame is needed.
                if (VKD_DamageRules.Morph(mesh.Vertices, originals[i].meshVerts, fast, DeltaTime, minimumVertDistanceForDamagedMesh))
                {
                    repaired = false;
                }
                // The target follows the half-repaired shape. Otherwise the next hit would morph
                // the mesh back into the old dents.
                mesh.Vertices.AsSpan().CopyTo(dented[i].meshVerts);
                Refresh(mesh);
            }
        }
        // The wheel records exist only after a hit has reached DamageWheel; without them no wheel
        // has been moved or detached here.
        if (wheels is { } wrappers && originalWheelData is { } wheelOriginals && damagedWheelData is { } wheelTargets)
        {
            // Squared to compare without a root: 0.002 gives 0.000004.
            var closeSquared = minimumVertDistanceForDamagedMesh * minimumVertDistanceForDamagedMesh;
            for (var i = 0; i < wrappers.Length && i < wheelOriginals.Length; i++)
            {
                if (wrappers[i] is not { IsAlive: true } wheel)
                {
                    continue;
                }
                var t = wheel.Transform;
                var home = wheelOriginals[i];
                t.LocalPosition = fast ? home.wheelPosition : Vector3.Lerp(t.LocalPosition, home.wheelPosition, Math.Clamp(DeltaTime * MorphRate, 0f, 1f));
                if (Vector3.DistanceSquared(t.LocalPosition, home.wheelPosition) >= closeSquared)
                {
                    repaired = false;
                }
                wheelTargets[i].wheelPosition = t.LocalPosition;
                t.LocalRotation = home.wheelRotation;
                // Undoes Detach: the wrapper and its hidden model come back, and ESPBroken is
                // cleared.
                if (!wheel.GameObject.ActiveSelf)
                {
                    wheel.GameObject.SetActive(true);
                }
                wheel.wheelModel?.GameObject.SetActive(true);
                car.ESPBroken = false;
            }
        }
        if (detachableParts is { } parts)
        {
            foreach (var part in parts)
            {
                if (part is { IsAlive: true })
                {
                    // Called in each frame of the repair, not just once, and without holding it
                    // up: parts do not affect the repaired flag.
                    part.OnRepair();
                }
            }
        }
        if (lights is { } carLights)
        {
            foreach (var light in carLights)
            {
                if (light is { IsAlive: true })
                {
                    light.strength = light.orgStrength;
                    light.broken = false;
                }
            }
        }
        // Until then repairNow stays set and the next frame continues.
        if (repaired)
        {
            repairNow = false;
        }
    }

    /// <summary>Drops everything the record learnt about its car; the car is being destroyed.</summary>
    public void Cleanup()
    {
        repairNow = false;
        repaired = true;
        deformingNow = false;
        deformed = true;
        deformationTime = 0f;
        contactPoint = Vector3.Zero;
        contactPoints = null;
        if (octrees is { } trees)
        {
            foreach (var tree in trees)
            {
                tree?.Clear();
            }
        }
        octrees = null;
        originalMeshData = null;
        damagedMeshData = null;
        originalWheelData = null;
        damagedWheelData = null;
        meshFilters = null;
        detachableParts = null;
        lights = null;
        wheels = null;
        carController = null;
        // From here on OnCollision, UpdateDamage and UpdateRepair return at once until Initialize
        // is called again.
        initialized = false;
    }

    /// <summary>The nearest stored vertex of one mesh's octree, or the zero vector with a warning when there is no such octree.</summary>
    public Vector3 NearestVertexWithOctree(int meshIndex, Vector3 point)
    {
        if (octrees is null || meshIndex < 0 || meshIndex >= octrees.Length || octrees[meshIndex] is not { } tree)
        {
            Log.Warning("Invalid Octree or mesh index.");
            return Vector3.Zero;
        }
        // The point has to be in the mesh's own space, as the tree holds mesh-local vertices.
        return tree.FindNearestVertex(point);
    }

    /// <summary>
    /// Every mesh below the car but the wheel models, in the order found; each gets a mesh of its own, so that a
    /// dent never reaches another car drawing the same shape.
    /// </summary>
    private static MeshFilter[] CollectMeshes(VKD_CarControllerV4 car)
    {
        var found = new List<MeshFilter>();
        var all = car.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        Transform?[] wheelModels = [car.FrontLeftWheelTransform, car.FrontRightWheelTransform, car.RearLeftWheelTransform, car.RearRightWheelTransform];
        foreach (var filter in all)
        {
            // Wheel models are left out: wheels take damage by being pushed or torn off in
            // DamageWheel.
            if (filter.Mesh is null || BelowAny(filter.Transform, wheelModels))
            {
                continue;
            }
            filter.Mesh = filter.Mesh.Copy();
            found.Add(filter);
        }
        return [.. found];
    }

    /// <summary>
    /// A root counts as below itself, and unset roots are skipped.
    /// </summary>
    private static bool BelowAny(Transform t, Transform?[] roots)
    {
        foreach (var root in roots)
        {
            if (root is not null && (t == root || t.IsChildOf(root)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Null for a filter that is destroyed, has no mesh or is hidden, so such meshes are neither
    /// dented, morphed nor repaired while that lasts.
    /// </summary>
    private static Mesh? Usable(MeshFilter? filter) =>
        filter is { IsAlive: true, Mesh: { } mesh } && filter.GameObject.ActiveInHierarchy ? mesh : null;

    private void Refresh(Mesh mesh)
    {
        if (recalculateNormals)
        {
            mesh.RecalculateNormals();
        }
        // MarkChanged() takes the place of RecalculateBounds(), so one of the two follows each
        // change of the vertices.
        if (recalculateBounds)
        {
            mesh.RecalculateBounds();
        }
        else
        {
            mesh.MarkChanged();
        }
    }

    private void EnsureMeshData()
    {
        // Recorded once; a repeat after a crash would store a dented shape as the original.
        // Cleanup clears it.
        if (originalMeshData is { Length: > 0 } || meshFilters is not { } filters)
        {
            return;
        }
        originalMeshData = new OriginalMeshVerts[filters.Length];
        damagedMeshData = new OriginalMeshVerts[filters.Length];
        for (var i = 0; i < filters.Length; i++)
        {
            // A missing filter or mesh gets an empty array, which keeps the indexes in step.
            var vertices = filters[i]?.Mesh?.Vertices ?? [];
            // Two separate clones, so that denting the target leaves the original as it was.
            originalMeshData[i] = new OriginalMeshVerts { meshVerts = (Vector3[])vertices.Clone() };
            damagedMeshData[i] = new OriginalMeshVerts { meshVerts = (Vector3[])vertices.Clone() };
        }
    }

    /// <summary>
    /// Must run before the first push, while the wheels still stand in their original places;
    /// DamageWheel calls it before moving any target.
    /// </summary>
    private void EnsureWheelData()
    {
        if (originalWheelData is { Length: > 0 } || wheels is not { } wrappers)
        {
            return;
        }
        originalWheelData = new OriginalWheelPos[wrappers.Length];
        damagedWheelData = new OriginalWheelPos[wrappers.Length];
        for (var i = 0; i < wrappers.Length; i++)
        {
            var t = wrappers[i].Transform;
            originalWheelData[i] = new OriginalWheelPos { wheelPosition = t.LocalPosition, wheelRotation = t.LocalRotation };
            damagedWheelData[i] = new OriginalWheelPos { wheelPosition = t.LocalPosition, wheelRotation = t.LocalRotation };
        }
    }

    private void DamageMesh(float impulse)
    {
        var car = carController!;
        var filters = meshFilters!;
        EnsureMeshData();
        // Direction from the car's origin to the contact, in the car's space.
        var dir = VKD_DamageRules.SafeNormal(car.Transform.InverseTransformPoint(contactPoint));
        // A new array is made when the number of meshes has changed, which drops the old trees.
        if (octrees is null || octrees.Length != filters.Length)
        {
            octrees = new VKD_Octree?[filters.Length];
        }
        var radiusSquared = damageRadius * damageRadius;
        for (var i = 0; i < filters.Length; i++)
        {
            if (Usable(filters[i]) is not { } mesh)
            {
                continue;
            }
            // Built on the first hit that finds the mesh visible, from its vertices at that
            // moment, and then reused.
            if (octrees[i] is null)
            {
                var tree = new VKD_Octree(filters[i]);
                foreach (var vertex in mesh.Vertices)
                {
                    tree.Insert(vertex);
                }
                octrees[i] = tree;
            }
            var point = filters[i].Transform.InverseTransformPoint(contactPoint);
            var nearest = NearestVertexWithOctree(i, point);
            // The nearest stored vertex decides whether the mesh is in reach at all: with a radius
            // of 0.75 the squared limit is 0.5625.
            if (Vector3.DistanceSquared(nearest, point) > radiusSquared)
            {
                continue;
            }
            // Dents the target only; UpdateDamage later moves the visible vertices towards it.
            VKD_DamageRules.Dent(damagedMeshData![i].meshVerts, originalMeshData![i].meshVerts, point, dir, impulse, damageRadius, damageMultiplier, maximumDamage);
        }
    }

    private void DamageWheel(float impulse)
    {
        var car = carController!;
        EnsureWheelData();
        // Points from the car's position out to the contact; it is subtracted below, so the wheel
        // is pushed the opposite way.
        var dir = VKD_DamageRules.SafeNormal(contactPoint - car.Transform.Position);
        var radiusSquared = wheelDamageRadius * wheelDamageRadius;
        var wrappers = wheels!;
        for (var i = 0; i < wrappers.Length && i < damagedWheelData!.Length; i++)
        {
            var wheel = wrappers[i];
            if (wheel is not { IsAlive: true } || !wheel.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var closest = wheel.WheelCollider.ClosestPoint(contactPoint);
            var distanceSquared = Vector3.DistanceSquared(contactPoint, closest);
            // A wheel exactly at the radius is not touched.
            if (distanceSquared >= radiusSquared)
            {
                continue;
            }
            var shift = VKD_DamageRules.WheelShift(impulse, distanceSquared, wheelDamageRadius, wheelDamageMultiplier);
            // The targets are local to the wheel's parent, so the push is taken through that parent's space.
            var parent = wheel.Transform.Parent;
            // Starts from the previous target, so pushes from several hits add up. Without a
            // parent the local position already is the world position.
            var world = parent?.TransformPoint(damagedWheelData[i].wheelPosition) ?? damagedWheelData[i].wheelPosition;
            var target = world - dir * shift;
            target = parent?.InverseTransformPoint(target) ?? target;
            var origin = originalWheelData![i].wheelPosition;
            // With a limit of 0.5, a target 0.6 from the original tears the wheel off, or goes
            // through Bound when detachment is off.
            if (maximumDamage > 0f && Vector3.Distance(target, origin) > maximumDamage)
            {
                if (wheelDetachment && wheel.GameObject.ActiveSelf)
                {
                    Detach(wheel, car);
                }
                else
                {
                    target = VKD_DamageRules.Bound(target, origin, maximumDamage);
                }
            }
            damagedWheelData[i].wheelPosition = target;
        }
    }

    /// <summary>The wheel leaves the car: its wrapper and model go dark and a loose copy of the model rolls away.</summary>
    private static void Detach(VKD_WheelCollider wheel, VKD_CarControllerV4 car)
    {
        wheel.GameObject.SetActive(false);
        car.ESPBroken = true;
        if (wheel.wheelModel is not { } model)
        {
            return;
        }
        var copy = CopyVisual(model, null);
        // CopyVisual sets local poses, which mean something else without the parent; this puts the
        // copy where the wheel was seen.
        copy.Transform.SetPositionAndRotation(model.Position, model.Rotation);
        copy.SetActive(true);
        // The model stays with the car for the repair; the copy is what the player sees.
        model.GameObject.SetActive(false);
        copy.AddComponent<Rigidbody>(body =>
        {
            body.Mass = WheelMass;
            body.Drag = 0.01f;
            body.AngularDrag = 0.1f;
            body.Interpolation = RigidbodyInterpolation.Interpolate;
        });
        var radius = wheel.WheelCollider.Radius;
        // The collider sits on a child so that turning it by 90 degrees about Z leaves the drawn
        // copy unturned.
        var collider = new GameObject(DetachedWheelColliderName, copy.Transform);
        var hull = collider.AddComponent<MeshCollider>();
        hull.Convex = true;
        var shape = Primitives.Cylinder(0.3f, radius);
        collider.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        hull.SetMesh(shape);
    }

    /// <summary>
    /// Copies the node and calls itself for its children; a node without a mesh is still made,
    /// since it carries the pose of those below.
    /// </summary>
    private static GameObject CopyVisual(Transform source, Transform? parent)
    {
        var copy = new GameObject(source.Name, parent);
        copy.Layer = source.GameObject.Layer;
        copy.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        copy.Transform.LocalScale = source.LocalScale;
        if (source.GameObject.GetComponent<MeshFilter>() is { Mesh: { } mesh })
        {
            copy.AddComponent<MeshFilter>().Mesh = mesh;
            var renderer = source.GameObject.GetComponent<MeshRenderer>();
            var shown = copy.AddComponent<MeshRenderer>();
            shown.SharedMaterial = renderer?.SharedMaterial;
            // A mesh without a renderer gets one with no material, switched on.
            shown.Enabled = renderer?.Enabled ?? true;
        }
        foreach (var child in source.Children)
        {
            // Parts the car hides (its own rim under a changed one) stay off the loose wheel.
            if (child.GameObject.ActiveSelf)
            {
                CopyVisual(child, copy.Transform);
            }
        }
        return copy;
    }

    private void DamagePart(float impulse)
    {
        var radiusSquared = partDamageRadius * partDamageRadius;
        foreach (var part in detachableParts!)
        {
            if (part is not { IsAlive: true } || !part.GameObject.ActiveInHierarchy || part.broken)
            {
                continue;
            }
            // With a collider the distance is to its closest point and PartWear gives the loss;
            // without one it is to the part's position.
            if (part.partCollider is { } collider)
            {
                var distanceSquared = Vector3.DistanceSquared(contactPoint, collider.ClosestPoint(contactPoint));
                if (distanceSquared > radiusSquared)
                {
                    continue;
                }
                part.strength -= VKD_DamageRules.PartWear(impulse, distanceSquared, partDamageRadius, partDamageMultiplier);
            }
            else if (Vector3.Distance(part.Transform.Position, contactPoint) <= partDamageRadius)
            {
                // Flat loss inside the radius: an impulse of 2 takes 20, near or far.
                part.strength -= 10f * impulse;
            }
            else
            {
                continue;
            }
            // Kept from going below 0 before OnWeakened() lets the part react to its new strength.
            part.strength = MathF.Max(part.strength, 0f);
            part.OnWeakened();
        }
    }

    private void DamageLight(float impulse)
    {
        var radiusSquared = lightDamageRadius * lightDamageRadius;
        foreach (var light in lights!)
        {
            if (light is not { IsAlive: true } || !light.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var distanceSquared = Vector3.DistanceSquared(light.Transform.Position, contactPoint);
            // Broken lights stay broken until UpdateRepair resets them, and unbreakable ones lose
            // no strength.
            if (distanceSquared > radiusSquared || light.broken || !light.isBreakable)
            {
                continue;
            }
            light.strength = MathF.Max(light.strength - VKD_DamageRules.LightWear(impulse, distanceSquared, lightDamageRadius, lightDamageMultiplier), 0f);
            // Strength stops at 0, so a light with a negative breakPoint does not break.
            if (light.strength <= light.breakPoint)
            {
                light.broken = true;
            }
        }
    }
}
