/*
 * Create returns a template whose callback fills a ring object with a trigger box, ten blocks and
 * ten obstacles. Angles are in degrees: blocks are centred at 18, 54 and so on to 342, and
 * obstacles stand on the seams between them, from 36 to 360. Sizes come from RingGeometry, and
 * tags and some child names from ColliderDetect and BarrierDestroy, so those must stay in
 * agreement. Obstacles and trails start switched off.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>
/// One barrier ring: ten arc blocks round the tower, each with its digit filters and flight trail, ten obstacles
/// between them, and the ring's own "Circle" passage trigger.
/// </summary>
public static class BarrierRingTemplate
{
    public const int Blocks = 10;
    public const float BlockArc = 36f;

    /// <summary>
    /// Both meshes are built with the first block and then shared by the later ones, so changing
    /// one at run time would alter every block that uses it.
    /// </summary>
    private static Mesh? blockMesh;
    private static Mesh? blockFaceMesh;

    public static Template Create(SnakeMaterials materials) => new("BarrierRing", ring =>
    {
        ring.Tag = ColliderDetect.CircleTag;
        ring.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // The box is a square as wide as the ring's outer diameter and as deep as a block, so
            // it covers the whole ring, its open middle included.
            c.Size = new Vector3(2f * RingGeometry.BlockOuter, 2f * RingGeometry.BlockOuter, RingGeometry.BlockDepth);
        });
        for (var i = 0; i < Blocks; i++)
        {
            BuildBlock(ring.Transform, i, materials);
        }
        var obstacles = new GameObject("Obstacles", ring.Transform);
        for (var i = 0; i < Blocks; i++)
        {
            BuildObstacle(obstacles.Transform, i, materials);
        }
    });

    private static void BuildBlock(Transform ring, int index, SnakeMaterials materials)
    {
        // Half a step is added so that block 0 fills 0 to 36 degrees with its centre at 18.
        var angle = index * BlockArc + BlockArc / 2f;
        var block = new GameObject("Barrier" + index, ring) { Tag = ColliderDetect.BarrierTag, Layer = SnakeLayers.Barrier };
        block.Transform.LocalPosition = RingGeometry.Around(angle, RingGeometry.BlockMiddle);
        // Turning the block by its own angle points its local Y axis away from the tower, which
        // the mesh, the collider and the digits rely on.
        block.Transform.LocalRotation = Rotation.Euler(0f, 0f, angle);
        block.AddComponent<MeshFilter>(f => f.Mesh = blockMesh ??= BlockMesh());
        block.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials.DefBarrier);
        block.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(3.2f, RingGeometry.BlockOuter - RingGeometry.BlockInner, RingGeometry.BlockDepth);
        });

        var visual = new GameObject("Visual", block.Transform);
        visual.AddComponent<MeshFilter>(f => f.Mesh = blockFaceMesh ??= FaceMesh());
        visual.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials.Obstacle);

        var numbers = new GameObject(BarrierDestroy.NumberHolderName, block.Transform);
        // The digits face -Z, so they sit 0.04 in front of the block's front face, where the block
        // cannot hide them.
        numbers.Transform.LocalPosition = new Vector3(0f, 0f, -RingGeometry.BlockDepth / 2f - 0.04f);
        Group(numbers.Transform, "OneDigit", 1f, ("CenterNum", 0f));
        Group(numbers.Transform, "TwoDigit", 0.95f, ("LeftNum", -0.36f), ("RightNum", 0.36f));
        Group(numbers.Transform, "ThreeDigit", 0.85f, ("LeftNum", -0.68f), ("CenterNum", 0f), ("RightNum", 0.68f));
        // The scale shrinks as digits are added so that the row fits: a digit 0.6 wide becomes
        // about 0.43 here, with 0.62 between neighbours.
        Group(numbers.Transform, "FourDigit", 0.72f, ("Left1Num", -0.93f), ("Left2Num", -0.31f), ("Right2Num", 0.31f), ("Right1Num", 0.93f));
        void Group(Transform holder, string name, float scale, params (string Name, float X)[] digits)
        {
            var group = new GameObject(name, holder);
            group.Transform.LocalScale = new Vector3(scale);
            foreach (var (digitName, x) in digits)
            {
                var digit = new GameObject(digitName, group.Transform);
                // The group's scale also shrinks child positions, so x is divided by it first:
                // -0.36 / 0.95 is about -0.38, which lands back at -0.36 on the block.
                digit.Transform.LocalPosition = new Vector3(x / scale, 0f, 0f);
                // The filter starts without a mesh, so a digit draws nothing until one is
                // assigned.
                digit.AddComponent<MeshFilter>();
                digit.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials.Numbers);
            }
        }

        var trails = new GameObject(BarrierDestroy.TrailsName, block.Transform);
        trails.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.4f;
            t.StartWidth = 0.8f;
            t.EndWidth = 0f;
            t.StartColor = new Color(1f, 1f, 1f, 0.7f);
            t.SharedMaterial = materials.ParticleBall;
        });
        // Switched off so that a block resting in the ring draws no trail.
        trails.SetActive(false);
        // Added last, once the number holder and the trails it names are in place.
        block.AddComponent<BarrierDestroy>();
    }

    private static void BuildObstacle(Transform holder, int index, SnakeMaterials materials)
    {
        // Obstacle 0 stands at 36 degrees, between blocks 0 and 1, and obstacle 9 at 360, between
        // blocks 9 and 0.
        var angle = (index + 1) * BlockArc;
        var obstacle = new GameObject("Obstacle" + index, holder) { Tag = ColliderDetect.ObstacleTag, Layer = SnakeLayers.Barrier };
        var length = 5f;
        // The radius is midway between the block's inner edge and 6.7. The shift in Z puts the
        // rear end level with the block's back, so the rest of the 5 units reaches out in front of
        // the ring.
        obstacle.Transform.LocalPosition = RingGeometry.Around(angle, (RingGeometry.BlockInner + 6.7f) / 2f, -length / 2f + RingGeometry.BlockDepth / 2f);
        obstacle.Transform.LocalRotation = Rotation.Euler(0f, 0f, angle);
        var size = new Vector3(0.3f, 6.7f - RingGeometry.BlockInner, length);
        obstacle.AddComponent<MeshFilter>(f => f.Mesh = Primitives.SharedMesh(PrimitiveType.Cube));
        obstacle.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials.Obstacle);
        // The unit cube gets its size from this scale, and the collider, given no size of its own,
        // follows it.
        obstacle.Transform.LocalScale = size;
        obstacle.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        obstacle.SetActive(false);
    }

    /// <summary>An arc of 34 degrees round the tower, centred on the block's origin, in four flat pieces.</summary>
    private static Mesh BlockMesh()
    {
        var c = new MeshCombiner();
        const int pieces = 4;
        // Leaving out 2 of the 36 degrees makes a narrow gap between neighbouring blocks.
        const float span = BlockArc - 2f;
        var step = span / pieces;
        var height = RingGeometry.BlockOuter - RingGeometry.BlockInner;
        // The width is the arc length at the outer radius, where the pieces spread furthest, plus
        // 0.05 so that neighbours overlap and leave no cracks.
        var chord = 2f * MathF.PI * RingGeometry.BlockOuter * step / 360f + 0.05f;
        for (var k = 0; k < pieces; k++)
        {
            // With a step of 8.5 the pieces are centred at -12.75, -4.25, 4.25 and 12.75 degrees.
            var phi = -span / 2f + step * (k + 0.5f);
            // Around measures from the tower's axis, so the middle radius is taken off to bring
            // the piece to the block's own origin.
            var centre = RingGeometry.Around(phi, RingGeometry.BlockMiddle) - new Vector3(0f, RingGeometry.BlockMiddle, 0f);
            c.Box(centre, new Vector3(chord, height, RingGeometry.BlockDepth), Rotation.Euler(0f, 0f, phi));
        }
        return c.Build("BarrierBlock");
    }

    /// <summary>A thin rim along the block's outer edge, which grows on a hit.</summary>
    private static Mesh FaceMesh() => new MeshCombiner()
        .Box(new Vector3(0f, (RingGeometry.BlockOuter - RingGeometry.BlockInner) / 2f + 0.05f, 0f), new Vector3(3.3f, 0.12f, RingGeometry.BlockDepth + 0.04f), Quaternion.Identity)
        .Build("BarrierRim");
}
