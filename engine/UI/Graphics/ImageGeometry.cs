/*
 * Turns an image's rectangle, sprite and fill settings into a triangle list, three vertices per
 * triangle, in local units with texture coordinates. Build clears the list and picks the shape;
 * the quad, sliced and radial builders only append. Shapes are worked out in 0..1 of the rectangle
 * with y up, and At converts such points to positions and flips v, which runs down.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.UI;

/// <summary>Triangles of an image for each image type; shared by the drawer and the tests.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Shared by several units: rectangle fractions in Quad, local units for sliced cells, degrees
    /// in Radial and direction components in BoundaryPoint.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static void Build(Image image, List<UiVertex> into)
    {
        into.Clear();
        var rect = image.RectTransform.Rect;
        var sprite = image.Sprite;
        var uv = sprite is null ? new Rect(0, 0, 1, 1) : UvRect(sprite);
        if (image.PreserveAspect && sprite is not null && image.Type != ImageType.Sliced)
        {
            rect = FitAspect(rect, sprite.Size);
        }
        switch (image.Type)
        {
            // A sliced image without a sprite or border fails this guard and becomes one stretched
            // quad, without the aspect fit.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                Sliced(into, rect, uv, sprite);
                break;
            case ImageType.Filled:
                Filled(into, rect, uv, image);
                break;
            default:
                Quad(into, rect, uv, Vector2.Zero, Vector2.One);
                break;
        }
    }

    /// <summary>The sprite's region in texture coordinates, v down.</summary>
    public static Rect UvRect(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Region;
        return new Rect(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    /// <summary>
    /// The smaller of the two ratios keeps both sides inside: a 100×50 sprite in a 200×200
    /// rectangle scales by 2 to 200×100, centred with 50 free above and below. Empty sizes return
    /// early, before they can be divisors.
    /// </summary>
    private static Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        var scale = MathF.Min(rect.Width / spriteSize.X, rect.Height / spriteSize.Y);
        var size = spriteSize * scale;
        return new Rect(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>A point given in 0..1 of the rectangle (y up), with its texture coordinate.</summary>
    private static UiVertex At(Rect rect, Rect uv, Vector2 n) =>
        new(rect.Min + n * rect.Size, new Vector2(uv.X + n.X * uv.Width, uv.Y + (1 - n.Y) * uv.Height));

    private static void Quad(List<UiVertex> into, Rect rect, Rect uv, Vector2 nMin, Vector2 nMax)
    {
        // An empty part, such as a tiny horizontal fill, adds no triangles.
        if (nMax.X - nMin.X <= Epsilon || nMax.Y - nMin.Y <= Epsilon)
        {
            return;
        }
        var bl = At(rect, uv, nMin);
        var tl = At(rect, uv, new Vector2(nMin.X, nMax.Y));
        var tr = At(rect, uv, nMax);
        var br = At(rect, uv, new Vector2(nMax.X, nMin.Y));
        into.Add(bl);
        into.Add(tl);
        into.Add(tr);
        into.Add(bl);
        into.Add(tr);
        into.Add(br);
    }

    /// <summary>
    /// Border X, Y, Z and W are left, bottom, right and top. The n arrays cut the rectangle and the
    /// u arrays cut the sprite: with borders of 10, a sprite 40 wide and a rectangle 100 wide, nx
    /// is 0, 0.1, 0.9, 1 and ux is 0, 0.25, 0.75, 1, so the edges stay 10 units wide.
    /// </summary>
    private static void Sliced(List<UiVertex> into, Rect rect, Rect uv, Sprite sprite)
    {
        var border = sprite.Border;
        // Each axis shrinks on its own: borders of 30 and 30 in a width of 40 become 20 and 20,
        // leaving no middle.
        var horizontalScale = Shrink(border.X + border.Z, rect.Width);
        var verticalScale = Shrink(border.Y + border.W, rect.Height);
        Span<float> nx = [0f, border.X * horizontalScale / rect.Width, 1f - border.Z * horizontalScale / rect.Width, 1f];
        Span<float> ny = [0f, border.Y * verticalScale / rect.Height, 1f - border.W * verticalScale / rect.Height, 1f];
        Span<float> ux = [0f, border.X / sprite.Size.X, 1f - border.Z / sprite.Size.X, 1f];
        Span<float> uy = [0f, border.Y / sprite.Size.Y, 1f - border.W / sprite.Size.Y, 1f];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var cell = new Rect(
                    rect.X + nx[i] * rect.Width, rect.Y + ny[j] * rect.Height,
                    (nx[i + 1] - nx[i]) * rect.Width, (ny[j + 1] - ny[j]) * rect.Height);
                // uy counts from the sprite's bottom but v runs down, so the cell's upper cut
                // gives its smallest v: with uy[1] at 0.25, the bottom row starts at 0.75 of the
                // region.
                var cellUv = new Rect(
                    uv.X + ux[i] * uv.Width, uv.Y + (1 - uy[j + 1]) * uv.Height,
                    (ux[i + 1] - ux[i]) * uv.Width, (uy[j + 1] - uy[j]) * uv.Height);
                if (cell.Width > Epsilon && cell.Height > Epsilon)
                {
                    Quad(into, cell, cellUv, Vector2.Zero, Vector2.One);
                }
            }
        }
    }

    /// <summary>Scales borders down when they do not fit the rectangle.</summary>
    private static float Shrink(float borders, float size) => borders > size && borders > 0 ? size / borders : 1f;

    private static void Filled(List<UiVertex> into, Rect rect, Rect uv, Image image)
    {
        var fill = image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }
        // Keeps the index within the four table entries: 5 becomes 1 and -1 becomes 3. For the
        // straight fills only 1 matters, meaning from the right or top.
        var origin = image.FillOrigin & 3;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Quad(into, rect, uv, origin == 1 ? new Vector2(1 - fill, 0) : Vector2.Zero, origin == 1 ? Vector2.One : new Vector2(fill, 1));
                break;
            case FillMethod.Vertical:
                Quad(into, rect, uv, origin == 1 ? new Vector2(0, 1 - fill) : Vector2.Zero, origin == 1 ? Vector2.One : new Vector2(1, fill));
                break;
            case FillMethod.Radial90:
                Radial(into, rect, uv, RadialCentre90[origin], 90f - 90f * origin, 90f, fill, image.FillClockwise);
                break;
            case FillMethod.Radial180:
                Radial(into, rect, uv, RadialCentre180[origin], 180f - 90f * origin, 180f, fill, image.FillClockwise);
                break;
            default:
                Radial(into, rect, uv, new Vector2(0.5f, 0.5f), -90f + 90f * origin, 360f, fill, image.FillClockwise);
                break;
        }
    }

    /// <summary>
    /// The order must match the start angles in Filled, which drop by 90 degrees per origin: entry
    /// 0 is the bottom-left corner, swept clockwise from up (90) to right (0).
    /// </summary>
    private static readonly Vector2[] RadialCentre90 = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly Vector2[] RadialCentre180 = [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f)];

    /// <summary>
    /// A fan from <paramref name="centre"/> (0..1 of the rectangle) over fill × sweep degrees; clockwise starts at
    /// <paramref name="clockwiseStart"/> and turns clockwise on screen, counter-clockwise starts at the far end.
    /// </summary>
    private static void Radial(List<UiVertex> into, Rect rect, Rect uv, Vector2 centre, float clockwiseStart, float sweep, float fill, bool clockwise)
    {
        // With a centred hub, start -90, sweep 360 and fill 0.5 clockwise, the fan runs from
        // bottom middle through the corners at 45 and 135 degrees of progress to top middle: three
        // triangles over the left half.
        var direction = clockwise ? -1f : 1f;
        var start = clockwise ? clockwiseStart : clockwiseStart - sweep;
        var total = fill * sweep;
        // Room for the start point, up to four corners and the end point.
        Span<float> progress = stackalloc float[6];
        Span<Vector2> points = stackalloc Vector2[6];
        var count = 0;
        progress[count] = 0f;
        points[count++] = BoundaryPoint(centre, start);
        Span<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        foreach (var corner in corners)
        {
            var toCorner = corner - centre;
            // A hub lying on a corner has no direction to it, so that corner is left out.
            if (toCorner.LengthSquared() < Epsilon)
            {
                continue;
            }
            var angle = MathF.Atan2(toCorner.Y, toCorner.X) * 180f / MathF.PI;
            // Degrees travelled from the start in the fill direction; 360 is added because % keeps
            // a negative sign.
            var p = ((angle - start) * direction % 360f + 360f) % 360f;
            if (p > Epsilon && p < total - Epsilon)
            {
                // Insertion by progress, since the fan needs its corners in sweep order; slot 0
                // stays the start point.
                var at = count;
                while (at > 1 && progress[at - 1] > p)
                {
                    progress[at] = progress[at - 1];
                    points[at] = points[at - 1];
                    at--;
                }
                progress[at] = p;
                points[at] = corner;
                count++;
            }
        }
        points[count++] = BoundaryPoint(centre, start + direction * total);
        var hub = At(rect, uv, centre);
        for (var i = 0; i + 1 < count; i++)
        {
            into.Add(hub);
            into.Add(At(rect, uv, points[i]));
            into.Add(At(rect, uv, points[i + 1]));
        }
    }

    /// <summary>Where a ray from the centre at this angle (degrees, y up) leaves the unit square.</summary>
    private static Vector2 BoundaryPoint(Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.MaxValue;
        // The nearer side wins. Near-zero components are skipped: at 90 degrees the cosine is a
        // tiny rounding residue, and from a hub on the left edge it could otherwise give a
        // distance of 0 and collapse the point onto the hub.
        if (d.X > Epsilon)
        {
            t = MathF.Min(t, (1 - centre.X) / d.X);
        }
        else if (d.X < -Epsilon)
        {
            t = MathF.Min(t, -centre.X / d.X);
        }
        if (d.Y > Epsilon)
        {
            t = MathF.Min(t, (1 - centre.Y) / d.Y);
        }
        else if (d.Y < -Epsilon)
        {
            t = MathF.Min(t, -centre.Y / d.Y);
        }
        return Vector2.Clamp(centre + d * t, Vector2.Zero, Vector2.One);
    }
}
