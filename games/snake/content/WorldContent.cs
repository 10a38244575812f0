using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>The tower the snake runs round and the five wall segments that run past on both sides.</summary>
public static class WorldContent
{
    public const float TowerLength = 420f;
    public const int TowerStripes = 12;

    /// <summary>A long cylinder on the Z axis with light stripes along it, so its turning shows.</summary>
    public static GameObject Tower(SnakeMaterials m)
    {
        var tower = new GameObject("Tower");
        var body = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Body", tower.Transform, m.Tower);
        body.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        body.Transform.LocalScale = new Vector3(2f * RingGeometry.TowerRadius, TowerLength / 2f, 2f * RingGeometry.TowerRadius);
        body.Transform.LocalPosition = new Vector3(0f, 0f, TowerLength / 2f - 30f);
        for (var i = 0; i < TowerStripes; i++)
        {
            var angle = 360f * i / TowerStripes;
            var stripe = Primitives.CreatePrimitive(PrimitiveType.Cube, "Stripe" + i, tower.Transform, m.TowerStripe);
            stripe.Transform.LocalPosition = RingGeometry.Around(angle, RingGeometry.TowerRadius, TowerLength / 2f - 30f);
            stripe.Transform.LocalRotation = Rotation.Euler(0f, 0f, angle);
            stripe.Transform.LocalScale = new Vector3(0.5f, 0.08f, TowerLength);
        }
        tower.SetStaticRecursively(true);
        return tower;
    }

    /// <summary>One wall segment, 30 long: a tall side wall on each side with ribs across it.</summary>
    public static GameObject WallSegment(Transform pool, int index, float z, SnakeMaterials m)
    {
        var segment = new GameObject("Wall" + index, pool);
        segment.Transform.LocalPosition = new Vector3(0f, 0f, z);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wall = Primitives.CreatePrimitive(PrimitiveType.Cube, side < 0 ? "Left" : "Right", segment.Transform, m.Wall);
            wall.Transform.LocalPosition = new Vector3(side * 24f, 2f, 15f);
            wall.Transform.LocalScale = new Vector3(1f, 40f, 29.6f);
            var rib = Primitives.CreatePrimitive(PrimitiveType.Cube, "Rib", segment.Transform, m.Obstacle);
            rib.Transform.LocalPosition = new Vector3(side * 23.2f, 2f, 0.5f);
            rib.Transform.LocalScale = new Vector3(0.8f, 40f, 1.2f);
        }
        return segment;
    }
}
