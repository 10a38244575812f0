/*
 * Puts a user's car into chosen situations and checks whether and where it is reset, and when its
 * valid pose is recorded. Tests set position, rotation and velocity directly, then either call
 * Reset, CheckAutoReset or RecordValidPose or let frames pass so the car acts by itself. A reset
 * can go to a given pose, a checkpoint, the last valid pose or straight up from where the car is.
 * Unforced resets also depend on the gate set with SetCanUseReset.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Controllers;

/// <summary>Resets, checkpoints, reset triggers, righting and valid poses of a real race car.</summary>
public sealed class ResetTests : SandboxTest
{
    private BaseUserCarController Car()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        // The car comes to rest on its wheels first, so the heights and poses the tests measure
        // from are steady.
        Seconds(1f);
        return Flow.User;
    }

    [Fact]
    public void A_reset_without_a_pose_lifts_the_car_5_units_upright_with_its_yaw_and_a_pose_is_taken_2_5_above()
    {
        var car = Car();
        var start = car.transform.Position;
        // Tilted about all three axes, so the reset has to clear pitch and roll while keeping the
        // yaw of 70.
        car.transform.Rotation = Rotation.Euler(20f, 70f, 40f);

        car.Reset();
        Step(3);

        Assert.Equal(start.Y + 5f, car.transform.Position.Y, 1);
        // Upright: what is left is one physics step of the car's own sway.
        Assert.InRange(Smoothing.DeltaAngle(0f, car.transform.EulerAngles.X), -5f, 5f);
        // DeltaAngle compares around the circle: an angle of 359 is 1 degree from 0, where plain
        // subtraction would give 359.
        Assert.InRange(Smoothing.DeltaAngle(70f, car.transform.EulerAngles.Y), -5f, 5f);
        Assert.InRange(Smoothing.DeltaAngle(0f, car.transform.EulerAngles.Z), -5f, 5f);

        var pose = (new Vector3(10f, 0f, -60f), Rotation.Euler(0f, 180f, 0f));
        car.Reset(pose);
        Step(3);
        Assert.True(Vector3.Distance(new Vector3(10f, 2.5f, -60f), car.transform.Position) < 0.2f, $"at {car.transform.Position}");
    }

    [Fact]
    public void A_checkpoint_wins_when_asked_for_and_a_closed_gate_stops_only_unforced_resets()
    {
        var car = Car();
        car.SetCheckpoint((new Vector3(0f, 0f, 40f), Quaternion.Identity));
        // Both targets are offered, 100 units apart along Z, so the landing place shows that the
        // checkpoint won over the pose.
        car.Reset((new Vector3(10f, 0f, -60f), Quaternion.Identity), useCheckpoint: true);
        Step(3);
        Assert.True(Vector3.Distance(new Vector3(0f, 2.5f, 40f), car.transform.Position) < 0.2f);
        // Lets the car drop from its reset height and settle; otherwise the next height would be
        // taken in mid-fall.
        Seconds(2f);

        car.SetCanUseReset(false);
        var before = car.transform.Position;
        car.Reset();
        Step(3);
        // A reset would lift the car by about 5, so a rise under 0.1 means none took place. The
        // forced one below needs only 4, as the car falls a little during the three steps.
        Assert.True(car.transform.Position.Y < before.Y + 0.1f);

        car.Reset(forced: true);
        Step(3);
        Assert.True(car.transform.Position.Y > before.Y + 4f);
    }

    [Fact]
    public void A_reset_trigger_puts_the_car_back_on_its_last_valid_road_pose_even_with_resets_switched_off()
    {
        var car = Car();
        car.SetValidResetPos(new Vector3(0f, 0f, -40f), Quaternion.Identity);
        car.SetCanUseReset(false);
        var trigger = new GameObject("Trigger") { Tag = RaceLayers.ResetTriggerTag };
        trigger.Transform.Position = car.transform.Position + new Vector3(0f, 0.8f, 0f);
        trigger.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(4f, 2f, 6f);
            b.IsTrigger = true;
        });

        Step(3);
        // Removed once it has been entered, so it cannot act on the car again before the position
        // is checked.
        trigger.Destroy();
        Step(3);

        Assert.True(Vector3.Distance(new Vector3(0f, 2.5f, -40f), car.transform.Position) < 0.5f, $"at {car.transform.Position}");
    }

    [Fact]
    public void A_car_on_its_roof_rights_itself_within_three_seconds()
    {
        var car = Car();
        // Raised by 1.5 while being turned over, so the roof does not start inside the road.
        car.transform.SetPositionAndRotation(car.transform.Position + Vector3.UnitY * 1.5f, Rotation.Euler(0f, 30f, 180f));
        Seconds(3.5f);

        Assert.True(MathF.Abs(Smoothing.DeltaAngle(0f, car.transform.EulerAngles.Z)) < 20f, $"roll {car.transform.EulerAngles.Z}");
        Seconds(3f);
        Assert.True(car.vkd.isGrounded);
    }

    [Fact]
    public void The_last_valid_pose_is_recorded_only_while_driving_on_the_road()
    {
        var car = Car();
        car.vkd.OverrideInputs(new VKD_Inputs { throttleInput = 1f });
        // Nothing here calls RecordValidPose; the pose must be recorded by the car itself while
        // these frames run.
        Seconds(3f);

        var recorded = car.validResetPosRot.position;
        Assert.True(recorded.Z > -60f, $"recorded {recorded}");
        Assert.True(car.IsOnRoad(2f));
    }

    /// <summary>A car lying on its roof is put back only once it has all but stopped moving and turning.</summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0.3f, 0.7f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.7f, 0.5f, false)]
    public void The_automatic_reset_takes_a_car_off_its_roof_below_half_a_metre_a_second_and_0_75_radians_a_second(float speed, float spin, bool reset)
    {
        var car = Car();
        // Settled on its roof with the timed check held off, so only the check below can put it back.
        car.useAutoReset = false;
        car.transform.SetPositionAndRotation(car.transform.Position + Vector3.UnitY, Rotation.Euler(0f, 0f, 180f));
        Seconds(2f);
        Assert.False(car.vkd.isGrounded);
        var resting = car.transform.Position;
        car.useAutoReset = true;

        // Speed and spin are set right before the direct call, so the check sees exactly the row's
        // values. 0.3 and 0.7 lie under the limits of 0.5 and 0.75 and allow the reset; a spin of
        // 1 or a speed of 0.7 is enough to prevent it.
        car.rigid.Velocity = new Vector3(speed, 0f, 0f);
        car.rigid.AngularVelocity = new Vector3(0f, spin, 0f);
        car.CheckAutoReset();
        Step(3);

        // A reset lifts the car by about 5 and three steps of falling take little of that, so 1.5
        // above the resting height separates the two outcomes.
        Assert.Equal(reset, car.transform.Position.Y > resting.Y + 1.5f);
    }

    /// <summary>A pose is kept only from a car driving on the road: on its wheels, faster than 5, turning slower than 2.</summary>
    [Theory]
    [InlineData(6f, 0f, true, true)]
    [InlineData(4f, 0f, true, false)]
    [InlineData(6f, 2.5f, true, false)]
    [InlineData(6f, 0f, false, false)]
    public void The_valid_pose_is_taken_above_5_metres_a_second_below_2_radians_a_second_over_the_road(float speed, float spin, bool overRoad, bool recorded)
    {
        var car = Car();
        if (!overRoad)
        {
            // Parked on the grass between the streets.
            car.transform.SetPositionAndRotation(RoadGrid.Crossing(2, 1) + new Vector3(40f, 0.3f, 40f), Quaternion.Identity);
            // The wheels must be on the ground here too, so that the missing road is the only
            // reason left to refuse the pose.
            Seconds(1.5f);
        }
        Assert.True(car.vkd.isGrounded);
        // Zero serves as a marker: if the position differs afterwards, a pose was recorded.
        car.SetValidResetPos(Vector3.Zero, Quaternion.Identity);

        car.rigid.Velocity = car.transform.Forward * speed;
        car.rigid.AngularVelocity = new Vector3(0f, spin, 0f);
        car.RecordValidPose();

        Assert.Equal(recorded, car.validResetPosRot.position != Vector3.Zero);
    }
}
