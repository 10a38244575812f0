namespace Quorvex.Engine.Rendering;

/// <summary>
/// Tells renderers with visibility listeners when the enabled cameras start or stop seeing them, once a
/// frame after the late update, with the same layer, distance and view-volume tests the drawing uses.
/// </summary>
internal sealed class RendererVisibility
{
    private readonly RenderWorld world;
    private readonly List<Renderer> changed = [];
    private Frustum[] frusta = new Frustum[4];

    private RendererVisibility(GameHost host)
    {
        world = RenderWorld.For(host);
        host.AddSystem(FramePhase.LateUpdate, Run, SystemOrder);
    }

    // After the components' late update, so cameras that follow a car have moved.
    private const int SystemOrder = 100;

    internal static void Attach(GameHost host) => host.GetOrAddService(() => new RendererVisibility(host));

    private void Run()
    {
        var cameras = world.CameraList;
        if (frusta.Length < cameras.Count)
        {
            frusta = new Frustum[cameras.Count * 2];
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            frusta[i] = new Frustum(cameras[i], cameras[i].Aspect);
        }
        var renderers = world.RendererList;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.HasVisibilityListeners && renderer.IsVisible != Seen(renderer, cameras))
            {
                changed.Add(renderer);
            }
        }
        // Listeners may show or hide objects, so they run after the walk over the list.
        for (var i = 0; i < changed.Count; i++)
        {
            changed[i].SetVisible(!changed[i].IsVisible);
        }
        changed.Clear();
    }

    private bool Seen(Renderer renderer, List<Camera> cameras)
    {
        var layer = renderer.GameObject.Layer;
        var bounds = renderer.Bounds;
        var radius = bounds.Extents.Length();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!Layers.InMask(layer, camera.CullingMask))
            {
                continue;
            }
            var distance = System.Numerics.Vector3.Distance(bounds.Center, camera.Transform.Position);
            if (distance - radius <= camera.CullDistanceFor(layer) && frusta[i].Sees(bounds.Center, radius))
            {
                return true;
            }
        }
        return false;
    }
}
