/*
 * Pins down framework behaviour for cars picked by order, fractions that wrap at 1, random picks
 * from nothing and cancelled waits. The tests stand alone, and Library supplies the cars for the
 * lookups.
 */
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Framework;

/// <summary>What the race layer relies on of the game framework.</summary>
public sealed class FrameworkContractTests : RaceTest
{
    private static BaseDataLibrary Library(int count)
    {
        var datas = new BaseDataContainer[count];
        for (var i = 0; i < count; i++)
        {
            // The order equals the array position, so the picked car tells which index was used.
            datas[i] = new CarDataContainer { Name = "Car" + i, order = i };
        }
        return new BaseDataLibrary { Name = "Cars", datas = datas };
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(-1, 2)]
    [InlineData(-3, 0)]
    [InlineData(-7, 2)]
    public void A_car_order_is_taken_modulo_the_library_size_also_when_negative(int order, int index)
    {
        // In C#, -7 % 3 is -1, so a negative remainder has to be raised by 3 to reach index 2.
        var picked = Library(3).GetDataAsType<CarDataContainer>(order);

        Assert.Equal(index, picked!.order);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void An_empty_library_logs_its_name_and_gives_none()
    {
        Assert.Null(Library(0).GetDataAsType<CarDataContainer>(2));

        Assert.Equal(["No found any Data in Cars!"], Logs.Errors);
    }

    /// <summary>
    /// For example, 2.3 loses 2 to become 0.3, near 0.2, and -0.75 gains 1 to become 0.25, near 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.9f, 1.1f)]
    [InlineData(2.3f, 0.2f, 0.3f)]
    [InlineData(-0.75f, 0f, 0.25f)]
    public void ClosestEquivalent01_shifts_by_whole_numbers_to_within_a_half_of_the_target(float value, float target, float expected) =>
        Assert.Equal(expected, Extensions.ClosestEquivalent01(value, target), 4);

    [Fact]
    public void GetRandom_of_an_empty_or_missing_array_raises()
    {
        Assert.Equal("Has Not Elements.", Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().GetRandom()).Message);
        Assert.Throws<InvalidOperationException>(() => ((int[]?)null).GetRandom());
    }

    [Fact]
    public void The_waits_end_at_once_and_normally_when_their_token_is_cancelled()
    {
        using var source = new CancellationTokenSource();
        var token = source.Token;
        Task[] waits = [token.WaitForSeconds(30f), token.Delay(30_000), token.WaitUntil(static () => false), token.WaitWhile(static () => true), token.WaitForPhysicsStep()];
        Assert.All(waits, w => Assert.False(w.IsCompleted));

        source.Cancel();

        // The waits succeed instead of ending as cancelled, so an awaiting caller sees no
        // exception and must check the token itself.
        Assert.All(waits, w => Assert.True(w.IsCompletedSuccessfully));
    }
}
