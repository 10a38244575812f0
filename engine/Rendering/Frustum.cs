/*
 * Copies a camera's pose and lens into a value that tests bounding spheres, so later camera
 * changes need a new Frustum. Sees moves the centre into camera space, then checks depth and
 * finally the sides.
 */
using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>A camera's view volume in engine space, for a conservative bounding-sphere test.</summary>
internal readonly struct Frustum
{
    private readonly Vector3 position;
    private readonly Quaternion inverseRotation;
    private readonly bool orthographic;
    private readonly float near, far, halfWidth, halfHeight;
    private readonly float cosX, sinX, cosY, sinY;

    public Frustum(Camera camera, float aspect)
    {
        position = camera.Transform.Position;
        inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        orthographic = camera.Orthographic;
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
        halfHeight = camera.OrthographicSize;
        halfWidth = halfHeight * aspect;
        var tanY = MathF.Tan(camera.FieldOfView * 0.5f * Rotation.Deg2Rad);
        // Aspect scales the tangent, not the angle, so the horizontal half-angle must be derived
        // this way.
        var angleX = MathF.Atan(tanY * aspect);
        var angleY = MathF.Atan(tanY);
        (sinX, cosX) = MathF.SinCos(angleX);
        (sinY, cosY) = MathF.SinCos(angleY);
    }

    public bool Sees(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center - position, inverseRotation);
        if (p.Z < near - radius || p.Z > far + radius)
        {
            return false;
        }
        if (orthographic)
        {
            return MathF.Abs(p.X) <= halfWidth + radius && MathF.Abs(p.Y) <= halfHeight + radius;
        }
        // Each left side is the signed distance outside a slanted side plane, with Abs folding
        // opposite planes together. At 45 degrees, x = 3 and z = 1 give about 1.41, so radius 1.5
        // is seen.
        return MathF.Abs(p.X) * cosX - p.Z * sinX <= radius && MathF.Abs(p.Y) * cosY - p.Z * sinY <= radius;
    }
}
