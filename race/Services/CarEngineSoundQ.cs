/*
 * Gives a car its engine voices and drives them from the vehicle's state. Initialize must come
 * first: it instantiates the sound under the car, sets volume, pitch and aggressiveness once, and
 * starts a per-frame subscription. Each frame Feed passes the same readings to both voices, and
 * for a user ShowFor then picks the audible one from the camera mode. Dispose ends the
 * subscription.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.RACE;

/// <summary>A car's engine sound: exterior and interior voices fed from the vehicle every frame, the interior one heard in the seat view.</summary>
public class CarEngineSoundQ : IDisposable
{
    public CompositeDisposable disposableBag = new();
    public CarObjectContainer carContainer = null!;
    public PlayerRole playerRole;

    [Inject]
    public IObjectResolver scopeContainer = null!;

    private VKD_Camera? watchedCamera;
    /// <summary>
    /// Null until the first ShowFor call, so that call sets both voices whatever state the template
    /// left them in.
    /// </summary>
    private VKD_Camera.CameraMode? shownMode;
    private bool disposed;

    /// <summary>
    /// Reads carContainer, so it can be used only once Initialize has assigned that.
    /// </summary>
    public EngineSoundAssetContainer? soundAsset => carContainer.assetContainer?.engineSound;

    public void Initialize(PlayerRole role, CarObjectContainer carContainer)
    {
        playerRole = role;
        this.carContainer = carContainer;
        // A car without a sound asset or template stays silent: no voices are made and no frame
        // subscription starts.
        if (soundAsset is not { templateObject: { } template } asset)
        {
            return;
        }
        var sound = template.Instantiate(carContainer.Transform);
        // The template's child order matters: child 0 is the exterior voice and child 1 the
        // interior one.
        var exterior = sound.Transform.GetChild(0).GameObject.GetComponent<EngineSoundVoice>()!;
        var interior = sound.Transform.GetChild(1).GameObject.GetComponent<EngineSoundVoice>()!;
        carContainer.engineSounds = (exterior, interior);
        foreach (var voice in (EngineSoundVoice[])[exterior, interior])
        {
            voice.MasterVolume = asset.volume;
            voice.PitchMultiplier = asset.pitch;
            voice.Aggressiveness = asset.aggresssiveness;
        }
        // Only users get a watched camera. For other roles Feed never calls ShowFor, so their
        // voices keep the active state the template gave them.
        if (PlayerRoles.IsUser(role) && scopeContainer.TryResolveKeyed<RacePlayerContainer>(role, out var player))
        {
            watchedCamera = player.vkdCamera;
        }
        // While the car is inactive nothing is fed, and the voices hold their last values. IsAlive
        // is tested first so that a destroyed car's GameObject is not touched.
        disposableBag.Add(Observable.EveryUpdate(ReactiveLoop.Current.Frame)
            .Where(this, static (_, self) => self.carContainer.IsAlive && self.carContainer.GameObject.ActiveInHierarchy)
            .Subscribe(this, static (_, self) => self.Feed()));
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Feed()
    {
        if (carContainer.engineSounds is not var (exterior, interior))
        {
            return;
        }
        var vkd = carContainer.vkd;
        var shifting = vkd.changingGear;
        // A stopped engine is reported as 0 rpm, whatever engineRPM still holds.
        var rpm = vkd.engineRunning ? vkd.engineRPM : 0f;
        // The sign is ignored, so a throttle of -0.5 counts as gas, while 0.005 falls below the
        // threshold. During a gear change it is false even at full throttle.
        var gas = MathF.Abs(vkd.throttleInput) >= 0.01f && !shifting;
        var reversing = vkd.direction == -1;
        Feed(exterior, rpm, shifting, vkd.speed, gas, reversing, vkd.throttleInput);
        Feed(interior, rpm, shifting, vkd.speed, gas, reversing, vkd.throttleInput);
        if (watchedCamera is { IsAlive: true } camera)
        {
            ShowFor(camera.cameraMode, exterior, interior);
        }
        else if (PlayerRoles.IsUser(playerRole))
        {
            // A user without a living camera hears the exterior voice, as in the TPS view.
            ShowFor(VKD_Camera.CameraMode.TPS, exterior, interior);
        }
    }

    private void ShowFor(VKD_Camera.CameraMode mode, EngineSoundVoice exterior, EngineSoundVoice interior)
    {
        // The voices are switched only when the mode changes, not every frame.
        if (shownMode == mode)
        {
            return;
        }
        shownMode = mode;
        // Only FPS selects the interior voice; any other mode selects the exterior one.
        var seat = mode == VKD_Camera.CameraMode.FPS;
        interior.GameObject.SetActive(seat);
        exterior.GameObject.SetActive(!seat);
    }

    private static void Feed(EngineSoundVoice voice, float rpm, bool shifting, float speed, bool gas, bool reversing, float throttle)
    {
        voice.Rpm = rpm;
        voice.Shifting = shifting;
        voice.Speed = speed;
        voice.GasPressed = gas;
        voice.Reversing = reversing;
        // The voice gets the amount without its sign, so -0.5 arrives as 0.5; direction is carried
        // by Reversing alone.
        voice.Throttle = MathF.Abs(throttle);
    }
}
