namespace Quorvex.Engine;

/// <summary>
/// Colour over a range 0 to 1 from sorted colour and alpha keys, evaluated separately; before the first key the
/// first holds, after the last the last. With no keys it is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];

    public Gradient()
    {
    }

    /// <summary>Opaque colours spread evenly from 0 to 1.</summary>
    public Gradient(params Color[] colors)
    {
        var keys = new GradientColorKey[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            keys[i] = new GradientColorKey(colors[i], colors.Length == 1 ? 0f : (float)i / (colors.Length - 1));
        }
        SetKeys(keys, [new GradientAlphaKey(1f, 0f)]);
    }

    public GradientMode Mode { get; set; }

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>Takes copies of the keys, sorted by time.</summary>
    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = [.. colors];
        alphaKeys = [.. alphas];
        Array.Sort(colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The colour at <paramref name="time"/>; allocation-free, so it may run every step.</summary>
    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        if (colorKeys.Length > 0)
        {
            var i = 0;
            var t = 0f;
            if (time > colorKeys[0].Time)
            {
                i = colorKeys.Length - 1;
                for (var k = 0; k + 1 < colorKeys.Length; k++)
                {
                    if (time < colorKeys[k + 1].Time)
                    {
                        i = k;
                        t = Fraction(colorKeys[k].Time, colorKeys[k + 1].Time, time);
                        break;
                    }
                }
            }
            rgb = t <= 0f ? colorKeys[i].Color : Color.LerpUnclamped(colorKeys[i].Color, colorKeys[i + 1].Color, t);
        }
        var alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            var i = 0;
            var t = 0f;
            if (time > alphaKeys[0].Time)
            {
                i = alphaKeys.Length - 1;
                for (var k = 0; k + 1 < alphaKeys.Length; k++)
                {
                    if (time < alphaKeys[k + 1].Time)
                    {
                        i = k;
                        t = Fraction(alphaKeys[k].Time, alphaKeys[k + 1].Time, time);
                        break;
                    }
                }
            }
            alpha = t <= 0f ? alphaKeys[i].Alpha : alphaKeys[i].Alpha + (alphaKeys[i + 1].Alpha - alphaKeys[i].Alpha) * t;
        }
        return rgb with { A = alpha };
    }

    private float Fraction(float a, float b, float time) => Mode == GradientMode.Fixed || b <= a ? 0f : (time - a) / (b - a);
}
