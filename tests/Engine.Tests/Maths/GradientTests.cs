/*
 * Checks that a gradient blends colour and alpha from separate key lists, holds the end keys
 * outside their range, and steps instead of blending in fixed mode.
 */
namespace Quorvex.Engine.Tests.Maths;

public sealed class GradientTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    private static Gradient RedToBlueFading()
    {
        var g = new Gradient();
        // Given out of order: the gradient sorts its keys.
        g.SetKeys([new GradientColorKey(Blue, 1f), new GradientColorKey(Red, 0f)], [new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f)]);
        return g;
    }

    /// <summary>
    /// Alpha has its first key at 0.5, so it holds 1 up to there. At 0.75 it is halfway to its last
    /// key and gives 0.5, while the colour is already three quarters of the way to blue.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.25f, 0.75f, 0.25f, 1f)]
    [InlineData(0.75f, 0.25f, 0.75f, 0.5f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    public void Blends_colour_and_alpha_between_keys_and_holds_the_ends(float time, float r, float b, float a)
    {
        var c = RedToBlueFading().Evaluate(time);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(0f, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Fact]
    public void Fixed_mode_holds_each_key_until_the_next_and_no_keys_is_white()
    {
        // The three colours are spread evenly at 0, 0.5 and 1, and a key takes over exactly at its
        // own time.
        var g = new Gradient(Red, Color.Green, Blue) { Mode = GradientMode.Fixed };
        Assert.Equal(Red, g.Evaluate(0.49f));
        Assert.Equal(Color.Green, g.Evaluate(0.5f));
        Assert.Equal(Color.Green, g.Evaluate(0.99f));
        Assert.Equal(Blue, g.Evaluate(1f));
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
    }
}
