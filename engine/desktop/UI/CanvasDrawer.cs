/*
 * Draws the visible items of the canvases as rlgl quads, once per frame in the draw phase. Draw
 * refreshes the canvas system, takes the screen height, then walks canvases and items in order:
 * Clip sets the scissor for an item before DrawImage or DrawText emits its quads. Both drawing
 * methods send vertices through Emit, which turns y-up UI points into y-down screen points using
 * the height stored by Draw. The scissor state in the fields spans items within a frame and is
 * reset at its end, so Clip(null, null) must stay the last clipping call.
 */
using System.Numerics;
using Quorvex.Engine.UI;
using Raylib_cs;
using EngineColor = Quorvex.Engine.Color;
using Image = Quorvex.Engine.UI.Image;

namespace Quorvex.Engine.Desktop.UI;

/// <summary>
/// Draws every screen-space canvas in sorting order at <see cref="DrawOrder.Canvas"/>: images (simple, sliced,
/// filled) as textured triangles, text glyph by glyph, masks as scissor rectangles (their screen bounds).
/// UI space has y up; raylib's screen has y down, flipped here only.
/// </summary>
public sealed class CanvasDrawer : IDisposable
{
    private readonly CanvasSystem canvases;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly IDisposable system;
    /// <summary>
    /// Scratch list handed to BuildGeometry for each image, so that no list is allocated per image.
    /// </summary>
    private readonly List<UiVertex> vertices = [];
    /// <summary>
    /// The mask and area of the scissor now in force, compared by Clip to skip needless switches.
    /// </summary>
    private Mask? activeClip;
    private Rect? activeArea;
    private bool clipping;
    /// <summary>
    /// Set at the start of Draw; Emit and Clip both flip y with it, so they must not run before
    /// that.
    /// </summary>
    private float screenHeight;

    public CanvasDrawer(GameHost host, TextureCache textures, FontCache fonts)
    {
        canvases = host.GetOrAddService(static () => new CanvasSystem());
        this.textures = textures;
        this.fonts = fonts;
        // Layout measures with the same font cache that DrawText draws from, so measured widths
        // and drawn glyphs come from the same faces.
        host.SetService<ITextMeasurer>(new FontTextMeasurer(fonts));
        system = host.AddSystem(FramePhase.Draw, Draw, DrawOrder.Canvas);
    }

    public void Draw()
    {
        canvases.Update();
        screenHeight = Screen.Current.Height;
        // Batched vertices are drawn under the state in force when they are flushed, so earlier
        // drawing has to go out before culling is changed.
        Rlgl.DrawRenderBatchActive();
        // Flipping y reverses the winding and a negative scale reverses it again, so the facing of
        // a UI triangle says nothing about its visibility.
        Rlgl.DisableBackfaceCulling();
        var sorted = canvases.SortedCanvases;
        for (var c = 0; c < sorted.Count; c++)
        {
            var area = sorted[c].ScreenClip;
            var items = canvases.ItemsOf(sorted[c]);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                // Skipped before Clip, so a hidden item does not cause a scissor switch, which
                // would split the batch.
                if (!item.Visible || item.Alpha <= 0f)
                {
                    continue;
                }
                Clip(item.Clip, area);
                switch (item.Graphic)
                {
                    case Image image:
                        DrawImage(image, item.Alpha);
                        break;
                    case TextLabel label:
                        DrawText(label, item.Alpha);
                        break;
                }
            }
        }
        // Ends a scissor left by the last item and clears the remembered state, so later drawing
        // is not cut and the next frame starts unclipped.
        Clip(null, null);
        // The UI quads still pending must be flushed while culling is off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Only the draw system's registration is ended; the texture and font caches came from the
    /// caller and are left alone.
    /// </summary>
    public void Dispose() => system.Dispose();

