/*
 * Gives colour tweens their arithmetic for eased values, incremental loops and speed-based
 * durations, through one stateless shared instance.
 */
namespace Quorvex.Engine.Tweening;

public sealed class ColorTweenMath : TweenMath<Color>
{
    public static readonly ColorTweenMath Instance = new();

    public override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    /// <summary>
    /// Loop index 2 with red going 0.2 to 0.5 adds 0.6.
    /// </summary>
    public override Color AddChange(Color value, Color from, Color to, int times) =>
        new(value.R + (to.R - from.R) * times, value.G + (to.G - from.G) * times,
            value.B + (to.B - from.B) * times, value.A + (to.A - from.A) * times);

    public override float Distance(Color from, Color to)
    {
        // Alpha counts like a colour channel, so a pure fade still gets a speed-based duration.
        float r = to.R - from.R, g = to.G - from.G, b = to.B - from.B, a = to.A - from.A;
        return MathF.Sqrt(r * r + g * g + b * b + a * a);
    }
}
