/*
 * The constructor walks the engine's cameras, renderers and canvases once and stores what raylib
 * needs in lists; DrawFrame then replays the lists without touching the scene objects. DrawView
 * handles one camera and depends on the render state left by the steps before it, so its flushes
 * and state changes must keep their order. Lights and render settings are the exception to the
 * copy: they are read from the engine at each draw. Construct it after the host has drawn, since
 * screen bounds and glyphs are read, and dispose it while the window is open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Raylib_cs;
using EngineCamera = Quorvex.Engine.Rendering.Camera;
using Image = Quorvex.Engine.UI.Image;

namespace Quorvex.Game.Bench;

/// <summary>
/// A still copy of the host's current picture drawn with plain Raylib-cs calls and the same passes: for each camera
/// in depth order, in its viewport, its background (colour or sky) and every opaque mesh one by one with the lit
/// shader, each with its own material's colour, texture and glow, static or not, and the sprites as billboards,
/// all into an off-screen texture; that texture through the colour shader onto the screen, then the canvas's
/// rectangles and texts.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly LitShader lit = new();
    private readonly SkyPass sky = new();
    private readonly Shader post = ShaderCode.Load("screen.vs.glsl", "color-adjust.fs.glsl");
    /// <summary>
    /// Models and colours are already converted to raylib's space. Textures here and in the sprites
    /// come from the window's cache, so Dispose leaves them alone.
    /// </summary>
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color, Texture2D? Texture, Vector3 Emission, bool Unlit, int Layer)> solids = [];
    private readonly List<(Texture2D Texture, Rectangle Source, Vector3 Position, Vector2 Size, Raylib_cs.Color Color)> sprites = [];
    private readonly List<(Rectangle Rect, Raylib_cs.Color Color)> rects = [];
    private readonly List<(nint Text, Vector2 At, float Size, Raylib_cs.Color Color)> texts = [];
    private readonly List<View> views = [];
    private readonly Raylib_cs.Material material;
    private readonly Font font;
    private readonly RenderTexture2D target;

    public BareScene(DesktopWindow window)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var world = RenderWorld.Current;
        // Lower depth is drawn first, so later cameras paint over earlier ones where viewports
        // overlap.
        foreach (var camera in world.Cameras.OrderBy(c => c.Depth))
        {
            views.Add(new View(camera));
        }
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.ActiveAndEnabled)
            {
                continue;
            }
            // Transparent meshes, and those the cache can't supply, fail this test and are left
            // out, as they are not sprites either.
            if (renderer is MeshRenderer mesh && mesh.SharedMaterial is not { IsTransparent: true } && mesh.Mesh is { } m && meshes.TryGet(m, out var gpu))
            {
                var texture = mesh.ResolveTexture();
                solids.Add((gpu, RaylibSpace.Model(mesh.Transform.LocalToWorld), RaylibSpace.Convert(mesh.ResolveColor()), texture is null ? null : window.Textures.Get(texture),
                    LitShader.Rgb(mesh.ResolveEmission()), mesh.SharedMaterial is { Shader: ShaderKind.Unlit }, mesh.GameObject.Layer));
            }
            else if (renderer is SpriteRenderer { Sprite: { } sprite } s)
            {
                var region = sprite.Region;
                sprites.Add((window.Textures.Get(sprite.Texture), new Rectangle(region.X, region.Y, region.Width, region.Height), RaylibSpace.Convert(s.Transform.Position), s.Size, RaylibSpace.Convert(s.Color)));
            }
        }
        var height = window.Height;
        var canvases = CanvasSystem.Current;
        foreach (var canvas in canvases.SortedCanvases)
        {
            foreach (var item in canvases.ItemsOf(canvas))
            {
                // Widgets that are hidden or fully transparent would add draw calls without a
                // picture.
                if (!item.Visible || item.Alpha <= 0f)
                {
                    continue;
                }
                var b = item.Graphic.RectTransform.ScreenBounds;
                if (item.Graphic is Image image)
                {
                    // Turns the bottom-up y of the bounds into raylib's top-down y, measured to
                    // the upper edge.
                    rects.Add((new Rectangle(b.X, height - b.Y - b.Height, b.Width, b.Height), RaylibSpace.Convert(image.Color)));
                }
                else if (item.Graphic is TextLabel label && label.Text.Length > 0)
                {
                    // The UTF-8 copy is unmanaged memory owned by this list until Dispose frees
                    // it.
                    texts.Add((Marshal.StringToCoTaskMemUTF8(label.Text), new Vector2(b.X, height - b.Y - b.Height), label.UsedFontSize, RaylibSpace.Convert(label.Color)));
                }
            }
        }
        font = window.Fonts.Glyph(TextLabel.DefaultFont, 'I').Font;
        target = Raylib.LoadRenderTexture(window.Width, window.Height);
    }

    public string Contents => $"{views.Count} cameras, {solids.Count} meshes, {sprites.Count} sprites, {rects.Count} rectangles, {texts.Count} texts";

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var view in views)
        {
            DrawView(view);
        }
        // The last view leaves its own scissor and viewport behind; both are reset to the whole
        // texture before the pass ends.
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, target.Texture.Width, target.Texture.Height);
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(post);
        // OpenGL keeps render textures bottom-up, so the negative source height turns the picture
        // upright.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        // Rectangles and texts come after the shader pass, so the colour adjustment does not reach
        // them.
        foreach (var (rect, color) in rects)
        {
            Raylib.DrawRectangleRec(rect, color);
        }
        foreach (var (text, at, size, color) in texts)
        {
            Raylib.DrawTextEx(font, (sbyte*)text, at, size, 0f, color);
        }
        Raylib.EndDrawing();
    }

    private void DrawView(View view)
    {
        var (x, y, w, h) = view.Pixels;
        // Draws still waiting in the batch would otherwise be issued with the new viewport and
        // matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        // A clear ignores the viewport but obeys the scissor, which keeps this camera from wiping
        // its neighbours.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.ViewMatrix);
        if (view.Clear == CameraClearFlags.SolidColor)
        {
            Rlgl.ClearColor(view.Background.R, view.Background.G, view.Background.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            if (view.Clear == CameraClearFlags.Skybox)
            {
                sky.Draw(RenderSettings.Current, view.ViewMatrix, view.Projection, view.Camera.Position);
            }
            // Flushes first, then clears with colour writing off, so only depth is reset. The sky
            // just drawn, or the picture of earlier cameras for other clear flags, stays visible.
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Front faces are culled because the z mirror in the model matrices reverses the winding.
        Rlgl.SetCullFace(0);
        lit.SetScene(RenderSettings.Current, RenderWorld.Current.LightList, view.Eye);
        foreach (var (mesh, model, color, texture, emission, unlit, layer) in solids)
        {
            if (!Layers.InMask(layer, view.CullingMask))
            {
                continue;
            }
            material.Maps[0].Color = color;
            // A mesh without a texture gets raylib's built-in white one; otherwise the shared
            // material would keep the texture of the mesh before it.
            material.Maps[0].Texture = texture ?? default(Texture2D) with { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            lit.SetSurface(emission, unlit);
            Raylib.DrawMesh(mesh, material, model);
        }
        // The sprites need other culling and depth state, so pending draws go out first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        // Sprites are still tested against the meshes' depth but write none, so they don't cut
        // pieces out of each other.
        Rlgl.DisableDepthMask();
        foreach (var (texture, source, position, size, color) in sprites)
        {
            Raylib.DrawBillboardRec(view.Camera, texture, source, position, size, color);
        }
        Rlgl.DrawRenderBatchActive();
        // Restored after the flush. With depth writing off, the next camera's depth clear would
        // have no effect.
        Rlgl.EnableDepthMask();
    }

    /// <summary>A camera's viewport, matrices and background, taken once.</summary>
    private sealed class View
    {
        public View(EngineCamera camera)
        {
            var r = camera.PixelRect;
            var x = (int)MathF.Round(r.X);
            var y = (int)MathF.Round(r.Y);
            // Rounds both edges and subtracts, so neighbouring viewports meet without a gap. With
            // X 426.7 and width 426.7 the edges are 427 and 853, giving 426 pixels, and the next
            // viewport starts at 853.
            Pixels = (x, y, (int)MathF.Round(r.X + r.Width) - x, (int)MathF.Round(r.Y + r.Height) - y);
            Eye = camera.Transform.Position;
            ViewMatrix = RaylibSpace.View(camera);
            // The aspect comes from the rounded pixels, so it fits the viewport really used.
            Projection = RaylibSpace.Projection(camera, (float)Pixels.W / Pixels.H);
            // Serves the sky and the billboards, which need a camera rather than matrices.
            Camera = new Camera3D(RaylibSpace.Convert(Eye), RaylibSpace.Convert(Eye + camera.Transform.Forward), RaylibSpace.Convert(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
            Clear = camera.ClearFlags;
            Background = RaylibSpace.Convert(camera.BackgroundColor);
            CullingMask = camera.CullingMask;
        }

        public (int X, int Y, int W, int H) Pixels { get; }

        public Vector3 Eye { get; }

        public Matrix4x4 ViewMatrix { get; }

        public Matrix4x4 Projection { get; }

        public Camera3D Camera { get; }

        public CameraClearFlags Clear { get; }

        public Raylib_cs.Color Background { get; }

        public int CullingMask { get; }
    }

    public void Dispose()
    {
        foreach (var t in texts)
        {
            Marshal.FreeCoTaskMem(t.Text);
        }
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(post);
        lit.Dispose();
        sky.Dispose();
        meshes.Dispose();
    }
}
