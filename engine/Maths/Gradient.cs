namespace Quorvex.Engine;

/// <summary>
/// Colour over a range 0 to 1 from sorted colour and alpha keys, evaluated separately; before the first key the
/// first holds, after the last the last. With no keys it is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];
    private float[] colorTimes = [];
    private float[] alphaTimes = [];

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
        colorTimes = new float[colorKeys.Length];
        for (var i = 0; i < colorKeys.Length; i++)
        {
            colorTimes[i] = colorKeys[i].Time;
        }
        alphaTimes = new float[alphaKeys.Length];
        for (var i = 0; i < alphaKeys.Length; i++)
        {
            alphaTimes[i] = alphaKeys[i].Time;
        }
    }

    /// <summary>The colour at <paramref name="time"/>; allocation-free, so it may run every step.</summary>
    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        if (colorKeys.Length > 0)
        {
            var i = Locate(colorTimes, time, out var t);
            rgb = t <= 0f ? colorKeys[i].Color : Color.LerpUnclamped(colorKeys[i].Color, colorKeys[i + 1].Color, t);
        }
        var alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            var i = Locate(alphaTimes, time, out var t);
            alpha = t <= 0f ? alphaKeys[i].Alpha : alphaKeys[i].Alpha + (alphaKeys[i + 1].Alpha - alphaKeys[i].Alpha) * t;
        }
        return rgb with { A = alpha };
    }

    /// <summary>The key at or before <paramref name="time"/>, and in <paramref name="t"/> how far towards the next one.</summary>
    private int Locate(float[] times, float time, out float t)
    {
        t = 0f;
        if (time <= times[0])
        {
            return 0;
        }
        for (var k = 0; k + 1 < times.Length; k++)
        {
            if (time < times[k + 1])
            {
                var a = times[k];
                var b = times[k + 1];
                t = Mode == GradientMode.Fixed || b <= a ? 0f : (time - a) / (b - a);
                return k;
            }
        }
        return times.Length - 1;
    }
}
