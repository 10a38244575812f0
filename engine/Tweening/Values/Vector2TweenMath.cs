/*
 * Tween arithmetic for 2D vectors, moving both components along the straight line between the
 * ends; distance is Euclidean, so (0, 0) to (3, 4) is 5.
 */
using System.Numerics;

namespace Quorvex.Engine.Tweening;

public sealed class Vector2TweenMath : TweenMath<Vector2>
{
    public static readonly Vector2TweenMath Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public override Vector2 AddChange(Vector2 value, Vector2 from, Vector2 to, int times) => value + (to - from) * times;

    public override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
