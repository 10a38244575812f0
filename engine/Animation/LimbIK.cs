using System.Numerics;

namespace Quorvex.Engine;

/// <summary>
/// A two-bone limb solver: each late update it bends the upper and lower bones so that the end bone reaches the
/// target (as far as the limb's length allows), bending towards the hint side, and gives the end the target's rotation.
/// </summary>
public sealed class LimbIK : Component
{
    public Transform? upper;
    public Transform? lower;
    public Transform? end;

    /// <summary>The point the limb reaches for; none leaves the limb as it is.</summary>
    public Transform? target;

    /// <summary>The side the middle joint bends towards, in the upper bone's parent space.</summary>
    public Vector3 bendHint = new(0f, 0f, 1f);

    protected internal override void LateUpdate() => Solve();

    public void Solve()
    {
        if (target is null || upper is null || lower is null || end is null || !target.GameObject.IsAlive)
        {
            return;
        }
        var a = upper.Position;
        var upperLength = Vector3.Distance(a, lower.Position);
        var lowerLength = Vector3.Distance(lower.Position, end.Position);
        var toTarget = target.Position - a;
        var reach = Math.Clamp(toTarget.Length(), 1e-4f, upperLength + lowerLength - 1e-4f);
        var direction = toTarget.LengthSquared() > 1e-8f ? Vector3.Normalize(toTarget) : Vector3.UnitY;
        var hint = upper.Parent is { } parent ? parent.TransformDirection(bendHint) : bendHint;
        var side = hint - direction * Vector3.Dot(hint, direction);
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitZ;
        // The law of cosines puts the middle joint on the circle where both bones meet.
        var along = (upperLength * upperLength - lowerLength * lowerLength + reach * reach) / (2f * reach);
        var height = MathF.Sqrt(MathF.Max(0f, upperLength * upperLength - along * along));
        var joint = a + direction * along + side * height;
        var goal = a + direction * reach;
        upper.Rotation = Aim(upper, lower.Position, joint);
        lower.Rotation = Aim(lower, end.Position, goal);
        end.Rotation = target.Rotation;
    }

    /// <summary>The bone's rotation turned so that its child at <paramref name="from"/> points at <paramref name="to"/>.</summary>
    private static Quaternion Aim(Transform bone, Vector3 from, Vector3 to)
    {
        var current = from - bone.Position;
        var wanted = to - bone.Position;
        if (current.LengthSquared() < 1e-8f || wanted.LengthSquared() < 1e-8f)
        {
            return bone.Rotation;
        }
        return Rotation.FromToRotation(Vector3.Normalize(current), Vector3.Normalize(wanted)) * bone.Rotation;
    }
}
