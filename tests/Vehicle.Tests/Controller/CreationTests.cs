/*
 * Checks what a car does with its tuned values when it is created, and how it repairs a missing
 * gear table afterwards. Values are set on the template through Build or Tuned and the car is then
 * instantiated, so creation itself has to clamp, copy or replace them. The gear tests go on to
 * step the world, because an emptied table is rebuilt during a step.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class CreationTests : VehicleTest
{
    private static readonly Template Tuned = new("Tuned", root => CarBuilder.Build(root, CarTemplates.RoadCarTuning));

    /// <summary>
    /// The tune action runs inside the template's build, after the standard parts are added and
    /// before the returned car is instantiated. Setting the value on the finished car instead would
    /// miss the checks made at creation.
    /// </summary>
    private VKD_CarControllerV4 Build(Action<VKD_CarControllerV4> tune) =>
        new Template("Car", root =>
        {
            CarBuilder.Build(root, CarTemplates.RoadCarTuning);
            tune(root.GetComponent<VKD_CarControllerV4>()!);
        }).Instantiate().GetComponent<VKD_CarControllerV4>()!;

    /// <summary>
    /// Values above 0.4 do not stop at the limit but drop to 0.15, so 0.41 gives 0.15 while 0.4 is
    /// kept. At the low end 0.01 is raised to 0.02.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.15f)]
    [InlineData(0.41f, 0.15f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.01f, 0.02f)]
    public void EngineInertiaIsBroughtIntoRange(float tuned, float expected)
    {
        var car = Build(c => c.engineInertia = tuned);
        Assert.Equal(expected, car.engineInertia, 4);
    }

    /// <summary>
    /// The range is 0.25 to 1: values outside it move to the nearer end and 0.6 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.5f, 1f)]
    public void TheShiftThresholdIsClamped(float tuned, float expected) =>
        Assert.Equal(expected, Build(c => c.gearShiftingThreshold = tuned).gearShiftingThreshold, 4);

    [Fact]
    public void CreationTakesTheEngineCopiesTheSteerAngleAndStartsTheEngine()
    {
        var car = Build(c => c.steerAngle = 33f);
        Assert.Equal(33f, car.orgSteerAngle);
        Assert.Equal(car.maxEngineTorque, car.oldEngineTorque);
        Assert.Equal(car.maxEngineRPM, car.oldMaxEngineRPM);
        Assert.True(car.engineRunning);
        Assert.Equal(1f, car.fuelInput);
        Assert.Equal(Settings.maxAngularVelocity, car.Rigid.MaxAngularVelocity);
        Assert.Same(car.FrontLeftWheelTransform, car.FrontLeftWheelCollider.wheelModel);
        Assert.NotNull(car.Transform.Find("All Contact Particles"));
    }

    [Fact]
    public void ACarWithoutASteerCurveGetsTheDefaultOne()
    {
        var car = Build(c =>
        {
            c.overrideBehavior = true;
            // A curve without keys counts as missing, and creation fills in three keys.
            c.steerAngleCurve = new AnimationCurve();
        });
        Assert.Equal(3, car.steerAngleCurve.Length);
        Assert.Equal(40f, car.steerAngleCurve.Evaluate(0f), 3);
        Assert.Equal(10f, car.steerAngleCurve.Evaluate(120f), 3);
        Assert.Equal(7f, car.steerAngleCurve.Evaluate(200f), 3);
        Assert.Equal(-0.3f, car.steerAngleCurve[0].OutTangent);
    }

    /// <summary>
    /// Counts are brought into 1 to 8, so 9 becomes 8 while 0 and -3 become 1. The error names the
    /// refused number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 8)]
    [InlineData(-3, 1)]
    public void AGearCountTheRatioTableCannotServeIsRefusedWithAnError(int tuned, int used)
    {
        var car = Build(c => c.totalGears = tuned);
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"not {tuned}"));
        Assert.Equal(used, car.totalGears);
        // Emptying the table makes the next steps rebuild it, which shows that the corrected
        // count, and not the tuned one, decides its length.
        car.gears = [];
        Road();
        Step(3);
        Assert.Equal(used, car.gears.Length);
        Assert.All(car.gears, g => Assert.True(g.maxRatio > 0f));
        // A ratio of zero or a bad gear count could turn the top speed into infinity or NaN, so it
        // must come out finite.
        Assert.True(float.IsFinite(car.maxspeed));
    }

    [Fact]
    public void AnEmptyGearTableIsRebuiltByTheNextStepWithALogLine()
    {
        Road();
        var car = Car(Tuned);
        // The car runs one step with its gears intact, so the rebuild below answers the table
        // being emptied later.
        Step();
        car.gears = [];
        Step();
        Assert.Contains(Logs.Entries, e => e.Message == "Gear can not be 0! Recreating gears...");
        Assert.Equal(car.totalGears, car.gears.Length);
    }
}
