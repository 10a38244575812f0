using System.Numerics;
using Quorvex.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Quorvex.Engine.Rendering.Camera;
using EngineMaterial = Quorvex.Engine.Rendering.Material;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// Draws a host's world for every enabled camera in depth order into its viewport: background, opaque meshes,
/// then blended renderers by sorting layer and order; then the edge smoothing and colour adjustments over the result.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    // Engine front faces wind clockwise on screen, raylib's counter-clockwise.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly TextureCache textures;
    private readonly MeshCache meshes = new();
    private readonly LitShader lit = new();
    private readonly SkyPass sky = new();
    private readonly PostProcessPass post = new();
    private readonly SurfaceDrawer surfaces;
    private readonly List<EngineCamera> cameras = [];
    private readonly List<SortedItem> sorted = [];
    private readonly List<OpaqueItem> opaque = [];
    private static readonly Comparison<OpaqueItem> NearFirst = OpaqueItem.Compare;
    private static readonly Comparison<SortedItem> BlendOrder = SortedItem.Compare;
    private Raylib_cs.Material material;

    public WorldRenderer(TextureCache textures, FontCache fonts)
    {
        this.textures = textures;
        surfaces = new SurfaceDrawer(textures, fonts);
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
    }

    /// <summary>Meshes drawn and skipped by culling in the last frame, for tests and benchmarks.</summary>
    public int DrawnMeshes { get; private set; }

    public int CulledRenderers { get; private set; }

    /// <summary>Meshes with a copy on the GPU.</summary>
    public int LiveMeshes => meshes.Count;

    public void DrawWorld(GameHost host)
    {
        var world = host.GetService<RenderWorld>();
        DrawnMeshes = 0;
        CulledRenderers = 0;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (world is null || world.Cameras.Count == 0)
        {
            return;
        }
        // The world always goes through the screen pass, which smooths its edges: the window itself is not
        // multisampled, as the software drivers of machines without a graphics card pay several times over for it.
        post.Begin(width, height);
        var settings = host.GetOrAddService(static () => new RenderSettings());
        cameras.Clear();
        foreach (var c in world.CameraList)
        {
            cameras.Add(c);
        }
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        foreach (var camera in cameras)
        {
            DrawCamera(camera, world, settings, width, height);
        }
        cameras.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Gives back the GPU copies of meshes collected since the last frame.</summary>
    public void ReleaseCollectedMeshes() => meshes.ReleaseCollected();

    public void DrawPostProcess(GameHost host)
    {
        if (post.Capturing)
        {
            post.End(host.GetOrAddService(static () => new ColorAdjustments()));
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        lit.Dispose();
        sky.Dispose();
        post.Dispose();
    }

    private void DrawCamera(EngineCamera camera, RenderWorld world, RenderSettings settings, int width, int height)
    {
        var r = camera.PixelRect;
        var x = (int)MathF.Round(r.X);
        var y = (int)MathF.Round(r.Y);
        var w = (int)MathF.Round(r.X + r.Width) - x;
        var h = (int)MathF.Round(r.Y + r.Height) - y;
        if (w <= 0 || h <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);

        var view = RaylibSpace.View(camera);
        var projection = RaylibSpace.Projection(camera, (float)w / h);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        var eye = camera.Transform.Position;
        Clear(camera, settings, view, projection, eye);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        var frustum = new Frustum(camera, (float)w / h);
        lit.SetScene(settings, world.LightList, eye);
        sorted.Clear();
        opaque.Clear();
        GatherStaticBatches(camera, world, frustum, eye);
        foreach (var renderer in world.RendererList)
        {
            if (renderer is MeshRenderer { IsBatched: true })
            {
                continue;
            }
            var layer = renderer.GameObject.Layer;
            if (!Layers.InMask(layer, camera.CullingMask))
            {
                continue;
            }
            var bounds = renderer.Bounds;
            var radius = bounds.Extents.Length();
            var distance = Vector3.Distance(bounds.Center, eye);
            if (distance - radius > camera.CullDistanceFor(layer) || !frustum.Sees(bounds.Center, radius))
            {
                CulledRenderers++;
                continue;
            }
            if (renderer is MeshRenderer mesh && mesh.SharedMaterial is not { IsTransparent: true })
            {
                if (mesh.Mesh is { } m)
                {
                    opaque.Add(new OpaqueItem(mesh, m, mesh.Transform.LocalToWorld, distance));
                }
            }
            else
            {
                sorted.Add(new SortedItem(renderer, renderer.SortingLayerIndex, renderer.SortingOrder, distance));
            }
        }

        opaque.Sort(NearFirst);
        foreach (var item in opaque)
        {
            DrawMesh(item.Look, item.Mesh, item.Model);
        }

        // Blended renderers test against the opaque depth but do not write it, so draw order decides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        sorted.Sort(BlendOrder);
        surfaces.BeginCamera(camera);
        foreach (var item in sorted)
        {
            if (item.Renderer is MeshRenderer mesh)
            {
                Rlgl.DrawRenderBatchActive();
                DrawMesh(mesh);
            }
            else
            {
                surfaces.Draw(item.Renderer);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
        // Emptied once drawn, so a closed scene's renderers and meshes are not held here until the next frame.
        sorted.Clear();
        opaque.Clear();
    }

    private void Clear(EngineCamera camera, RenderSettings settings, Matrix4x4 view, Matrix4x4 projection, Vector3 eye)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = RaylibSpace.Convert(camera.BackgroundColor);
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Skybox:
                sky.Draw(settings, view, projection, RaylibSpace.Convert(eye));
                ClearDepth();
                break;
            case CameraClearFlags.DepthOnly:
                ClearDepth();
                break;
        }
    }

    private static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>The static scenery's batches that the camera sees, each culled as one by its cell's bounds.</summary>
    private void GatherStaticBatches(EngineCamera camera, RenderWorld world, Frustum frustum, Vector3 eye)
    {
        var batches = world.StaticBatching.BatchList;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!Layers.InMask(batch.Layer, camera.CullingMask))
            {
                continue;
            }
            batch.Refresh();
            if (batch.Look is not { } look)
            {
                continue;
            }
            var model = batch.Anchor.LocalToWorld;
            var bounds = batch.Mesh.Bounds.Transformed(model);
            var radius = bounds.Extents.Length();
            var distance = Vector3.Distance(bounds.Center, eye);
            if (distance - radius > camera.CullDistanceFor(batch.Layer) || !frustum.Sees(bounds.Center, radius))
            {
                CulledRenderers++;
                continue;
            }
            opaque.Add(new OpaqueItem(look, batch.Mesh, model, distance));
        }
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        if (renderer.Mesh is { } mesh)
        {
            DrawMesh(renderer, mesh, renderer.Transform.LocalToWorld);
        }
    }

    /// <summary>A mesh placed by <paramref name="model"/>, in the look (material, overrides, outline) of <paramref name="renderer"/>.</summary>
    private unsafe void DrawMesh(MeshRenderer renderer, Quorvex.Engine.Rendering.Mesh mesh, Matrix4x4 model)
    {
        if (!meshes.TryGet(mesh, out var gpu))
        {
            return;
        }
        var shared = renderer.SharedMaterial;
        var texture = renderer.ResolveTexture();
        material.Maps[0].Color = RaylibSpace.Convert(renderer.ResolveColor());
        material.Maps[0].Texture = texture is null ? default(Texture2D) with { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 } : textures.Get(texture);
        lit.SetSurface(LitShader.Rgb(renderer.ResolveEmission()), shared is { Shader: ShaderKind.Unlit });
        Raylib.DrawMesh(gpu, material, RaylibSpace.Model(model));
        DrawnMeshes++;
        var (outline, outlineColor) = renderer.ResolveOutline();
        if (outline > 0f)
        {
            DrawOutline(gpu, mesh, model, outline, outlineColor);
        }
    }

    /// <summary>
    /// The mesh again, grown about its centre by <paramref name="width"/> per cent of its size, unlit, with only its
    /// inner faces drawn, so a rim of the colour shows round the first drawing.
    /// </summary>
    private unsafe void DrawOutline(Raylib_cs.Mesh gpu, Quorvex.Engine.Rendering.Mesh mesh, Matrix4x4 model, float width, Color color)
    {
        var centre = mesh.Bounds.Center;
        var grow = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(1f + width * 0.01f) * Matrix4x4.CreateTranslation(centre);
        material.Maps[0].Color = RaylibSpace.Convert(color);
        material.Maps[0].Texture = default(Texture2D) with { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        lit.SetSurface(Vector3.Zero, isUnlit: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.DrawMesh(gpu, material, RaylibSpace.Model(grow * model));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);
    }
}
