/*
 * Turns renderers into textured, coloured quads for raylib's immediate-mode layer. BeginCamera
 * must run before the Draw calls of each camera, because billboards, particles and ribbons are
 * turned towards the axes and position it stores. Draw picks a method by renderer type: sprites
 * and text get their corners from Corners, particles compute their own, and lines and trails fill
 * shared ribbon arrays that Ribbon turns into a strip. Points stay in engine space until Vertex
 * mirrors them. Shader, blending and depth state are left as the caller set them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvex.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// Draws the blended pass's flat things as batched quads: sprites, billboards, particles, ribbons and world text,
/// the text in the same system fonts as the canvas. None of them is fogged.
/// </summary>
internal sealed class SurfaceDrawer(TextureCache textures, FontCache fonts)
{
    /// <summary>
    /// Keeps one glyph layout per text without keeping the TextMesh itself alive.
    /// </summary>
    private readonly ConditionalWeakTable<TextMesh, WorldTextGlyphs> worldTexts = new();
    /// <summary>
    /// The three ribbon arrays are parallel, one entry per point, and always have the same length.
    /// Their contents matter only within one DrawLine or DrawTrail call.
    /// </summary>
    private Vector3[] ribbonPoints = new Vector3[64];
    private float[] ribbonWidths = new float[64];
    private Color[] ribbonColors = new Color[64];
    private Vector3 cameraRight;
    private Vector3 cameraUp;
    private Vector3 cameraPosition;

    public void BeginCamera(Camera camera)
    {
        cameraRight = camera.Transform.Right;
        cameraUp = camera.Transform.Up;
        cameraPosition = camera.Transform.Position;
    }

    public void Draw(Renderer renderer)
    {
        // A renderer of a type not listed here draws nothing.
        switch (renderer)
        {
            case SpriteRenderer sprite:
                DrawSprite(sprite);
                break;
            case ParticleSystemRenderer particles:
                DrawParticles(particles);
                break;
            case LineRenderer line:
                DrawLine(line);
                break;
            case TrailRenderer trail:
                DrawTrail(trail);
                break;
            case TextMesh text:
                DrawText(text);
                break;
        }
    }

    /// <summary>
    /// No texture means raylib's default white one, so the vertex colour shows unchanged.
    /// </summary>
    private uint TextureId(Texture? texture) => texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(texture).Id;

    private void DrawSprite(SpriteRenderer r)
    {
        if (r.Sprite is not { } sprite)
        {
            return;
        }
        var size = r.Size;
        // The pivot is a fraction of the size and lands on the object's origin: pivot 0.5 with
        // width 2 puts the left edge at -1 and the right edge at 1.
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var region = sprite.Region;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        // Pixels become fractions of the texture: x 32 and width 16 in a texture 64 wide give 0.5
        // to 0.75. Rows count from the top, so vBottom is the larger v.
        float u0 = region.X / tw, u1 = (region.X + region.Width) / tw;
        float vTop = region.Y / th, vBottom = (region.Y + region.Height) / th;
        // Flipping swaps texture edges rather than corners, so the quad keeps its place and
        // winding.
        if (r.FlipX)
        {
            (u0, u1) = (u1, u0);
        }
        if (r.FlipY)
        {
            (vTop, vBottom) = (vBottom, vTop);
        }
        var color = RaylibSpace.Convert(r.Color * r.ResolveColor());
        Span<Vector3> corners = stackalloc Vector3[4];
        Corners(r.Transform, r.Billboard, x0, y0, x0 + size.X, y0 + size.Y, corners);
        Quad(TextureId(sprite.Texture), corners, new Vector2(u0, vBottom), new Vector2(u1, vTop), color);
    }

    private void DrawParticles(ParticleSystemRenderer r)
    {
        if (r.System is not { } system || system.ParticleCount == 0)
        {
            return;
        }
        var id = TextureId(r.ResolveTexture());
        var tint = r.ResolveColor();
        Span<Vector3> corners = stackalloc Vector3[4];
        var flat = r.RenderMode == ParticleRenderMode.Flat;
        foreach (ref readonly var p in system.Particles)
        {
            var half = system.SizeAt(p) * 0.5f;
            var (sin, cos) = MathF.SinCos(p.Rotation);
            Vector3 right, up;
            if (flat)
            {
                // Flat particles ignore the camera and lie on their surface.
                FlatAxes(p, sin, cos, out right, out up);
                right *= half;
                up *= half;
            }
            else
            {
                // The camera axes turned by the particle's rotation: at 90 degrees, right becomes
                // the camera's up and up becomes the camera's left.
                right = (cameraRight * cos + cameraUp * sin) * half;
                up = (cameraUp * cos - cameraRight * sin) * half;
            }
            corners[0] = p.Position - right - up;
            corners[1] = p.Position + right - up;
            corners[2] = p.Position + right + up;
            corners[3] = p.Position - right + up;
            Quad(id, corners, new Vector2(0, 1), new Vector2(1, 0), RaylibSpace.Convert(system.ColorAt(p) * tint));
        }
    }

    /// <summary>A flat square's edges: its heading about world up, tilted onto the particle's surface.</summary>
    private static void FlatAxes(in Particle p, float sin, float cos, out Vector3 right, out Vector3 forward)
    {
        // Rotation 0 heads along +Z and 90 degrees along +X. A particle without a normal lies
        // level.
        var heading = new Vector3(sin, 0f, cos);
        var normal = p.Normal.LengthSquared() > 1e-8f ? Vector3.Normalize(p.Normal) : Vector3.UnitY;
        // Taking away the part along the normal leaves the heading's share within the surface.
        forward = heading - normal * Vector3.Dot(heading, normal);
        // A heading straight into the surface has no direction on it: take the surface's own upward one.
        forward = Vector3.Normalize(forward.LengthSquared() > 1e-8f ? forward : Vector3.Cross(Vector3.UnitX, normal));
        right = Vector3.Cross(normal, forward);
    }

    private void DrawLine(LineRenderer line)
    {
        var n = line.PositionCount;
        // A closed line repeats its first point at the end: 4 points give 5 entries, and the last
        // reads index 4 % 4 = 0. Two points would only retrace their single segment, so they are
        // not closed.
        var total = line.Loop && n > 2 ? n + 1 : n;
        EnsureRibbon(total);
        var tint = line.ResolveColor();
        for (var i = 0; i < total; i++)
        {
            // Width and colour advance by point number, not by distance: 5 entries give 0, 0.25,
            // 0.5, 0.75 and 1.
            var t = total > 1 ? (float)i / (total - 1) : 0f;
            ribbonPoints[i] = line.GetWorldPosition(i % n);
            ribbonWidths[i] = (line.StartWidth + (line.EndWidth - line.StartWidth) * t) * line.WidthMultiplier;
            ribbonColors[i] = Color.LerpUnclamped(line.StartColor, line.EndColor, t) * tint;
        }
        Ribbon(total, TextureId(line.ResolveTexture()), line.TextureScale);
    }

    private void DrawTrail(TrailRenderer trail)
    {
        var n = trail.PositionCount;
        // One entry more than the stored points, for the live end added below.
        EnsureRibbon(n + 1);
        var tint = trail.ResolveColor();
        for (var i = 0; i < n; i++)
        {
            // Age 1 is the tail end, drawn with the end width and colour.
            var age = Math.Clamp(trail.GetAge(i), 0f, 1f);
            ribbonPoints[i] = trail.GetPosition(i);
            // With start width 1 and end width 0, an age of 0.25 gives a width of 0.75.
            ribbonWidths[i] = trail.EndWidth + (trail.StartWidth - trail.EndWidth) * (1f - age);
            ribbonColors[i] = Color.LerpUnclamped(trail.EndColor, trail.StartColor, 1f - age) * tint;
        }
        // Joins the last stored point to the object's present position. A single stored point thus
        // already makes the two that Ribbon needs.
        if (n > 0 && trail.Emitting)
        {
            ribbonPoints[n] = trail.Transform.Position;
            ribbonWidths[n] = trail.StartWidth;
            ribbonColors[n] = trail.StartColor * tint;
            n++;
        }
        Ribbon(n, TextureId(trail.ResolveTexture()), Vector2.One);
    }

    private unsafe void DrawText(TextMesh text)
    {
        var content = text.Text;
        if (content.Length == 0)
        {
            return;
        }
        var laid = worldTexts.GetOrCreateValue(text);
        // The layout is rebuilt only when the text, the font or the version of the font cache no
        // longer matches.
        if (!laid.Matches(content, text.Font, fonts.Version))
        {
            laid.Build(content, text.Font, fonts);
        }
        var color = RaylibSpace.Convert(text.Color * text.ResolveColor());
        // Centres the block of lines on the origin: 3 lines of size 2 start at 3, 1 and -1 and end
        // at -3.
        var top = laid.Lines * text.Size * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[4];
        var glyphs = laid.Glyphs;
        var widths = laid.LineWidths;
        // Runs on through all lines; a negative Glyph marks the end of each, and the increment
        // after the inner loop steps over it.
        var at = 0;
        for (var line = 0; line < laid.Lines; line++)
        {
            var width = widths[line] * text.Size;
            // Places the line relative to the origin: a width of 4 starts at 0, -4 or -2 for left,
            // right or other alignments.
            var pen = text.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            var lineTop = top - line * text.Size;
            for (; at < glyphs.Length && glyphs[at].Glyph >= 0; at++)
            {
                var (font, index) = glyphs[at];
                // Taken per glyph, since each entry carries its own font. A base size of 32 drawn
                // at size 0.5 makes one font pixel 1/64 unit.
                var scale = text.Size / font.BaseSize;
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                var x0 = pen + glyph.OffsetX * scale;
                // Glyph offsets count downwards from the top of the line while y grows upwards,
                // hence the subtraction.
                var y1 = lineTop - glyph.OffsetY * scale;
                // A glyph without area, such as a space, needs no quad but still moves the pen.
                if (rec.Width > 0 && rec.Height > 0)
                {
                    var tw = (float)font.Texture.Width;
                    var th = (float)font.Texture.Height;
                    Corners(text.Transform, text.Billboard, x0, y1 - rec.Height * scale, x0 + rec.Width * scale, y1, corners);
                    Quad(font.Texture.Id, corners, new Vector2(rec.X / tw, (rec.Y + rec.Height) / th), new Vector2((rec.X + rec.Width) / tw, rec.Y / th), color);
                }
                pen += WorldTextGlyphs.Advance(font, index) * scale;
            }
            at++;
        }
    }

    /// <summary>The four corners, in engine space, of a rectangle in the object's XY plane or facing the camera.</summary>
    private void Corners(Transform t, bool billboard, float x0, float y0, float x1, float y1, Span<Vector3> corners)
    {
        // A billboard keeps the object's position and its X and Y scale but ignores its rotation.
        if (billboard)
        {
            var scale = t.LossyScale;
            var p = t.Position;
            var rx = cameraRight * scale.X;
            var uy = cameraUp * scale.Y;
            corners[0] = p + rx * x0 + uy * y0;
            corners[1] = p + rx * x1 + uy * y0;
            corners[2] = p + rx * x1 + uy * y1;
            corners[3] = p + rx * x0 + uy * y1;
            return;
        }
        var m = t.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(x1, y0, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(x1, y1, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(x0, y1, 0f), m);
    }

    /// <summary>One quad from bottom-left counter-clockwise; UVs from bottom-left to top-right.</summary>
    private static void Quad(uint texture, ReadOnlySpan<Vector3> c, Vector2 uvMin, Vector2 uvMax, RlColor color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(c[0], uvMin.X, uvMin.Y);
        Vertex(c[1], uvMax.X, uvMin.Y);
        Vertex(c[2], uvMax.X, uvMax.Y);
        Vertex(c[3], uvMin.X, uvMax.Y);
        Rlgl.End();
    }

    private static void Vertex(Vector3 enginePoint, float u, float v)
    {
        var p = RaylibSpace.Convert(enginePoint);
        // The texture coordinate, like the colour, must be set before the vertex that takes it.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Draws the first <paramref name="n"/> ribbon points as a camera-facing strip.</summary>
    private void Ribbon(int n, uint texture, Vector2 textureScale)
    {
        if (n < 2)
        {
            return;
        }
        // The full length is needed first, as u is the share of it covered so far: points at 0, 1
        // and 4 get u 0, 0.25 and 1 at scale 1.
        var length = 0f;
        for (var i = 1; i < n; i++)
        {
            length += Vector3.Distance(ribbonPoints[i - 1], ribbonPoints[i]);
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var along = 0f;
        // Each segment starts from the edge where the previous one ended, so no gaps open at
        // bends.
        var (lastLeft, lastRight) = Edge(0, n);
        for (var i = 1; i < n; i++)
        {
            var step = Vector3.Distance(ribbonPoints[i - 1], ribbonPoints[i]);
            // When all points coincide the length is zero, and the check avoids dividing by it.
            var u0 = length > 0f ? along / length * textureScale.X : 0f;
            along += step;
            var u1 = length > 0f ? along / length * textureScale.X : 0f;
            var (left, right) = Edge(i, n);
            ColorOf(ribbonColors[i - 1]);
            Vertex(lastLeft, u0, textureScale.Y);
            Vertex(lastRight, u0, 0f);
            ColorOf(ribbonColors[i]);
            Vertex(right, u1, 0f);
            Vertex(left, u1, textureScale.Y);
            (lastLeft, lastRight) = (left, right);
        }
        Rlgl.End();
    }

    private (Vector3 Left, Vector3 Right) Edge(int i, int n)
    {
        var p = ribbonPoints[i];
        // The direction spans both neighbours, which evens out bends; at the ends the clamped
        // index leaves just the one adjoining segment.
        var tangent = ribbonPoints[Math.Min(i + 1, n - 1)] - ribbonPoints[Math.Max(i - 1, 0)];
        var side = Vector3.Cross(tangent, cameraPosition - p);
        // The side is perpendicular to both the ribbon and the line of sight. Where the ribbon
        // runs straight at the eye or has no direction, there is no such side and the width
        // shrinks to zero.
        side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * (ribbonWidths[i] * 0.5f) : Vector3.Zero;
        return (p + side, p - side);
    }

    private static void ColorOf(Color c)
    {
        var rl = RaylibSpace.Convert(c);
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
    }

    private void EnsureRibbon(int n)
    {
        if (ribbonPoints.Length >= n)
        {
            return;
        }
        // At least doubles, so a slowly growing trail seldom reallocates: needing 65 gives 128,
        // needing 200 gives 200.
        var size = Math.Max(n, ribbonPoints.Length * 2);
        // All three grow together, because only the length of ribbonPoints is checked above.
        Array.Resize(ref ribbonPoints, size);
        Array.Resize(ref ribbonWidths, size);
        Array.Resize(ref ribbonColors, size);
    }
}
