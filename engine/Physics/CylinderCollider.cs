using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

public sealed class CylinderCollider : AxialCollider
{
    // A round section grows evenly; its length on its own.
    private protected override Vector3 SizedBy(Vector3 scale) => new(scale.X, scale.Y, scale.X);

    private protected override RigidBodyShape CreateShape(float radius, float height, Vector3 scale) =>
        new CylinderShape(height * scale.Y, radius * scale.X);
}
