/*
 * Checks the rotation helpers and the transform hierarchy built on them. The first tests turn
 * Euler angles into quaternions and back, and fix the axis convention with known vectors. The
 * later ones build small object trees and compare world and local poses, reparenting,
 * parent-change callbacks and look directions. Vectors are compared through AssertClose and
 * rotations by the angle between them, since float results are rarely exact.
 */
using System.Numerics;

namespace Quorvex.Engine.Tests.Scenes;

public sealed class TransformTests : HostTest
{
    /// <summary>
    /// For single numbers near zero; AssertClose allows a wider 1e-3 for the distance between
    /// vectors.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// With x at 90 or -90 degrees, yaw and roll turn about the same line, so many angle triples
    /// name one rotation. The test therefore compares rotations, not the angles given.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, -120f, 170f)]
    [InlineData(89f, 10f, 350f)]
    [InlineData(89.8f, 10f, 170f)]
    [InlineData(-89.9f, 10f, 90f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 0f, 60f)]
    [InlineData(-90f, 45f, 20f)]
    [InlineData(270f, 200f, 100f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(720f, -360f, 365f)]
    public void EulerAnglesRoundTripAndReadBackInRange(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var angles = Rotation.ToEuler(q);
        foreach (var a in new[] { angles.X, angles.Y, angles.Z })
        {
            // The upper bound keeps out 360 itself: an angle a hair below zero must not read back
            // as a full turn.
            Assert.InRange(a, 0f, 359.9999f);
        }
        Assert.InRange(Rotation.Angle(q, Rotation.Euler(angles)), 0f, 0.001f);
    }

    /// <summary>
    /// Expected values are the inputs wrapped into 0 to 360: -45 becomes 315, -120 becomes 240, 370
    /// becomes 10. The last row sits 0.1 degrees from the pole and must still give its own angles.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-45f, -120f, 170f, 315f, 240f, 170f)]
    [InlineData(0f, 370f, -10f, 0f, 10f, 350f)]
    [InlineData(89.9f, 10f, 170f, 89.9f, 10f, 170f)]
    public void AnglesAwayFromTheGimbalReadBackAsGiven(float x, float y, float z, float ex, float ey, float ez)
    {
        var read = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.Equal(ex, read.X, 0.01f);
        Assert.Equal(ey, read.Y, 0.01f);
        Assert.Equal(ez, read.Z, 0.01f);
    }

    /// <summary>
    /// Each row holds the angles, a vector and its rotated result. In row (90, 90, 0) the pitch
    /// leaves +X alone and the yaw then takes it to -Z; with the yaw first, the result would be +Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    // Z, then X, then Y about fixed axes: the yaw acts last.
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    public void EulerRotationsFollowTheAxisConvention(float x, float y, float z, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        AssertClose(new Vector3(rx, ry, rz), Rotation.Euler(x, y, z).Rotate(new Vector3(vx, vy, vz)));
    }

    [Fact]
    public void PointsAndDirectionsConvertUnderARotatedScaledParent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 1, 1);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalScale = new Vector3(3, 3, 3);
        child.LocalEulerAngles = new Vector3(0, 0, 90);

