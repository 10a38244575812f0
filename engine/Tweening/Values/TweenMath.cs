namespace Quorvex.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
public abstract class TweenMath<T>
{
    /// <summary>Unclamped, so overshooting eases overshoot the value too.</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> plus <paramref name="times"/> times the change from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T AddChange(T value, T from, T to, int times);

    /// <summary>How far apart two values are, for speed-based durations.</summary>
    public abstract float Distance(T from, T to);
}
