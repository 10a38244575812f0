/*
 * Checks that a trail records points by distance travelled and drops them by age.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class TrailRendererTests : HostTest
{
    [Fact]
    public void PointsFollowTheMovingObjectAndExpireAfterTheirTime()
    {
        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;

        for (var i = 0; i < 20; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.25f, 0f, 0f);
            Step();
        }
        // At 0.25 a frame, every second frame covers 0.5: points fall at frames 0, 2, up to 18,
        // which makes 10 with the last at 4.5.
        Assert.Equal(10, trail.PositionCount);
        Assert.Equal(new Vector3(4.5f, 0f, 0f), trail.GetPosition(trail.PositionCount - 1));

        trail.Emitting = false;
        // 40 frames outlast the half-second lifetime, or 30 frames.
        Step(40);
        Assert.Equal(0, trail.PositionCount);
    }
}
