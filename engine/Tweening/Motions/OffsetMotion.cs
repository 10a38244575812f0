using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>A motion that swings around the rest pose and returns to it.</summary>
internal abstract class OffsetMotion(Transform transform, MotionChannel channel) : TransformMotion(transform)
{
    private Vector3 restPosition;
    private Quaternion restRotation;

    public override void Apply(float progress)
    {
        var offset = Offset(progress);
        if (channel == MotionChannel.Position)
        {
            Transform.LocalPosition = restPosition + offset;
        }
        else
        {
            Transform.LocalRotation = restRotation * Rotation.Euler(offset);
        }
    }

    protected override void TakeRestPose()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    /// <summary>Zero at progress 0 and 1.</summary>
    protected abstract Vector3 Offset(float progress);
}
