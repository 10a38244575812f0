/*
 * Switches a user's car between engine states and reads the engine, control, brake and rpm values
 * from its vkd. What one state sets can outlast the next, and asking for the current state again
 * does nothing. Tests therefore put the car into a different, known state before the one they
 * check.
 */
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Controllers;

/// <summary>The engine states of a real race car.</summary>
public sealed class EngineStateTests : SandboxTest
{
    private BaseUserCarController Car()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        return Flow.User;
    }

    [Theory]
    // state, engine running, control, brake torque (the coupé's 2400 from its data unless held)
    [InlineData(EngineState.Start, true, true, 2400f)]
    [InlineData(EngineState.FastStart, true, true, 2400f)]
    [InlineData(EngineState.HardStop, false, false, 17500f)]
    [InlineData(EngineState.ReadyToStart, true, false, 2400f)]
    public void Each_engine_state_sets_engine_control_and_brakes(EngineState state, bool running, bool control, float brake)
    {
        var car = Car();
        // Makes the tested state a real change, and stops the engine, so a running engine
        // afterwards was started by that state.
        car.UpdateEngineState(EngineState.Kill);

        car.UpdateEngineState(state);
        Step(2);

        Assert.Equal(running, car.vkd.engineRunning);
        Assert.Equal(control, car.vkd.canControl);
        Assert.Equal(brake, car.vkd.brakeTorque);
    }

    [Fact]
    public void Kill_leaves_control_as_it_was_and_a_repeated_state_is_ignored()
    {
        var car = Car();
        // HardStop takes control away and Kill does not give it back, but Kill does return the
        // brake torque from the holding value to the coupé's own.
        car.UpdateEngineState(EngineState.HardStop);
        car.UpdateEngineState(EngineState.Kill);
        Assert.False(car.vkd.canControl);
        Assert.False(car.vkd.engineRunning);
        Assert.Equal(CarLadder.Coupe.Brake, car.vkd.brakeTorque);

        // A marker value: if the repeated Kill were carried out, it would write the coupé's brake
        // torque over it.
        car.vkd.brakeTorque = 1f;
        car.UpdateEngineState(EngineState.Kill);
        Assert.Equal(1f, car.vkd.brakeTorque);
    }

    [Fact]
    public void FastStart_launches_the_car_forward_at_12_5()
    {
        var car = Car();
        car.UpdateEngineState(EngineState.HardStop);

        car.UpdateEngineState(EngineState.FastStart);

        // Read without a step in between, so neither the engine nor friction has changed the
        // launch speed yet.
        Assert.Equal(12.5f, System.Numerics.Vector3.Dot(car.rigid.Velocity, car.transform.Forward), 2);
    }

    [Fact]
    public void ReadyToStart_revs_between_5000_and_7500_without_control_until_another_state_releases_the_rpm()
    {
        var car = Car();
        car.UpdateEngineState(EngineState.Kill);
        car.UpdateEngineState(EngineState.ReadyToStart);
        // Start at opposite extremes so that the first sample sets both. The ranges checked later
        // leave room around 5000 and 7500, since frames need not fall on the exact turning points.
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            Step();
            low = MathF.Min(low, car.vkd.engineRPM);
            high = MathF.Max(high, car.vkd.engineRPM);
            Assert.False(car.vkd.canControl);
        }
        Assert.InRange(low, 4900f, 5600f);
        Assert.InRange(high, 7000f, 7600f);

        car.UpdateEngineState(EngineState.Start);
        Assert.False(car.vkd.overridingEngineRPM);
        Seconds(1f);
        Assert.True(car.vkd.engineRPM < 5000f, $"rpm {car.vkd.engineRPM}");
    }
}
