using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

/// <summary>One triangle of a mesh collider, baked into its body's frame.</summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index, Collider owner) : TriangleShape(mesh, index)
{
    public Collider Owner { get; } = owner;
}
