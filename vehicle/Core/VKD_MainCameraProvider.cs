/*
 * Keeps one shared reference to the main camera and tells subscribers when it changes. Initialize
 * hooks TryUpdate into the draw phase, and Cleanup undoes the hook at quit; reading MainCamera
 * replaces a dead or inactive camera on demand.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>The cached main camera, refreshed when it changes, with an event for those who follow it.</summary>
public static class VKD_MainCameraProvider
{
    public static Camera? cachedCamera;

    private static IDisposable? drawHook;
    private static GameHost? quitHost;

    public static event Action<Camera>? OnMainCameraChanged;

    public static Camera? MainCamera
    {
        get
        {
            // Reading here refreshes the cache but does not raise OnMainCameraChanged.
            if (cachedCamera is null || !cachedCamera.IsAlive || !cachedCamera.GameObject.ActiveInHierarchy)
            {
                cachedCamera = Camera.Main;
            }
            return cachedCamera;
        }
    }

    /// <summary>Looks at the main camera before every drawn frame, and cleans up when the application quits.</summary>
    public static void Initialize()
    {
        // Removes an earlier hook first, so calling Initialize twice does not check twice per
        // frame.
        Cleanup();
        var host = GameHost.Current;
        // One step ahead of BeginFrame, so subscribers hear of a new camera before that frame
        // starts drawing.
        drawHook = host.AddSystem(FramePhase.Draw, static () => TryUpdate(Camera.Main), DrawOrder.BeginFrame - 1);
        quitHost = host;
        host.Application.Quitting += Cleanup;
    }

    public static void TryUpdate(Camera? camera)
    {
        // The same camera raises no event again, and neither does one without the main camera tag.
        if (camera is null || camera == cachedCamera || !camera.CompareTag(Camera.MainCameraTag))
        {
            return;
        }
        cachedCamera = camera;
        OnMainCameraChanged?.Invoke(camera);
    }

    public static void ForceRefresh()
    {
        // Kept so that the event is raised just for a real change.
        var previous = cachedCamera;
        cachedCamera = Camera.Main;
        if (cachedCamera is not null && cachedCamera != previous)
        {
            OnMainCameraChanged?.Invoke(cachedCamera);
        }
    }

    public static void Cleanup()
    {
        drawHook?.Dispose();
        drawHook = null;
        if (quitHost is not null)
        {
            quitHost.Application.Quitting -= Cleanup;
            quitHost = null;
        }
        cachedCamera = null;
    }

    public static void ResetStatics()
    {
        drawHook?.Dispose();
        drawHook = null;
        cachedCamera = null;
        // Drops the subscribers too, which Cleanup leaves in place.
        OnMainCameraChanged = null;
    }
}
