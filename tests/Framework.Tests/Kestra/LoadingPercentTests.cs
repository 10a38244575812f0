/*
 * Pins how LoadingPercent.Of rounds midpoints: 12.5 becomes 12, 37.5 becomes 38 and 0.5 becomes 0.
 */
namespace Quorvex.Framework.Tests.Kestra;

public sealed class LoadingPercentTests
{
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0.005f, 0)]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    public void Halves_round_to_the_even_neighbour(float progress, int shown) =>
        Assert.Equal(shown, LoadingPercent.Of(progress));
}
