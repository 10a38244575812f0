/*
 * Checks the world's ray and sphere queries, and the bounds and nearest points of colliders. Most
 * query tests place the two objects of Row and ask World at once, with no step in between, so a
 * query has to take in objects made since the last step. The shape tests run a step first and then
 * read the collider itself. Names turns overlap results into sorted names, so those tests do not
 * depend on the order in which colliders are found.
 */
using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// Near is a unit box on layer 1 whose front face is at z = 3 - 0.5 = 2.5. Far is a sphere of
    /// radius 0.5 on layer 2, met at z = 6 - 0.5 = 5.5. Far has only a collider, so it is handed
    /// back as an object and not as a body.
    /// </summary>
    private (Rigidbody Near, GameObject Far) Row()
    {
        var (near, body) = Box(new Vector3(0, 0, 3), layer: 1, name: "Near");
        body.IsKinematic = true;
        var far = new GameObject("Far") { Layer = 2 };
        far.Transform.Position = new Vector3(0, 0, 6);
        far.AddComponent<SphereCollider>();
        Assert.NotNull(near);
        return (body, far);
    }

    /// <summary>
    /// The mask holds one bit per layer. 1 &lt;&lt; 2 admits Far alone, so the ray passes through
    /// Near and hits at 5.5; with a limit of 5 it stops short of that, and 1 &lt;&lt; 4 matches
    /// neither object.
    /// </summary>
    [Theory]
    [InlineData(Layers.Everything, 100f, "Near", 2.5f)]
    [InlineData(1 << 2, 100f, "Far", 5.5f)]
    [InlineData(1 << 2, 5f, null, 0f)]
    [InlineData(1 << 4, 100f, null, 0f)]
    public void RaycastFindsTheNearestAllowedHit(int mask, float maxDistance, string? expected, float distance)
    {
        Row();
        var found = World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, maxDistance, mask);
        // A null name in the case data means a miss, and the hit is then not read.
        Assert.Equal(expected is not null, found);
        if (found)
        {
            Assert.Equal(expected, hit.GameObject.Name);
            Assert.Equal(distance, hit.Distance, 3);
            // The ray travels along +Z, so the face it meets looks back along -Z.
            Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Comparer(1e-3f));
        }
    }

    [Fact]
    public void RaycastSkipsTheExcludedBodyAndTriggersWhenAsked()
    {
        var (near, _) = Row();
        // The ray starts at the centre of Near, and excluding that body leaves Far as the first
        // thing in its way.
        Assert.True(World.Raycast(new Vector3(0, 0, 3), Vector3.UnitZ, out var hit, exclude: near));
        Assert.Equal("Far", hit.GameObject.Name);
        // This trigger covers z from 0.5 to 1.5, in front of Near, so the trigger switch alone
        // decides which of the two is hit first.
        Trigger(new Vector3(0, 0, 1), radius: 0.5f);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggers.Ignore));
        Assert.Equal("Near", hit.GameObject.Name);
        // Without the argument triggers count as hits, so the same ray now stops at the trigger.
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("Trigger", hit.GameObject.Name);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        Row();
        Ground();
        var hits = new List<RaycastHit>();
        // Starting at y = 0.2 keeps the ray parallel to the ground and above it, while it still
        // crosses both objects, which reach up to 0.5.
        Assert.Equal(2, World.RaycastAll(new Vector3(0, 0.2f, 0), Vector3.UnitZ, hits));
        Assert.Equal(["Near", "Far"], hits.Select(h => h.GameObject.Name));
        // A limit of 4 lies between Near at 2.5 and Far beyond 5.5. The result counts the hits of
        // this call, although the list held two from the call before.
        Assert.Equal(1, World.RaycastAll(new Vector3(0, 0.2f, 0), Vector3.UnitZ, hits, maxDistance: 4f));
    }

    [Fact]
    public void OverlapSphereFindsWhatTouchesOnTheMaskWithTheTriggerSwitch()
    {
        Row();
        var block = new GameObject("Barrier") { Layer = 2 };
        block.Transform.Position = new Vector3(3, 0, 0);
        block.AddComponent<BoxCollider>().IsTrigger = true;
        var found = new List<Collider>();
        // The nearest edges of Near (0.5, 0, 2.5) and Barrier (2.5, 0, 0.5) are each 1 away on two
        // axes, so 1.414 from the centre and just inside the radius of 1.5. Far is more than 4
        // away.
        Assert.Equal(["Barrier", "Near"], Names(World.OverlapSphere(new Vector3(1.5f, 0, 1.5f), 1.5f, found), found));
        // Far shares layer 2 with Barrier but is out of reach, so the mask only removes Near.
        Assert.Equal(["Barrier"], Names(World.OverlapSphere(new Vector3(1.5f, 0, 1.5f), 1.5f, found, 1 << 2), found));
        Assert.Empty(Names(World.OverlapSphere(new Vector3(1.5f, 0, 1.5f), 1.5f, found, 1 << 2, QueryTriggers.Ignore), found));
        Assert.Empty(Names(World.OverlapSphere(new Vector3(0, 5, 0), 1f, found), found));
    }

    [Fact]
    public void BoundsAndClosestPointOfABox()
    {
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(1, 2, 3);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2, 2, 2);
        Step();
        Assert.Equal(new Vector3(1, 2, 3), collider.Bounds.Center, new Vector3Comparer(0.05f));
        Assert.Equal(new Vector3(1, 1, 1), collider.Bounds.Extents, new Vector3Comparer(0.05f));
        // A point outside is brought to the nearest face: the box spans x from 0 to 2, so 10
        // becomes 2 and the other axes stay.
        Assert.Equal(new Vector3(2, 2, 3), collider.ClosestPoint(new Vector3(10, 2, 3)), new Vector3Comparer(1e-3f));
        // A point inside the box is its own nearest point, and is compared here without tolerance.
        Assert.Equal(new Vector3(1.5f, 2, 3), collider.ClosestPoint(new Vector3(1.5f, 2, 3)));
    }

    /// <summary>Colliders under their object's scale: their bounds and nearest points are those of the scaled shape.</summary>
    [Theory]
    // kind, object scale, object turn about Y (degrees), parent scale, bounds extents, probe, nearest point to it
    [InlineData("sphere", "3,3,3", 0f, "1,1,1", "1.5,1.5,1.5", "10,0,0", "1.5,0,0")]
    [InlineData("sphere", "2,1,1", 0f, "1,1,1", "1,0.5,0.5", "0,10,0", "0,0.5,0")]
    [InlineData("box", "2,1,4", 0f, "1,1,1", "1,0.5,2", "0,0,10", "0,0,2")]
    [InlineData("box", "2,1,4", 90f, "1,1,1", "2,0.5,1", "10,0,0", "2,0,0")]
    [InlineData("box", "1,1,1", 45f, "2,1,1", "1.4142,0.5,0.7071", "10,0,0", "1.4142,0,0")]
    [InlineData("capsule", "2,2,2", 0f, "1,1,1", "1,2,1", "0,10,0", "0,2,0")]
    [InlineData("capsule", "1,2,1", 0f, "1,1,1", "0.5,2,0.5", "0,10,0", "0,2,0")]
    [InlineData("cylinder", "2,3,2", 0f, "1,1,1", "1,3,1", "0,10,0", "0,3,0")]
    [InlineData("cylinder along x", "3,2,2", 0f, "1,1,1", "3,1,1", "10,0,0", "3,0,0")]
    public void ScaledCollidersTakeTheShapeOfTheirScale(string kind, string scale, float turn, string parentScale, string extents, string probe, string nearest)
    {
        // The parent is there so that its scale acts after the child's turn. In the 45 degree case
        // the unit box first reaches 0.7071 on X and Z, then the parent doubles X to 1.4142, a
        // shape no scale of the child alone could give.
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = Parse(parentScale);
        var go = new GameObject("Shape", parent.Transform);
        go.Transform.LocalScale = Parse(scale);
        go.Transform.LocalRotation = Rotation.Euler(0f, turn, 0f);
        // Any kind not named in the earlier arms becomes a cylinder lying along X, so a new shape
        // needs an arm of its own.
        Collider collider = kind switch
        {
            "sphere" => go.AddComponent<SphereCollider>(),
            "box" => go.AddComponent<BoxCollider>(),
            "capsule" => go.AddComponent<CapsuleCollider>(),
            "cylinder" => go.AddComponent<CylinderCollider>(),
            _ => go.AddComponent<CylinderCollider>(c => c.Direction = AxisDirection.X),
        };
        Step();
        Assert.Equal(Vector3.Zero, collider.Bounds.Center, new Vector3Comparer(1e-3f));
        Assert.Equal(Parse(extents), collider.Bounds.Extents, new Vector3Comparer(1e-3f));
        Assert.Equal(Parse(nearest), collider.ClosestPoint(Parse(probe)), new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void AFlattenedBoxRestsOnItsScaledHeight()
    {
        Ground();
        var (box, body) = Box(new Vector3(0, 2, 0), mass: 2f);
        // The scale changes after the body has been built, so the physics shape has to follow a
        // later edit of the transform.
        box.Transform.LocalScale = new Vector3(3, 0.5f, 1);
        Step(180);
        Assert.True(body.IsSleeping || body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        // Half the scaled height is 1 * 0.5 / 2 = 0.25, and the ground's surface is at 0.
        Assert.Equal(0.25f, box.Transform.Position.Y, 0.02f);
        // Scaling changes the volume to 1.5 but must leave the mass that was set.
        Assert.Equal(2f, body.Mass);
    }

    /// <summary>
    /// Attribute arguments cannot be vectors, so the cases carry them as text. The invariant
    /// culture keeps the point a decimal separator on every machine; fewer than three parts throw.
    /// </summary>
    private static Vector3 Parse(string xyz)
    {
        var p = xyz.Split(',');
        return new Vector3(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The count is checked against the list's length, so entries left over from an earlier call
    /// with the same list would fail here.
    /// </summary>
    private static List<string> Names(int count, List<Collider> found)
    {
        Assert.Equal(count, found.Count);
        return found.Select(c => c.GameObject.Name).Order().ToList();
    }
}
