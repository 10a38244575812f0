/*
 * Checks that a LimbIK component bends a two-bone arm onto its target, and stretches it straight
 * when the target is too far. A test builds the limb with Arm, assigns a target, runs one Step so
 * the component solves, then reads the resulting world positions.
 */
using System.Numerics;

namespace Quorvex.Engine.Tests.Animation;

public sealed class LimbIKTests : HostTest
{
    /// <summary>
    /// Two bones of 0.3 hang straight down from the origin, so the limb can reach 0.6.
    /// </summary>
    private static LimbIK Arm(out Transform end)
    {
        var shoulder = new GameObject("Shoulder").Transform;
        var elbow = new GameObject("Elbow", shoulder, new Vector3(0f, -0.3f, 0f)).Transform;
        end = new GameObject("Hand", elbow, new Vector3(0f, -0.3f, 0f)).Transform;
        var hand = end;
        return shoulder.GameObject.AddComponent<LimbIK>(ik =>
        {
            ik.upper = shoulder;
            ik.lower = elbow;
            ik.end = hand;
        });
    }

    /// <summary>
    /// The goals lie about 0.42, 0.45 and 0.34 from the shoulder, all inside the reach of 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0.3f)]
    [InlineData(0f, -0.2f, 0.4f)]
    [InlineData(-0.2f, 0.1f, 0.25f)]
    public void A_reachable_target_is_reached_with_the_bones_keeping_their_lengths(float x, float y, float z)
    {
        var arm = Arm(out var hand);
        var goal = new GameObject("Goal").Transform;
        goal.Position = new Vector3(x, y, z);
        goal.Rotation = Rotation.Euler(0f, 40f, 0f);
        arm.target = goal;

        Step();

        Assert.True(Vector3.Distance(goal.Position, hand.Position) < 1e-3f, $"hand {hand.Position}");
        Assert.Equal(0.3f, Vector3.Distance(arm.upper!.Position, arm.lower!.Position), 4);
        Assert.Equal(0.3f, Vector3.Distance(arm.lower.Position, hand.Position), 4);
        Assert.True(Rotation.Angle(goal.Rotation, hand.Rotation) < 0.1f);
    }

    [Fact]
    public void A_target_out_of_reach_gets_the_straight_limb_pointing_at_it()
    {
        var arm = Arm(out var hand);
        var goal = new GameObject("Goal").Transform;
        goal.Position = new Vector3(0f, 0f, 2f);
        arm.target = goal;

        Step();

        // The hand stops at 0.3 + 0.3 along Z, short of the goal at 2.
        Assert.Equal(0.6f, hand.Position.Z, 2);
        Assert.Equal(0f, hand.Position.Y, 2);
    }
}
