using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

public sealed class CylinderCollider : AxialCollider
{
    private protected override RigidBodyShape CreateShape(float radius, float height) => new CylinderShape(height, radius);
}
