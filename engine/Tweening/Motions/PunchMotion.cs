using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>
/// Kicks towards <c>punch</c> and vibrates back to rest: <paramref name="vibrato"/> half swings over the
/// duration with a linearly falling amplitude; <paramref name="elasticity"/> (0..1) scales the swings past rest.
/// </summary>
internal sealed class PunchMotion(Transform transform, MotionChannel channel, Vector3 punch, int vibrato, float elasticity)
    : OffsetMotion(transform, channel)
{
    private readonly int halfSwings = Math.Max(1, vibrato);
    private readonly float elasticity = Math.Clamp(elasticity, 0f, 1f);

    protected override Vector3 Offset(float progress)
    {
        var swing = MathF.Sin(progress * halfSwings * MathF.PI);
        if (swing < 0f)
        {
            swing *= elasticity;
        }
        return punch * (swing * (1f - progress));
    }
}
