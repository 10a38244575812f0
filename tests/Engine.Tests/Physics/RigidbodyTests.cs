/*
 * Checks how bodies move under gravity, forces, drag, contacts and edits of their transforms. A
 * test builds its scene with Box and Ground, changes the body or its transform, advances time with
 * Step and then reads the outcome. A step lasts 1/60 s unless a length is passed, and the expected
 * numbers rest on that. Tests that measure a force or a speed set gravity to zero first, so that
 * only the call under test changes the velocity.
 */
using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Fact]
    public void BoxDroppedOnGroundComesToRestOnIt()
    {
        Ground();
        var (go, body) = Box(new Vector3(0, 3, 0));
        // Four seconds are ample: the fall of 2.5 m takes about 0.7 s and the rest is for
        // settling. The centre should then lie half a box above the ground, at 0.5, with a little
        // room for sinking in.
        Step(240);
        Assert.InRange(go.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(Rotation.Angle(go.Transform.Rotation, Quaternion.Identity) < 2f);
    }

    [Fact]
    public void ABodyPutToSleepAtCreationHangsUntilSomethingHitsIt()
    {
        var (sleeper, body) = Box(new Vector3(0, 3, 0));
        // Sleep comes before the first step, so gravity has had no chance to act, and the height
        // must hold to four decimals.
        body.Sleep();
        Step(30);
        Assert.True(body.IsSleeping);
        Assert.Equal(3f, sleeper.Transform.Position.Y, 4);
        // The gap between the boxes is 4.5 - 3.5 = 1 m, which the hammer crosses in about 0.17 s.
        // There is no ground, so once woken the sleeper keeps falling.
        var (_, hammer) = Box(new Vector3(0, 5, 0), 10f, name: "Hammer");
        hammer.Velocity = new Vector3(0, -5, 0);
        Step(60);
        Assert.False(body.IsSleeping);
        Assert.True(sleeper.Transform.Position.Y < 2.9f, $"at {sleeper.Transform.Position}");
    }

    [Fact]
    public void AnInterpolatedBodyDrawnBeforeItsFirstStepStaysWhereItWasPut()
    {
        Ground();
        var (go, body) = Box(new Vector3(5, 2, 3));
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        // A frame too short for a fixed step still draws.
        Step(1, 0.002f);
        // No step has run, so there are no two poses to blend between. The position is off the
        // origin on all axes, so a pose that was never filled in would show.
        Assert.Equal(new Vector3(5, 2, 3), go.Transform.Position);
        Step(10);
        Assert.Equal(5f, go.Transform.Position.X, 3);
        Assert.Equal(3f, go.Transform.Position.Z, 3);
    }

    [Fact]
    public void AnInterpolatedBodyMovedByHandAndQueriedBeforeTheNextStepStaysWhereItWasMoved()
    {
        Ground();
        var (go, body) = Box(new Vector3(0, 0.5f, 0));
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        Step(30);
        // The 30 steps before have left poses at x = 0 to blend from. A move by hand must replace
        // them, or the box would be drawn somewhere between 0 and 3.
        go.Transform.SetPositionAndRotation(new Vector3(3, 0.5f, 0), Rotation.Euler(0f, 90f, 0f));
        // A ray cast from a late update takes the moved pose in before the frame is drawn.
        PhysicsWorld.Current.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out _, 10f);
        Step(1, 0.002f);
        Assert.Equal(3f, go.Transform.Position.X, 2);
        Step(10);
        Assert.Equal(3f, go.Transform.Position.X, 2);
        Assert.True(Rotation.Angle(go.Transform.Rotation, Rotation.Euler(0f, 90f, 0f)) < 1f, $"turned to {go.Transform.EulerAngles}");
        // The jump of 3 m must not be read as movement and turned into speed.
        Assert.True(body.Velocity.Length() < 0.1f, $"moving at {body.Velocity}");
    }

    [Fact]
    public void KinematicBodyPushesDynamicOne()
    {
        Ground();
        var (_, pusher) = Box(new Vector3(-2, 0.5f, 0), name: "Pusher");
        pusher.IsKinematic = true;
        var (pushed, _) = Box(new Vector3(0, 0.5f, 0), name: "Pushed");
        Step(30);
        for (var i = 0; i < 90; i++)
        {
            // 2/60 m a step is 2 m/s, so 90 steps carry the pusher 3 m, from -2 to 1. Each target
            // builds on the position the last step reached.
            pusher.MovePosition(pusher.Position + new Vector3(2f / 60f, 0, 0));
            Step();
        }
        Assert.InRange(pusher.Position.X, 0.9f, 1.1f);
        // The pusher's front face ends at 1.5, which puts the centre of a touching box at 2; 1.8
        // leaves some slack.
        Assert.True(pushed.Transform.Position.X > 1.8f, $"pushed to {pushed.Transform.Position.X}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f - 1f / (1f + 1f / 60f))]
    [InlineData(30f, 1f - 1f / 1.5f)]
    public void DragBecomesPerStepDamping(float drag, float expected)
    {
        // The share of speed lost in a step is 1 - 1 / (1 + drag * dt). For drag 30 that is 1 -
        // 1/1.5 = 1/3, so 6 m/s becomes 4. The formula is checked alone first, then through a real
        // step.
        Assert.Equal(expected, Rigidbody.StepDamping(drag, 1f / 60f), 5);
        World.Gravity = Vector3.Zero;
        var (_, body) = Box(Vector3.Zero);
        body.Drag = drag;
        body.Velocity = new Vector3(6, 0, 0);
        Step();
        Assert.Equal(6f * (1f - expected), body.Velocity.X, 2);
    }

    /// <summary>
    /// With mass 2 and a step of 1/60 s, 120 gives 1 m/s as a force, 2 as an acceleration, 60 as an
    /// impulse and 120 as a velocity change: only the first and third divide by mass, only the
    /// first two multiply by time.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 120f / 2f / 60f)]
    [InlineData(ForceMode.Acceleration, 120f / 60f)]
    [InlineData(ForceMode.Impulse, 120f / 2f)]
    [InlineData(ForceMode.VelocityChange, 120f)]
    public void ForceModesChangeVelocityInOneStep(ForceMode mode, float expected)
    {
        World.Gravity = Vector3.Zero;
        var (_, body) = Box(Vector3.Zero, mass: 2f);
        body.Drag = 0f;
        Step();
        body.AddForce(new Vector3(0, 0, 120f), mode);
        Step();
        Assert.Equal(expected, body.Velocity.Z, 2);
    }

    [Fact]
    public void TorqueAtAPointSpinsAndAngularSpeedIsClamped()
    {
        World.Gravity = Vector3.Zero;
        var (go, body) = Box(Vector3.Zero);
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = 3f;
        Step();
        // The arm is +X 0.5 and the push +Z, so their cross product is -0.5 about Y, which is why
        // the spin must be negative.
        body.AddForceAtPosition(new Vector3(0, 0, 1), go.Transform.Position + new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        Step();
        Assert.True(body.AngularVelocity.Y < -1f, $"spin {body.AngularVelocity}");
        // 50 rad/s is far beyond the limit of 3, so the length of the result must be exactly the
        // limit.
        body.AddTorque(new Vector3(0, 50, 0), ForceMode.VelocityChange);
        Step();
        Assert.Equal(3f, body.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void CentreOfMassOfACompoundAndExplicitSetting()
    {
        World.Gravity = Vector3.Zero;
        var root = new GameObject("Car");
        root.AddComponent<BoxCollider>();
        var child = new GameObject("Nose", root.Transform, new Vector3(0, 0, 2));
        child.AddComponent<BoxCollider>();
        var body = root.AddComponent<Rigidbody>();
        // Two equal boxes at z = 0 and z = 2 balance at 1. The value is read before any step, so
        // it has to be worked out as soon as the body is added.
        Assert.Equal(1f, body.CenterOfMass.Z, 3);
        body.CenterOfMass = new Vector3(0, -0.5f, 0);
        Step();
        Assert.Equal(new Vector3(0, -0.5f, 0), body.WorldCenterOfMass);
        // Moving the centre of mass must not shift the object itself.
        Assert.Equal(Vector3.Zero, root.Transform.Position);
    }

    [Fact]
    public void ExplosionPushesAwayWithLinearFalloffAndNotBeyondRadius()
    {
        World.Gravity = Vector3.Zero;
        var (_, near) = Box(new Vector3(2.5f, 0, 0));
        var (_, far) = Box(new Vector3(0, 0, 12));
        Step();
        // The push fades with distance: 100 * (1 - 2.5/10) = 75. The distance runs to the body's
        // centre; measured to its near face at 2 it would give 80. The other body is 12 away,
        // outside the radius of 10.
        near.AddExplosionForce(100f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        far.AddExplosionForce(100f, Vector3.Zero, 10f, 0f, ForceMode.VelocityChange);
        Step();
        Assert.Equal(75f, near.Velocity.X, 1);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void TeleportAndLocalVelocityFollowTheTransform()
    {
        World.Gravity = Vector3.Zero;
        var (go, body) = Box(Vector3.Zero);
        // A turn of 90 degrees about Y takes local +Z to world +X. No step runs before the local
        // velocity is set, so that call must already use the new rotation.
        go.Transform.Rotation = Rotation.Euler(0, 90, 0);
        body.LocalVelocity = new Vector3(0, 0, 1);
        Step();
        Assert.Equal(1f, body.Velocity.X, 3);
        go.Transform.Position = new Vector3(5, 5, 5);
        Step();
        // The teleport keeps the velocity, so the step after it adds 1/60 m to the new position.
        Assert.Equal(5f + 1f / 60f, go.Transform.Position.X, 3);
        Assert.Equal(new Vector3(0, 0, 1), body.LocalVelocity, new Vector3Comparer(1e-3f));
    }
}
