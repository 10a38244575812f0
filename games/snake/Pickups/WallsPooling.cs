using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Keeps five wall segments 30 apart running past the snake, moving the one behind it to the far end.</summary>
public class WallsPooling : Component
{
    public const int SegmentCount = 5;
    public const float SegmentLength = 30f;

    public List<GameObject> Walls = [];
    public int poolingObjectCount = 4;
    public static float speed = 12f;

    protected override void Start()
    {
        Walls.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Walls.Add(Transform.GetChild(i).GameObject);
        }
    }

    protected override void FixedUpdate()
    {
        // The segments are the pool's children, so they move as any pool's objects do.
        speed = PoolMotion.Advance(Transform, speed);
        if (Walls.Count < SegmentCount)
        {
            return;
        }
        var current = Walls[poolingObjectCount].Transform;
        if (current.Position.Z <= -20f)
        {
            current.Position = Walls[(poolingObjectCount + 1) % SegmentCount].Transform.Position + new Vector3(0f, 0f, SegmentLength);
            poolingObjectCount = poolingObjectCount == 0 ? SegmentCount - 1 : poolingObjectCount - 1;
        }
    }
}
