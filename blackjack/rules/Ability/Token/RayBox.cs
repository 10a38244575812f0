/*
 * Narrows the stretch of the ray that lies inside the box axis by axis; a hit is what remains
 * after all three. Controller.TokenAt uses it to find the token under the pointer.
 */
using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability.Token;

/// <summary>Whether a ray crosses an axis-aligned box ahead of its origin (slab test).</summary>
public static class RayBox
{
    public static bool Crosses(Ray ray, Bounds box)
    {
        // Starting at 0 rules out boxes behind the origin, while an origin inside the box counts
        // as a hit.
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            var (min, max) = (box.Min[axis], box.Max[axis]);
            // A ray parallel to these faces never crosses them, so its origin must already lie
            // between them; this also avoids dividing by almost zero.
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < min || origin > max)
                {
                    return false;
                }
                continue;
            }
            var t1 = (min - origin) / direction;
            var t2 = (max - origin) / direction;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far)
            {
                return false;
            }
        }
        return true;
    }
}
