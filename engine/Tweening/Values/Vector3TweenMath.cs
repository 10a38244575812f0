/*
 * Tween arithmetic for 3D vectors, moving all components along the straight line between the ends;
 * AddChange with times 0 returns the value as it came.
 */
using System.Numerics;

namespace Quorvex.Engine.Tweening;

public sealed class Vector3TweenMath : TweenMath<Vector3>
{
    public static readonly Vector3TweenMath Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public override Vector3 AddChange(Vector3 value, Vector3 from, Vector3 to, int times) => value + (to - from) * times;

    public override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
