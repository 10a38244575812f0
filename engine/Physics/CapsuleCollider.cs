using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

/// <summary>A capsule whose <see cref="AxialCollider.Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    private protected override RigidBodyShape CreateShape(float radius, float height) =>
        new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
}