        // The local (1, 0, 0) is scaled to (2, 0, 0), turned by the 90 degree yaw to (0, 0, -2),
        // then moved by (1, 2, 3), which gives (1, 2, 1).
        AssertClose(new Vector3(1, 2, 1), child.Position);
        AssertClose(new Vector3(1, 2, 1), parent.TransformPoint(new Vector3(1, 0, 0)));
        AssertClose(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        // A direction is only rotated and keeps length 1; a vector is also scaled, here to length
        // 2. Neither takes the parent's position.
        AssertClose(new Vector3(0, 0, -1), parent.TransformDirection(Vector3.UnitX));
        AssertClose(new Vector3(0, 0, -2), parent.TransformVector(Vector3.UnitX));
        AssertClose(Vector3.UnitX, parent.InverseTransformVector(new Vector3(0, 0, -2)));
        // The product of both scales by component: 2*3, 1*3, 1*3.
        AssertClose(new Vector3(6, 3, 3), child.LossyScale);
        AssertClose(new Vector3(0, 90, 90), child.EulerAngles);
        // The child's roll takes +X to +Y, and the parent's yaw about Y leaves it there.
        AssertClose(new Vector3(0, 1, 0), child.Right);

        var point = new Vector3(0.3f, -4f, 7f);
        AssertClose(point, child.InverseTransformPoint(child.TransformPoint(point)));
        // A world position has to be converted into the scaled, turned parent's space when set, so
        // reading it back tests both directions.
        child.Position = new Vector3(5, 5, 5);
        AssertClose(new Vector3(5, 5, 5), child.Position);
        child.Rotation = Quaternion.Identity;
        AssertClose(Vector3.Zero, child.EulerAngles);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessAskedNotTo()
    {
        // The scales of both parents are uniform on purpose to the check below: with unequal
        // scales under a rotation, position, rotation and scale alone could not hold the same
        // world shape.
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(4, 0, -2);
        a.EulerAngles = new Vector3(30, 45, 0);
        a.LocalScale = new Vector3(2, 2, 2);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(-1, 3, 0);
        b.EulerAngles = new Vector3(0, -60, 10);
        b.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var child = new GameObject("child", a).Transform;
        child.LocalPosition = new Vector3(1, 2, 3);
        child.LocalEulerAngles = new Vector3(5, 6, 7);

        // Taken once before any move, so drift over the three moves would add up and show.
        var (position, rotation, scale) = (child.Position, child.Rotation, child.LossyScale);
        // The child starts under a and ends there, passing through b and no parent at all.
        foreach (var parent in new[] { b, null, a })
        {
            child.SetParent(parent);
            Assert.Same(parent, child.Parent);
            AssertClose(position, child.Position);
            Assert.InRange(Rotation.Angle(rotation, child.Rotation), 0f, 0.01f);
            AssertClose(scale, child.LossyScale);
        }
        // Back under a, the child is listed once, not a second time for its return.
        Assert.Single(a.Children, child);

        var local = child.LocalPosition;
        // Without the world pose the local values stay and the object moves in the world.
        child.SetParent(b, keepWorldPose: false);
        AssertClose(local, child.LocalPosition);
        Assert.Empty(a.Children);
        // The child is now under b, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(child));
    }

    [Fact]
    public void AParentChangeIsAnnouncedToTheMovedSubtreeAndNothingElse()
    {
        var p = new GameObject("p").Transform;
        var q = new GameObject("q").Transform;
        var child = new GameObject("child", p).AddComponent<ParentWatcher>();
        var grandchild = new GameObject("grandchild", child.Transform).AddComponent<ParentWatcher>();
        // Sits on p, which the child leaves and later joins again; its count of 0 shows that a
        // parent is not told about its children's moves.
        var bystander = p.GameObject.AddComponent<ParentWatcher>();

        child.Transform.SetParent(q);
        Assert.Equal((1, 1), (child.Changes, grandchild.Changes));

        // Switching activity, on the parent or on the child itself, must not count as a parent
        // change.
        q.GameObject.SetActive(false);
        child.GameObject.SetActive(false);
        child.GameObject.SetActive(true);
        Assert.Equal((1, 1), (child.Changes, grandchild.Changes));

        // Moving out of an inactive parent also wakes the subtree; it is still a parent change.
        child.Transform.SetParent(p);
        Assert.Equal((2, 2), (child.Changes, grandchild.Changes));
        // The child's own flag was set back to true while q was inactive, so under the active p
        // the whole subtree is active.
        Assert.True(grandchild.ActiveAndEnabled);
        Assert.Equal(0, bystander.Changes);
    }

    /// <summary>
    /// The rows with only y set look straight up and down, where the world up is parallel to the
    /// view direction and cannot fix the roll.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, -5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void LookRotationFacesTheDirectionWithUpKeptUp(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var q = Rotation.LookRotation(direction);
        var forward = q.Rotate(Vector3.UnitZ);
        var up = q.Rotate(Vector3.UnitY);
        AssertClose(Vector3.Normalize(direction), forward);
        Assert.Equal(0f, Vector3.Dot(forward, up), Tolerance);
        // Near the vertical, "up" has no upright position to keep, so the check is left out there.
        // The row (-3, 2, -5) has a normalized Y of about 0.32 and is checked.
        if (MathF.Abs(Vector3.Normalize(direction).Y) < 0.99f)
        {
            Assert.True(up.Y > 0f, $"up {up} points down");
            // A level right axis means that the rotation has no roll.
            Assert.Equal(0f, q.Rotate(Vector3.UnitX).Y, Tolerance);
        }

        var looker = new GameObject("looker").Transform;
        looker.Position = new Vector3(1, 1, 1);
        // LookAt takes a point, not a direction. The looker stands away from the origin so that
        // mixing up the two would give another result.
        looker.LookAt(looker.Position + direction);
        AssertClose(Vector3.Normalize(direction), looker.Forward);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
