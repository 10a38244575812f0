/*
 * Builds tweens that move, turn, scale, hop, punch and shake a transform. Plain moves, turns and
 * scales hand Tween.To a getter and a setter for the pose property, and single-axis variants go
 * through AxisTween, which rewrites one component of the vector. Jumps, punches, shakes and added
 * rotations instead create a motion object that takes its rest pose when the tween starts and is
 * driven by progress from 0 to 1. RotateBy chooses between these two routes by RotateMode.
 */
using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>Tweens of a transform's pose; each targets the transform, so it stops quietly when the object is destroyed.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// Writes the world position at each step, so a parent that moves meanwhile does not shift the
    /// path.
    /// </summary>
    public static Tweener<Vector3> Move(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Works in the parent's space, so the object keeps travelling along with a moving parent.
    /// </summary>
    public static Tweener<Vector3> LocalMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Only the chosen component is replaced, so MoveX and MoveY can run together on one transform,
    /// while Move would overwrite all three axes.
    /// </summary>
    public static Tweener<float> MoveX(this Transform transform, float end, float duration) => MoveAxis(transform, 0, end, duration, local: false);

    public static Tweener<float> MoveY(this Transform transform, float end, float duration) => MoveAxis(transform, 1, end, duration, local: false);

    public static Tweener<float> MoveZ(this Transform transform, float end, float duration) => MoveAxis(transform, 2, end, duration, local: false);

    /// <summary>
    /// The axis is the parent's, not the world's: under a turned parent, this can move the object
    /// along several world axes.
    /// </summary>
    public static Tweener<float> LocalMoveX(this Transform transform, float end, float duration) => MoveAxis(transform, 0, end, duration, local: true);

    public static Tweener<float> LocalMoveY(this Transform transform, float end, float duration) => MoveAxis(transform, 1, end, duration, local: true);

    public static Tweener<float> LocalMoveZ(this Transform transform, float end, float duration) => MoveAxis(transform, 2, end, duration, local: true);

    /// <summary>
    /// World rotation to Euler degrees <paramref name="end"/>: the shortest way (Fast), the Euler angles as given
    /// so turns beyond 360 play out (FastBeyond360), or <paramref name="end"/> added about the world or own axes.
    /// </summary>
    public static Tween Rotate(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        RotateBy(transform, end, duration, mode, local: false);

    /// <summary>
    /// Same modes as Rotate, but against the parent: the end is a local rotation, and WorldAxisAdd
    /// turns about the parent's axes rather than the world's.
    /// </summary>
    public static Tween LocalRotate(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        RotateBy(transform, end, duration, mode, local: true);

    /// <summary>
    /// Takes a finished orientation, which cannot express extra whole turns; for those use the
    /// Euler overload with FastBeyond360 or an axis-adding mode.
    /// </summary>
    public static Tweener<Quaternion> Rotate(this Transform transform, Quaternion end, float duration) =>
        Tween.To(() => transform.Rotation, q => transform.Rotation = q, end, duration).SetTarget(transform);

    public static Tweener<Quaternion> LocalRotate(this Transform transform, Quaternion end, float duration) =>
        Tween.To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    public static Tweener<Vector3> Scale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Sets all three axes to the same end, each from its own start: a scale of (1, 2, 1) with end
    /// 3 finishes at (3, 3, 3), so uneven proportions even out on the way.
    /// </summary>
    public static Tweener<Vector3> Scale(this Transform transform, float end, float duration) => transform.Scale(new Vector3(end), duration);

    /// <summary>
    /// Leaves the other two scale components as they are at each step, so tweens on different axes
    /// can overlap.
    /// </summary>
    public static Tweener<float> ScaleX(this Transform transform, float end, float duration) => ScaleAxis(transform, 0, end, duration);

    public static Tweener<float> ScaleY(this Transform transform, float end, float duration) => ScaleAxis(transform, 1, end, duration);

    public static Tweener<float> ScaleZ(this Transform transform, float end, float duration) => ScaleAxis(transform, 2, end, duration);

    /// <summary>World move to <paramref name="end"/> hopping <paramref name="jumps"/> arcs of <paramref name="height"/>.</summary>
    public static Tweener<float> Jump(this Transform transform, Vector3 end, float height, int jumps, float duration) =>
        new JumpMotion(transform, end, height, jumps).ToTween(duration, TweenManager.Current.DefaultEase);

    /// <summary>Kicks the local position by <paramref name="punch"/> and vibrates back; linear unless eased.</summary>
    public static Tweener<float> PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchMotion(transform, MotionChannel.Position, punch, vibrato, elasticity).ToTween(duration, Ease.Linear);

    /// <summary>Kicks the local rotation by <paramref name="punch"/> Euler degrees and vibrates back; linear unless eased.</summary>
    public static Tweener<float> PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchMotion(transform, MotionChannel.Rotation, punch, vibrato, elasticity).ToTween(duration, Ease.Linear);

    /// <summary>
    /// Spreads one strength over the three axes; use the Vector3 overload to keep an axis still by
    /// giving it 0.
    /// </summary>
    public static Tweener<float> ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut, mode);

    /// <summary>Shakes the local position around rest, <paramref name="strength"/> per axis; linear unless eased.</summary>
    public static Tweener<float> ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Shake(transform, MotionChannel.Position, duration, strength, vibrato, randomness, fadeOut, mode);

    /// <summary>
    /// Strength is in Euler degrees here, hence a default of 90 where the position shake has 1.
    /// </summary>
    public static Tweener<float> ShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut, mode);

    /// <summary>Shakes the local rotation around rest, <paramref name="strength"/> Euler degrees per axis; linear unless eased.</summary>
    public static Tweener<float> ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Shake(transform, MotionChannel.Rotation, duration, strength, vibrato, randomness, fadeOut, mode);

    /// <summary>
    /// The random points are drawn here, when the tween is created, from the manager's generator,
    /// so repeated loops follow the same path. With vibrato 10 and duration 0.5 there are 5
    /// segments: 4 random points between a rest point at each end, scaled by 0.8, 0.6, 0.4 and 0.2
    /// when fading out.
    /// </summary>
    private static Tweener<float> Shake(Transform transform, MotionChannel channel, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, ShakeRandomness mode) =>
        new ShakeMotion(transform, channel, duration, strength, vibrato, randomness, fadeOut, mode, TweenManager.Current.Random)
            .ToTween(duration, Ease.Linear);

    /// <summary>
    /// Returns the base Tween because the modes animate different value types: a quaternion, a
    /// Vector3 of angles, or a float progress.
    /// </summary>
    private static Tween RotateBy(Transform transform, Vector3 end, float duration, RotateMode mode, bool local)
    {
        switch (mode)
        {
            case RotateMode.Fast:
                // Converting to a quaternion drops whole turns: 370 degrees about one axis ends at
                // the same orientation as 10.
                var target = Rotation.Euler(end);
                return local ? transform.LocalRotate(target, duration) : transform.Rotate(target, duration);
            // Tweens the angles as plain numbers, which keeps whole turns: from 0 to 720 about one
            // axis, the halfway value is 360, one full turn.
            case RotateMode.FastBeyond360:
                return local
                    ? Tween.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, end, duration).SetTarget(transform)
                    : Tween.To(() => transform.EulerAngles, v => transform.EulerAngles = v, end, duration).SetTarget(transform);
            // Covers WorldAxisAdd and LocalAxisAdd. Here end is an amount added to the rotation
            // held at the start, so 90 on top of 30 about the same axis finishes at 120. ToTween
            // needs an ease, so the manager's default is passed explicitly.
            default:
                return new AxisRotationMotion(transform, end, ownAxes: mode == RotateMode.LocalAxisAdd, local)
                    .ToTween(duration, TweenManager.Current.DefaultEase);
        }
    }

    /// <summary>
    /// axis indexes the vector: 0 is X, 1 is Y and 2 is Z. The flag picks the space for both
    /// reading and writing, which must match or the untouched components would jump.
    /// </summary>
    private static Tweener<float> MoveAxis(Transform transform, int axis, float end, float duration, bool local) =>
        local
            ? AxisTween(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, axis, end, duration)
            : AxisTween(transform, () => transform.Position, v => transform.Position = v, axis, end, duration);

    private static Tweener<float> ScaleAxis(Transform transform, int axis, float end, float duration) =>
        AxisTween(transform, () => transform.LocalScale, v => transform.LocalScale = v, axis, end, duration);

    /// <summary>
    /// Tweens a single float, with get supplying the start value and the current vector at each
    /// step.
    /// </summary>
    private static Tweener<float> AxisTween(Transform transform, Func<Vector3> get, Action<Vector3> set, int axis, float end, float duration) =>
        Tween.To(() => get()[axis], x =>
        {
            // Read afresh at each step, so changes made to the other two components in the
            // meantime survive. v is a copy, and nothing reaches the transform until set is
            // called.
            var v = get();
            v[axis] = x;
            set(v);
        }, end, duration).SetTarget(transform);
}
