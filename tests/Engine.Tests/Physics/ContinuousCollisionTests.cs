using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

public sealed class ContinuousCollisionTests : PhysicsTest
{
    /// <summary>A box flying at <paramref name="speed"/> m/s at a wall 0.2 m thick, 10 m ahead; where it is after 1 s.</summary>
    private float FlyAtWall(CollisionDetectionMode mode, float speed)
    {
        World.Gravity = Vector3.Zero;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 10);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 3, 0.2f);
        var (_, body) = Box(new Vector3(0, 1, 0), 1500f);
        body.CollisionDetectionMode = mode;
        body.Velocity = new Vector3(0, 0, speed);
        Step(60);
        return body.Position.Z;
    }

    [Fact]
    public void AFastBodyTunnelsThroughAThinWallOnlyWhenDiscrete()
    {
        // 320 km/h covers 1.5 m a step: far more than the wall and the box together.
        Assert.True(FlyAtWall(CollisionDetectionMode.Discrete, 320f / 3.6f) > 10.1f);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Continuous)]
    [InlineData(CollisionDetectionMode.ContinuousDynamic)]
    public void AContinuousBodyStopsAtTheWall(CollisionDetectionMode mode)
    {
        Assert.True(FlyAtWall(mode, 320f / 3.6f) < 9.9f);
    }
}
