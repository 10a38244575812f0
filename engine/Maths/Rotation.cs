using System.Numerics;

namespace Quorvex.Engine;

/// <summary>
/// Rotations in the game's convention: X right, Y up, Z forward; Euler degrees applied Z, then X, then Y,
/// clockwise when looking along the axis. System.Numerics quaternion maths gives the same numbers in this
/// convention, so only Euler order and look rotation need care.
/// </summary>
public static class Rotation
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler degrees of <paramref name="q"/>, each in [0, 360). At x = ±90 the z turn is folded into y.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Double precision and atan2 keep the angles exact right up to the gimbal, where asin would lose them.
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var norm = Math.Sqrt(x * x + y * y + z * z + w * w);
        if (norm < 1e-12)
        {
            return Vector3.Zero;
        }
        (x, y, z, w) = (x / norm, y / norm, z / norm, w / norm);
        var m02 = 2 * (x * z + y * w);
        var m22 = 1 - 2 * (x * x + y * y);
        var m10 = 2 * (x * y + z * w);
        var m11 = 1 - 2 * (x * x + z * z);
        var m12 = 2 * (y * z - x * w);
        var cosX = Math.Sqrt(m10 * m10 + m11 * m11);
        var ex = Math.Atan2(-m12, cosX);
        double ey, ez;
        if (cosX > 1e-9)
        {
            ey = Math.Atan2(m02, m22);
            ez = Math.Atan2(m10, m11);
        }
        else
        {
            var m00 = 1 - 2 * (y * y + z * z);
            var m20 = 2 * (x * z - y * w);
            ey = Math.Atan2(-m20, m00);
            ez = 0;
        }
        return new Vector3(Wrap360((float)(ex * Rad2Deg)), Wrap360((float)(ey * Rad2Deg)), Wrap360((float)(ez * Rad2Deg)));
    }

    /// <summary>The angle in [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }
        return r >= 360f - 1e-4f ? 0f : r;
    }

    /// <summary>A rotation whose forward (+Z) looks along <paramref name="forward"/> with +Y as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Up and forward are parallel: pick any right axis perpendicular to forward.
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
            r = Vector3.Cross(f, r);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Rotates <paramref name="v"/> by <paramref name="q"/>.</summary>
    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>Angle between two rotations in degrees, precise for small angles too.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var half = MathF.Atan2(new Vector3(d.X, d.Y, d.Z).Length(), MathF.Abs(d.W));
        return 2f * half * Rad2Deg;
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var d = Vector3.Dot(a, b);
        if (d > 1f - 1e-6f)
        {
            return Quaternion.Identity;
        }
        if (d < -1f + 1e-6f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + d));
    }
}
