/*
 * Inverts easing curves: given how far a tween has moved, it returns the seconds elapsed. Evaluate
 * picks the inverse formula for the ease and scales the resulting fraction by the duration. The
 * cubic, quartic and quintic curves share In, Out and InOut, where k is one divided by the power.
 */
using Quorvex.Engine.Logging;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Card;

/// <summary>When, in seconds, a tween of an ease reaches a given progress: cards flip at the middle of their turn.</summary>
public static class InverseEaseManager
{
    private const float HalfPi = 1.5707965f;
    private const float Pi = 3.141593f;
    private const float Expo = 6.931472f;
    private const float Third = 0.33333334f;

    public static float Evaluate(Ease easeType, float progress, float duration)
    {
        // Clamping keeps the roots, logarithms and arc functions below within their domain;
        // outside it they would give NaN.
        var p = Math.Clamp(progress, 0f, 1f);
        var d = duration;
        switch (easeType)
        {
            case Ease.Unset:
            case Ease.Linear: return p * d;
            // Half progress gives acos(0.5) / HalfPi, so it is reached at two thirds of the
            // duration.
            case Ease.InSine: return MathF.Acos(1f - p) / HalfPi * d;
            case Ease.OutSine: return MathF.Asin(p) / HalfPi * d;
            case Ease.InOutSine: return MathF.Acos(1f - 2f * p) / Pi * d;
            case Ease.InQuad: return MathF.Sqrt(p) * d;
            case Ease.OutQuad: return OutQuad(p, d);
            case Ease.InOutQuad: return p < 0.5f ? MathF.Sqrt(p / 2f) * d : (1f - MathF.Sqrt((1f - p) / 2f)) * d;
            case Ease.InCubic: return In(p, d, Third);
            case Ease.InQuart: return In(p, d, 0.25f);
            case Ease.InQuint: return In(p, d, 0.2f);
            case Ease.OutCubic: return Out(p, d, Third);
            case Ease.OutQuart: return Out(p, d, 0.25f);
            case Ease.OutQuint: return Out(p, d, 0.2f);
            case Ease.InOutCubic: return InOut(p, d, Third);
            case Ease.InOutQuart: return InOut(p, d, 0.25f);
            case Ease.InOutQuint: return InOut(p, d, 0.2f);
            // Expo is 10 * ln 2, so half progress falls at 0.9 of the duration. The guard avoids
            // the logarithm of 0.
            case Ease.InExpo: return p <= 0f ? 0f : (MathF.Log(p) / Expo + 1f) * d;
            case Ease.OutExpo: return p >= 1f ? d : MathF.Log(1f - p) / -Expo * d;
            case Ease.InOutExpo:
                if (p <= 0f)
                {
                    return 0f;
                }
                if (p >= 1f)
                {
                    return d;
                }
                return p < 0.5f ? 0.5f * (MathF.Log(2f * p) / Expo + 1f) * d : 0.5f * (MathF.Log(2f * (1f - p)) / -Expo + 1f) * d;
            case Ease.InCirc: return MathF.Sqrt(1f - (1f - p) * (1f - p)) * d;
            case Ease.OutCirc: return (1f - MathF.Sqrt(1f - p * p)) * d;
            case Ease.InOutCirc:
                var e = 2f * p - 1f;
                // The root is twice the time fraction in the first half. At p = 0.5 it is 1, so
                // both branches meet at half the duration.
                var f = MathF.Sqrt(1f - e * e);
                return p < 0.5f ? 0.5f * f * d : (1f - 0.5f * f) * d;
            default:
                // An ease without a case is logged and timed as OutQuad, so the caller still gets
                // a usable time.
                Log.Error("Not support " + easeType);
                return OutQuad(p, d);
        }
    }

    /// <summary>
    /// Half progress comes early here, at about 0.293 of the duration.
    /// </summary>
    private static float OutQuad(float p, float d) => (1f - MathF.Sqrt(1f - p)) * d;

    private static float In(float p, float d, float k) => MathF.Pow(p, k) * d;

    private static float Out(float p, float d, float k) => (1f - MathF.Pow(1f - p, k)) * d;

    /// <summary>
    /// The second half mirrors the first: with k = 1/3, progress 0.0625 gives 0.25 of the duration
    /// and 0.9375 gives 0.75.
    /// </summary>
    private static float InOut(float p, float d, float k) =>
        p < 0.5f ? 0.5f * MathF.Pow(2f * p, k) * d : (1f - 0.5f * MathF.Pow(2f * (1f - p), k)) * d;
}
