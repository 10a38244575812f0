using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>Travels straight to <paramref name="end"/> (world) while hopping <paramref name="jumps"/> parabolas of <paramref name="height"/> above that line.</summary>
internal sealed class JumpMotion(Transform transform, Vector3 end, float height, int jumps) : TransformMotion(transform)
{
    private readonly int jumps = Math.Max(1, jumps);
    private Vector3 start;

    public override void Apply(float progress)
    {
        var hops = progress * jumps;
        var within = progress >= 1f ? 0f : hops - MathF.Floor(hops);
        var lift = height * 4f * within * (1f - within);
        Transform.Position = Vector3.Lerp(start, end, progress) + Vector3.UnitY * lift;
    }

    protected override void TakeRestPose() => start = Transform.Position;
}
