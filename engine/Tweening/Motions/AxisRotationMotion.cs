using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>
/// Adds Euler degrees to the rotation taken at start, about the object's own axes or the fixed ones
/// (the world's for <paramref name="local"/> false, the parent's for true).
/// </summary>
internal sealed class AxisRotationMotion(Transform transform, Vector3 by, bool ownAxes, bool local) : TransformMotion(transform)
{
    private Quaternion rest;

    public override void Apply(float progress)
    {
        var turn = Rotation.Euler(by * progress);
        var rotation = ownAxes ? rest * turn : turn * rest;
        if (local)
        {
            Transform.LocalRotation = rotation;
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    protected override void TakeRestPose() => rest = local ? Transform.LocalRotation : Transform.Rotation;
}
