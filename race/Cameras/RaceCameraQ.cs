/*
 * Configures a VKD_Camera for one player role and keeps it pointed at that role's current car.
 * Initialize must come first: it stores the camera, which the setters need, applies clip and cull
 * distances, subscribes to new cars and sets viewport and follow distances. For the single-player
 * role it also starts a check, once a second, that switches the framing between portrait and
 * landscape. Dispose ends the subscription and the check but leaves the camera's settings as they
 * are.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.RACE;

/// <summary>
/// Sets up one user's vehicle camera for its role: its part of the screen, orientation, follow distance and height,
/// reach and cull distances from the scene configuration, and its audio listener; it follows each new car of the role.
/// </summary>
public class RaceCameraQ : IDisposable
{
    public const float SplitDistance = 6f;
    public const float SplitHeight = 2.25f;
    public const float SingleDistance = 5.25f;
    public const float SingleHeight = 2f;
    public const float PortraitDistance = 7.5f;
    public const float PortraitHeight = 2.5f;

    protected readonly CompositeDisposable disposableBag = new();
    protected readonly IObjectResolver scopeContainer;
    protected readonly ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar;
    protected readonly IPublisher<PlayerRole, OnUpdateListener> pubOnUpdateListener;
    protected readonly SystemInfo systemInfo;
    protected readonly BaseSceneConfigData configData;
    protected PlayerRole playerRole;
    protected VKD_Camera? vkdCam;
    protected AudioListener? audioListener;
    /// <summary>
    /// Null until the first check, so that check applies a framing whichever way the screen is
    /// turned.
    /// </summary>
    private bool? portrait;

    public RaceCameraQ(
        IObjectResolver scopeContainer,
        ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar,
        IPublisher<PlayerRole, OnUpdateListener> pubOnUpdateListener,
        SystemInfo systemInfo,
        BaseSceneConfigData configData)
    {
        this.scopeContainer = scopeContainer;
        this.subOnPlayNewCar = subOnPlayNewCar;
        this.pubOnUpdateListener = pubOnUpdateListener;
        this.systemInfo = systemInfo;
        this.configData = configData;
    }

    public VKD_Camera? Camera => vkdCam;

    public PlayerRole Role => playerRole;

    /// <summary>The part of the screen a role's camera draws, as fractions from the lower left corner.</summary>
    public static Rect ViewportFor(Device device, PlayerRole role) => (device, role) switch
    {
        (Device.Mobile, PlayerRole.UserOne) => new Rect(0f, 0f, 1f, 0.5f),
        (Device.Mobile, PlayerRole.UserTwo) => new Rect(0f, 0.5f, 1f, 0.5f),
        (Device.Desktop, PlayerRole.UserOne) => new Rect(0f, 0f, 0.5f, 1f),
        (Device.Desktop, PlayerRole.UserTwo) => new Rect(0.5f, 0f, 0.5f, 1f),
        _ => new Rect(0f, 0f, 1f, 1f),
    };

    /// <summary>
    /// An exception during setup is logged and not passed on, so the caller carries on and the
    /// steps completed before it stay in effect.
    /// </summary>
    public void Initialize(VKD_Camera camera, PlayerRole role)
    {
        try
        {
            Setup(camera, role);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Race camera of {role}");
        }
    }

    public void SetFarClipPlane(float distance)
    {
        if (vkdCam is { } cam)
        {
            cam.actualCamera.FarClipPlane = distance;
        }
    }

    public void SetCullDistances((int layer, float distance)[] distances)
    {
        if (vkdCam is not { } cam)
        {
            return;
        }
        // Starts from the camera's present distances, so layers that are not named keep theirs;
        // layer numbers outside the array are skipped. The array is assigned back at the end, so
        // the change does not depend on the getter handing out the live array.
        var array = cam.actualCamera.LayerCullDistances;
        foreach (var (layer, distance) in distances)
        {
            if (layer >= 0 && layer < array.Length)
            {
                array[layer] = distance;
            }
        }
        cam.actualCamera.LayerCullDistances = array;
    }

    public void SetCullingMasks(int mask)
    {
        if (vkdCam is { } cam)
        {
            cam.actualCamera.CullingMask = mask;
        }
    }

    /// <summary>On, off, or flipped when no value is given; the resulting state is announced under the role.</summary>
    public void ToggleAudioListener(bool? enable = null)
    {
        // Without a listener nothing is changed and nothing is published.
        if (audioListener is null)
        {
            return;
        }
        audioListener.Enabled = enable ?? !audioListener.Enabled;
        pubOnUpdateListener.Publish(playerRole, new OnUpdateListener(audioListener.Enabled));
    }

    public virtual void Dispose()
    {
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Setup(VKD_Camera camera, PlayerRole role)
    {
        // Stored before anything else, because SetFarClipPlane and SetCullDistances do nothing
        // while vkdCam is null.
        vkdCam = camera;
        playerRole = role;
        audioListener = camera.actualCamera.GameObject.GetComponent<AudioListener>();
        // With any other kind of configuration the camera keeps the clip and cull distances it
        // came with.
        if (configData is RaceSceneConfigData raceConfig)
        {
            SetFarClipPlane(raceConfig.camFarClipPlane);
            if (raceConfig.GetCullDistances() is { } distances)
            {
                SetCullDistances(distances);
            }
        }
        // The role is the message key, so another user's new car does not move this camera. Each
        // Initialize adds a subscription that lasts until Dispose.
        disposableBag.Add(subOnPlayNewCar.Subscribe(role, message => camera.SetTarget(message.newCarController.vkd, false)));
        // City cars drive through the view all the time; only standing scenery pulls it in.
        if (Layers.NameToLayer("TrafficCar") is >= 0 and var traffic)
        {
            // Clears just this layer's bit and leaves the other obstacles in place. The check for
            // a non-negative layer matters because C# masks shift counts: a shift by -1 would
            // clear bit 31 instead.
            camera.obstacleMask &= ~(1 << traffic);
        }
        var device = systemInfo.device;
        camera.actualCamera.Rect = ViewportFor(device, role);
        if (device == Device.Mobile && role == PlayerRole.UserTwo)
        {
            // User two has the upper half of a mobile screen, and the half turn makes the picture
            // upright when seen from the opposite edge.
            camera.actualCamera.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 180f);
        }
        // Depends on the role alone, so both split roles get the longer distance on every device.
        var split = role is PlayerRole.UserOne or PlayerRole.UserTwo;
        camera.TPSDistance = split ? SplitDistance : SingleDistance;
        camera.TPSHeight = split ? SplitHeight : SingleHeight;
        if (role == PlayerRole.UserSingle)
        {
            var (distance, height) = (camera.TPSDistance, camera.TPSHeight);
            // Carries the landscape values just set, so CheckPortrait can restore them. The first
            // tick comes after one second, so a screen that starts in portrait shows the landscape
            // framing until then.
            disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(1), ReactiveLoop.Current.GameTime)
                .Subscribe((this, distance, height), static (_, s) => s.Item1.CheckPortrait(s.distance, s.height)));
        }
    }

    private void CheckPortrait(float distance, float height)
    {
        var screen = Screen.Current;
        var now = screen.Width < screen.Height;
        // Does nothing unless the orientation has changed and the camera is alive. At 1080 by 1920
        // the framing becomes 7.5 and 2.5, and turning back to 1920 by 1080 restores 5.25 and 2; a
        // square screen counts as landscape.
        if (portrait == now || vkdCam is not { IsAlive: true } cam)
        {
            return;
        }
        portrait = now;
        cam.TPSDistance = now ? PortraitDistance : distance;
        cam.TPSHeight = now ? PortraitHeight : height;
    }
}
