using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>Rotations take the shortest arc; an incremental loop turns on by the same rotation again.</summary>
public sealed class QuaternionTweenMath : TweenMath<Quaternion>
{
    public static readonly QuaternionTweenMath Instance = new();

    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    public override Quaternion AddChange(Quaternion value, Quaternion from, Quaternion to, int times)
    {
        var step = to * Quaternion.Inverse(from);
        for (var i = 0; i < times; i++)
        {
            value = step * value;
        }
        return Quaternion.Normalize(value);
    }

    public override float Distance(Quaternion from, Quaternion to) => Rotation.Angle(from, to);
}
