using System.Numerics;
using Quorvex.Engine.Rendering;
using Raymath = Raylib_cs.Raymath;
using RlColor = Raylib_cs.Color;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// The one place where engine space (left-handed, Z forward) becomes raylib space (right-handed): Z is mirrored in
/// both the model and the view, so the picture and the winding on screen stay as in engine space, where front
/// faces wind clockwise; the renderer therefore culls the faces raylib calls front.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction in raylib space.</summary>
    public static Vector3 Convert(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine object-to-world matrix as raylib's model matrix (raylib keeps translation in the last column).</summary>
    public static Matrix4x4 Model(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * Mirror);

    public static Matrix4x4 View(Camera camera)
    {
        var t = camera.Transform;
        var eye = t.Position;
        return Raymath.MatrixLookAt(Convert(eye), Convert(eye + t.Forward), Convert(t.Up));
    }

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        if (camera.Orthographic)
        {
            var h = camera.OrthographicSize;
            return Raymath.MatrixOrtho(-h * aspect, h * aspect, -h, h, camera.NearClipPlane, camera.FarClipPlane);
        }
        return Raymath.MatrixPerspective(camera.FieldOfView * Rotation.Deg2Rad, aspect, camera.NearClipPlane, camera.FarClipPlane);
    }

    public static RlColor Convert(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
}
