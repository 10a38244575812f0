using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>A collider round a local axis: capsules and cylinders.</summary>
public abstract class AxialCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private AxisDirection direction = AxisDirection.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    /// <summary>Full length along the axis.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Rebuild();
        }
    }

    public AxisDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        // The physics shapes run along their local Y.
        var axes = direction switch
        {
            AxisDirection.X => JMatrix.CreateRotationZ(-MathF.PI / 2f),
            AxisDirection.Z => JMatrix.CreateRotationX(MathF.PI / 2f),
            _ => JMatrix.Identity,
        };
        var scale = SizedBy(ShapeScale(colliderToBody, axes));
        AddConvexShape(CreateShape(MathF.Max(radius, 1e-4f), MathF.Max(height, 1e-4f), scale), axes, scale, colliderToBody, centerOfMass);
    }

    /// <summary>The part of a scale on the shape's axes (its length along Y) that the shape takes into its size.</summary>
    private protected abstract Vector3 SizedBy(Vector3 scale);

    /// <summary>The shape at <paramref name="scale"/> times the given radius and height.</summary>
    private protected abstract RigidBodyShape CreateShape(float radius, float height, Vector3 scale);
}
