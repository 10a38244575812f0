namespace Quorvex.Engine;

/// <summary>
/// A key-framed curve evaluated as cubic Hermite segments between keys sorted by time; before the first key and
/// after the last the end values hold.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;
    private int count;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = new Keyframe[Math.Max(keys.Length, 4)];
        foreach (var key in keys)
        {
            Insert(key);
        }
    }

    public int Length => count;

    public ReadOnlySpan<Keyframe> Keys => keys.AsSpan(0, count);

    public Keyframe this[int index] => (uint)index < (uint)count ? keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A straight line from (start, startValue) to (end, endValue).</summary>
    public static AnimationCurve Linear(float start, float startValue, float end, float endValue)
    {
        var slope = end != start ? (endValue - startValue) / (end - start) : 0f;
        return new AnimationCurve(new Keyframe(start, startValue, 0f, slope), new Keyframe(end, endValue, slope, 0f));
    }

    /// <summary>Adds a key whose tangents follow its neighbours (flat at the ends); returns its index.</summary>
    public int AddKey(float time, float value)
    {
        var index = Insert(new Keyframe(time, value));
        SmoothTangents(index);
        return index;
    }

    /// <summary>Adds the key as given; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key) => Insert(key);

    public void Clear() => count = 0;

    public float Evaluate(float time)
    {
        if (count == 0)
        {
            return 0f;
        }
        if (count == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[count - 1].Time)
        {
            return keys[count - 1].Value;
        }
        var hi = 1;
        while (keys[hi].Time < time)
        {
            hi++;
        }
        ref readonly var a = ref keys[hi - 1];
        ref readonly var b = ref keys[hi];
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    private int Insert(Keyframe key)
    {
        var index = 0;
        while (index < count && keys[index].Time < key.Time)
        {
            index++;
        }
        if (index < count && keys[index].Time == key.Time)
        {
            return -1;
        }
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
        }
        Array.Copy(keys, index, keys, index + 1, count - index);
        keys[index] = key;
        count++;
        return index;
    }

    /// <summary>Gives the key at <paramref name="index"/> and its neighbours the slope through their neighbours.</summary>
    private void SmoothTangents(int index)
    {
        for (var i = Math.Max(index - 1, 0); i <= Math.Min(index + 1, count - 1); i++)
        {
            var slope = 0f;
            if (i > 0 && i < count - 1)
            {
                slope = (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
            }
            keys[i] = keys[i] with { InTangent = slope, OutTangent = slope };
        }
    }
}
