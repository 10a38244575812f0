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
/// A still copy of the host's current picture drawn with plain Raylib-cs calls and the same passes: the opaque
/// meshes with the lit shader, the sprites as billboards into an off-screen texture, that texture through the
/// colour shader onto the screen, then the canvas's rectangles and texts.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly LitShader lit = new();
    private readonly Shader post = ShaderCode.Load("screen.vs.glsl", "color-adjust.fs.glsl");
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color, Texture2D? Texture)> solids = [];
    private readonly List<(Texture2D Texture, Rectangle Source, Vector3 Position, Vector2 Size, Raylib_cs.Color Color)> sprites = [];
    private readonly List<(Rectangle Rect, Raylib_cs.Color Color)> rects = [];
    private readonly List<(nint Text, Vector2 At, float Size, Raylib_cs.Color Color)> texts = [];
    private readonly Raylib_cs.Material material;
    private readonly Font font;
    private readonly Camera3D camera;
    private readonly Raylib_cs.Color background;
    private readonly Vector3 eye;
    private readonly RenderTexture2D target;

    public BareScene(DesktopWindow window)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var world = RenderWorld.Current;
        var main = world.Cameras.OrderBy(c => c.Depth).First();
        eye = main.Transform.Position;
        camera = new Camera3D(RaylibSpace.Convert(eye), RaylibSpace.Convert(eye + main.Transform.Forward), RaylibSpace.Convert(main.Transform.Up), main.FieldOfView, CameraProjection.Perspective);
        background = RaylibSpace.Convert(main.BackgroundColor);
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.ActiveAndEnabled)
            {
                continue;
            }
            if (renderer is MeshRenderer mesh && mesh.Mesh is { } m && meshes.TryGet(m, out var gpu))
            {
                var texture = mesh.ResolveTexture();
                solids.Add((gpu, RaylibSpace.Model(mesh.Transform.LocalToWorld), RaylibSpace.Convert(mesh.ResolveColor()), texture is null ? null : window.Textures.Get(texture)));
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
                if (!item.Visible || item.Alpha <= 0f)
                {
                    continue;
                }
                var b = item.Graphic.RectTransform.ScreenBounds;
                if (item.Graphic is Image image)
                {
                    rects.Add((new Rectangle(b.X, height - b.Y - b.Height, b.Width, b.Height), RaylibSpace.Convert(image.Color)));
                }
                else if (item.Graphic is TextLabel label && label.Text.Length > 0)
                {
                    texts.Add((Marshal.StringToCoTaskMemUTF8(label.Text), new Vector2(b.X, height - b.Y - b.Height), label.UsedFontSize, RaylibSpace.Convert(label.Color)));
                }
            }
        }
        font = window.Fonts.Glyph(TextLabel.DefaultFont, 'I').Font;
        target = Raylib.LoadRenderTexture(window.Width, window.Height);
    }

    public string Contents => $"{solids.Count} meshes, {sprites.Count} sprites, {rects.Count} rectangles, {texts.Count} texts";

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background);
        Raylib.BeginMode3D(camera);
        Rlgl.SetCullFace(0);
        lit.SetScene(RenderSettings.Current, RenderWorld.Current.LightList, eye);
        lit.SetSurface(Vector3.Zero, false);
        foreach (var (mesh, model, color, texture) in solids)
        {
            material.Maps[0].Color = color;
            material.Maps[0].Texture = texture ?? default(Texture2D) with { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            Raylib.DrawMesh(mesh, material, model);
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthMask();
        foreach (var (texture, source, position, size, color) in sprites)
        {
            Raylib.DrawBillboardRec(camera, texture, source, position, size, color);
        }
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(post);
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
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

    public void Dispose()
    {
        foreach (var t in texts)
        {
            Marshal.FreeCoTaskMem(t.Text);
        }
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(post);
        lit.Dispose();
        meshes.Dispose();
    }
}
