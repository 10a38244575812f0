namespace Quorvex.Engine.Tweening;

/// <summary>
/// A shaped movement of a transform, tweened as progress 0 to 1. <see cref="Begin"/> serves as the tween's
/// getter: the tween reads it once, when it first starts, which is when the motion takes its rest pose.
/// </summary>
internal abstract class TransformMotion(Transform transform)
{
    protected Transform Transform { get; } = transform;

    public float Begin()
    {
        TakeRestPose();
        return 0f;
    }

    public abstract void Apply(float progress);

    protected abstract void TakeRestPose();

    public Tweener<float> ToTween(float duration, Ease ease) =>
        Tween.To(Begin, Apply, 1f, duration).SetEase(ease).SetTarget(Transform);
}
