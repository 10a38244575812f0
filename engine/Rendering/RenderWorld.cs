namespace Quorvex.Engine.Rendering;

/// <summary>The enabled cameras, lights and renderers of a host, kept by their components as they are enabled and disabled.</summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Renderer> renderers = [];

    public static RenderWorld Current => For(GameHost.Current);

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<Renderer> Renderers => renderers;

    // The renderer walks the lists themselves: a foreach over the interfaces would box an enumerator each frame.
    internal List<Camera> CameraList => cameras;

    internal List<Light> LightList => lights;

    internal List<Renderer> RendererList => renderers;

    internal StaticBatching StaticBatching { get; } = new();

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal static RenderWorld For(Component component) => For(component.GameObject.Host);

    /// <summary>The host's world, made on first use; it batches the static scenery of every scene built after that.</summary>
    internal static RenderWorld For(GameHost host)
    {
        if (host.GetService<RenderWorld>() is { } world)
        {
            return world;
        }
        world = new RenderWorld();
        host.SetService(world);
        host.Scenes.SceneLoaded += world.OnSceneLoaded;
        host.Scenes.SceneUnloaded += world.OnSceneUnloaded;
        return world;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => StaticBatching.Combine(scene);

    private void OnSceneUnloaded(Scene scene) => StaticBatching.Forget(scene);
}