    private void DrawImage(Image image, float alpha)
    {
        var colour = image.Color * image.Tint;
        colour = colour.WithAlpha(colour.A * alpha);
        if (colour.A <= 0f)
        {
            return;
        }
        image.BuildGeometry(vertices);
        if (vertices.Count == 0)
        {
            return;
        }
        // An image without a sprite still needs a texture to sample, so it takes the one of
        // UiSprites.White.
        var texture = textures.Get((image.Sprite ?? UiSprites.White).Texture);
        var m = image.RectTransform.CurrentLocalToScreen;
        // Each triangle takes four vertices as a quad: 6 vertices make 2 triangles and so 8 batch
        // vertices. The room is checked before the first is emitted.
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        // Quads throughout: switching the batch's mode would drop the bound texture.
        Rlgl.Begin(DrawMode.Quads);
        SetColour(colour);
        // The third corner is sent twice, which collapses the quad into the triangle. The bound i
        // + 2 leaves out one or two trailing vertices that form no triangle.
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            Emit(Vector2.Transform(vertices[i].Position, m), vertices[i].Uv);
            Emit(Vector2.Transform(vertices[i + 1].Position, m), vertices[i + 1].Uv);
            Emit(Vector2.Transform(vertices[i + 2].Position, m), vertices[i + 2].Uv);
            Emit(Vector2.Transform(vertices[i + 2].Position, m), vertices[i + 2].Uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private unsafe void DrawText(TextLabel label, float alpha)
    {
        var glyphs = label.Layout.Glyphs;
        var m = label.RectTransform.CurrentLocalToScreen;
        var labelAlpha = label.Color.A * label.Tint.A * alpha;
        var tint = label.Tint;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            // Blanks take up room in the layout but have nothing to draw.
            if (g.Codepoint is ' ' or '\t')
            {
                continue;
            }
            // The face is returned along with the index, so texture and metrics are read per glyph
            // rather than once per label.
            var (font, index) = fonts.Glyph(label.Font, g.Codepoint);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            // Font metrics are in pixels at the base size: with a base size of 32, a glyph of size
            // 48 is scaled by 1.5.
            var scale = g.Size / font.BaseSize;
            var pad = font.GlyphPadding;
            var left = g.X + (info.OffsetX - pad) * scale;
            // Half of the line's extra height is taken off the top: at size 20 and a line factor
            // of 1.2 that is 2 units. OffsetY counts downwards, so it is subtracted in y-up space.
            var top = g.Top - g.Size * (TextLayout.LineHeightFactor - 1f) / 2f - (info.OffsetY - pad) * scale;
            var width = (rec.Width + 2 * pad) * scale;
            var height = (rec.Height + 2 * pad) * scale;
            var tw = (float)font.Texture.Width;
            var th = (float)font.Texture.Height;
            // The texture rectangle is widened by the same padding as the quad, so the glyph is
            // not stretched.
            var u0 = (rec.X - pad) / tw;
            var v0 = (rec.Y - pad) / th;
            var u1 = (rec.X + rec.Width + pad) / tw;
            var v1 = (rec.Y + rec.Height + pad) / th;
            var colour = g.Color * tint;
            colour = colour.WithAlpha(colour.A * labelAlpha);
            var passes = g.Bold ? 2 : 1;
            Rlgl.CheckRenderBatchLimit(4 * passes);
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            SetColour(colour);
            for (var p = 0; p < passes; p++)
            {
                // Bold is a second copy moved right by size / 24, but at least 1 unit: 2 at size
                // 48, 1 at size 12. The first pass has no shift.
                var shift = p * MathF.Max(1f, g.Size / 24f);
                Emit(Vector2.Transform(new Vector2(left + shift, top), m), new Vector2(u0, v0));
                Emit(Vector2.Transform(new Vector2(left + shift, top - height), m), new Vector2(u0, v1));
                Emit(Vector2.Transform(new Vector2(left + shift + width, top - height), m), new Vector2(u1, v1));
                Emit(Vector2.Transform(new Vector2(left + shift + width, top), m), new Vector2(u1, v0));
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private void Emit(Vector2 uiPoint, Vector2 uv)
    {
        // rlgl stores the current texture coordinate with a vertex when the vertex is issued, so
        // the coordinate goes first.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(uiPoint.X, screenHeight - uiPoint.Y);
    }

    private static void SetColour(EngineColor c) =>
        Rlgl.Color4ub(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    /// <summary>Scissors to the mask chain and the canvas's own area (a camera's rectangle), whichever are set.</summary>
    private void Clip(Mask? clip, Rect? area)
    {
        var on = clip is not null || area is not null;
        // An unchanged clip returns early, since starting or ending a scissor flushes the batch.
        if (clip == activeClip && area == activeArea && on == clipping)
        {
            return;
        }
        activeClip = clip;
        activeArea = area;
        if (clipping)
        {
            Raylib.EndScissorMode();
            clipping = false;
        }
        if (!on)
        {
            return;
        }
        var bounds = area ?? clip!.RectTransform.ScreenBounds;
        // Intersects the mask with its ancestors: spans 0 to 100 and 60 to 200 leave 60 to 100.
        // Without an area the first round meets the mask's own bounds and changes nothing.
        for (var m = clip; m is not null; m = m.ParentMask)
        {
            var outer = m.RectTransform.ScreenBounds;
            bounds = Rect.FromMinMax(Vector2.Max(bounds.Min, outer.Min), Vector2.Min(bounds.Max, outer.Max));
        }
        var x = (int)MathF.Floor(bounds.X);
        // The scissor starts at its top edge in y-down space: on a screen 600 high, bounds at y
        // 100 with height 50 start at 450.
        var yDown = (int)MathF.Floor(screenHeight - bounds.Y - bounds.Height);
        // Masks that do not overlap give a negative size, which is raised to 0 so that nothing is
        // drawn.
        Raylib.BeginScissorMode(x, yDown, Math.Max(0, (int)MathF.Ceiling(bounds.Width)), Math.Max(0, (int)MathF.Ceiling(bounds.Height)));
        clipping = true;
    }
}
