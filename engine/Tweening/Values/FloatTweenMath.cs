/*
 * Tween arithmetic for single floats, kept without state behind one shared instance; t is not
 * clamped, so Lerp(0, 10, 1.2) gives 12.
 */
namespace Quorvex.Engine.Tweening;

public sealed class FloatTweenMath : TweenMath<float>
{
    public static readonly FloatTweenMath Instance = new();

    public override float Lerp(float from, float to, float t) => from + (to - from) * t;

    public override float AddChange(float value, float from, float to, int times) => value + (to - from) * times;

    public override float Distance(float from, float to) => MathF.Abs(to - from);
}
