using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Theme;

/// <summary>The endless tweens a theme runs while its object is shown.</summary>
public static class LoopingTween
{
    /// <summary>A light's intensity back and forth between two values, linear, without end.</summary>
    public static Tween Blink(Engine.Rendering.Light light, float from, float to, float seconds)
    {
        light.Intensity = from;
        return Start(Tween.To(() => light.Intensity, v => light.Intensity = v, to, seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }

    public static Tween Start(Tween tween)
    {
        tween.Play();
        return tween;
    }

    public static void Kill(ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
    }
}
