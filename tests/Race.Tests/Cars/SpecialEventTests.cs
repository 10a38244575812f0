/*
 * Plays the event on racing cars 0 and 1 and waits 0.6 seconds for the movement to end: only the
 * part of car 0 may have risen, by 0.2, while an event that was never initialised must log an
 * error.
 */
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Cars;

/// <summary>The special car event.</summary>
public sealed class SpecialEventTests : RaceTest
{
    [Fact]
    public void The_first_racing_car_lifts_its_part_and_an_unassigned_event_is_reported()
    {
        var part = new GameObject("Spoiler").Transform;
        var lift = new CarSpecialEventQ();
        lift.Initialize(CarType.Racing, 0, part);
        var other = new CarSpecialEventQ();
        var otherPart = new GameObject("Other").Transform;
        other.Initialize(CarType.Racing, 1, otherPart);

        lift.PlaySpecialEvent();
        other.PlaySpecialEvent();
        Seconds(0.6f);

        Assert.Equal(0.2f, part.LocalPosition.Y, 3);
        Assert.Equal(0f, otherPart.LocalPosition.Y);
        new CarSpecialEventQ().PlaySpecialEvent();
        Assert.Equal(["No Special Event assigned!"], Logs.Errors);
    }
}
