using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

/// <summary>A capsule whose <see cref="AxialCollider.Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    // Round caps grow evenly only.
    private protected override Vector3 SizedBy(Vector3 scale) => new(scale.X);

    private protected override RigidBodyShape CreateShape(float radius, float height, Vector3 scale) =>
        new CapsuleShape(radius * scale.X, MathF.Max(height - 2f * radius, 0f) * scale.X);
}
