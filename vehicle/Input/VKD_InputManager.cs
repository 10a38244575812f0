/*
 * Turns devices into driving values and switch events once a frame. Update first fills inputs,
 * either from the on-screen controls' record or through ReadDevices, and then calls RaiseSwitches.
 * Driving values are there to be read through GetInputs, while switches are pushed through static
 * events. The static methods that raise those events are public, so other code can trigger a
 * switch without a key. The bindings come from VKD_InputKeys.
 */
using Quorvex.Engine;
using Quorvex.Engine.Input;
using EngineInput = Quorvex.Engine.Input.Input;

/// <summary>
/// The package's own input source: each frame it fills the live record every car reads unless its inputs are
/// overridden (from the keyboard and gamepad, or from the on-screen controls while they are enabled), and it raises
/// the driver's switch events (engine, lights, indicators, gears, camera, slow motion, recorder, look back, trailer).
/// </summary>
[ExecutionOrder(-100)]
public class VKD_InputManager : VKD_Singleton<VKD_InputManager>
{
    /// <summary>Handler of <see cref="OnStartStopEngine"/>.</summary>
    public delegate void onStartStopEngine();
    /// <summary>Handler of <see cref="OnLowBeamHeadlights"/>.</summary>
    public delegate void onLowBeamHeadlights();
    /// <summary>Handler of <see cref="OnHighBeamHeadlights"/>.</summary>
    public delegate void onHighBeamHeadlights();
    /// <summary>Handler of <see cref="OnChangeCamera"/>.</summary>
    public delegate void onChangeCamera();
    /// <summary>Handler of <see cref="OnIndicatorLeft"/>.</summary>
    public delegate void onIndicatorLeft();
    /// <summary>Handler of <see cref="OnIndicatorRight"/>.</summary>
    public delegate void onIndicatorRight();
    /// <summary>Handler of <see cref="OnIndicatorHazard"/>.</summary>
    public delegate void onIndicatorHazard();
    /// <summary>Handler of <see cref="OnInteriorlights"/>.</summary>
    public delegate void onInteriorlights();
    /// <summary>Handler of <see cref="OnGearShiftUp"/>.</summary>
    public delegate void onGearShiftUp();
    /// <summary>Handler of <see cref="OnGearShiftDown"/>.</summary>
    public delegate void onGearShiftDown();
    /// <summary>Handler of <see cref="OnNGear"/>.</summary>
    public delegate void onNGear(bool state);
    /// <summary>Handler of <see cref="OnSlowMotion"/>.</summary>
    public delegate void onSlowMotion(bool state);
    /// <summary>Handler of <see cref="OnRecord"/>.</summary>
    public delegate void onRecord();
    /// <summary>Handler of <see cref="OnReplay"/>.</summary>
    public delegate void onReplay();
    /// <summary>Handler of <see cref="OnLookBack"/>.</summary>
    public delegate void onLookBack(bool state);
    /// <summary>Handler of <see cref="OnTrailerDetach"/>.</summary>
    public delegate void onTrailerDetach();

    /// <summary>
    /// The events are static and so outlive any one manager or scene. A subscriber has to remove
    /// its handler when it goes away, or the event keeps it referenced and keeps calling it.
    /// </summary>
    public static event onStartStopEngine? OnStartStopEngine;
    public static event onLowBeamHeadlights? OnLowBeamHeadlights;
    public static event onHighBeamHeadlights? OnHighBeamHeadlights;
    public static event onChangeCamera? OnChangeCamera;
    public static event onIndicatorLeft? OnIndicatorLeft;
    public static event onIndicatorRight? OnIndicatorRight;
    public static event onIndicatorHazard? OnIndicatorHazard;
    public static event onInteriorlights? OnInteriorlights;
    public static event onGearShiftUp? OnGearShiftUp;
    public static event onGearShiftDown? OnGearShiftDown;
    /// <summary>
    /// Carries true when the key goes down and false when it comes up, as OnSlowMotion and
    /// OnLookBack do; the remaining events carry no state.
    /// </summary>
    public static event onNGear? OnNGear;
    public static event onSlowMotion? OnSlowMotion;
    public static event onRecord? OnRecord;
    public static event onReplay? OnReplay;
    public static event onLookBack? OnLookBack;
    public static event onTrailerDetach? OnTrailerDetach;

    /// <summary>
    /// Update overwrites throttle, brake, steer, handbrake and boost each frame, so a value written
    /// to them from elsewhere lasts until the next update at most.
    /// </summary>
    public VKD_Inputs inputs = new();

    /// <summary>True while the gyro layout of the on-screen controls has the accelerometer switched on.</summary>
    public bool gyroUsed;

    /// <summary>The live record, found or created with the manager.</summary>
    public static VKD_Inputs GetInputs() => Instance.inputs;

    /// <summary>
    /// Without subscribers the call does nothing. Handlers run at once, inside the caller, so when
    /// RaiseSwitches is the caller an exception in a handler also skips the switches tested after
    /// it in that frame.
    /// </summary>
    public static void StartStopEngine() => OnStartStopEngine?.Invoke();

    public static void LowBeamHeadlights() => OnLowBeamHeadlights?.Invoke();

    public static void HighBeamHeadlights() => OnHighBeamHeadlights?.Invoke();

    public static void ChangeCamera() => OnChangeCamera?.Invoke();

    public static void IndicatorLeft() => OnIndicatorLeft?.Invoke();

    public static void IndicatorRight() => OnIndicatorRight?.Invoke();

    public static void IndicatorHazard() => OnIndicatorHazard?.Invoke();

    public static void Interiorlights() => OnInteriorlights?.Invoke();

    public static void GearShiftUp() => OnGearShiftUp?.Invoke();

    public static void GearShiftDown() => OnGearShiftDown?.Invoke();

    public static void NGear(bool state) => OnNGear?.Invoke(state);

    public static void SlowMotion(bool state) => OnSlowMotion?.Invoke(state);

    public static void Record() => OnRecord?.Invoke();

    public static void Replay() => OnReplay?.Invoke();

    public static void LookBack(bool state) => OnLookBack?.Invoke(state);

    public static void TrailerDetach() => OnTrailerDetach?.Invoke();

    /// <summary>
    /// The source is chosen anew each frame, so changing the setting while driving takes effect at
    /// the next update.
    /// </summary>
    protected override void Update()
    {
        if (Settings.mobileControllerEnabled)
        {
            // Copied field by field and without clamping, so the values arrive just as the
            // on-screen controls left them.
            var mobile = VKD_MobileButtons.mobileInputs;
            inputs.throttleInput = mobile.throttleInput;
            inputs.brakeInput = mobile.brakeInput;
            inputs.steerInput = mobile.steerInput;
            inputs.handbrakeInput = mobile.handbrakeInput;
            inputs.boostInput = mobile.boostInput;
        }
        else
        {
            ReadDevices();
        }
        // Outside the branch above, so keyboard and gamepad switches keep working while the
        // on-screen controls drive.
        RaiseSwitches();
    }

    private void ReadDevices()
    {
        // Without a gamepad its share is 0 and the keys alone decide.
        var pad = EngineInput.GamepadConnected;
        // Takes the larger value rather than the sum, so a key and a trigger together do not
        // exceed full throttle: a trigger at 0.4 gives 0.4, and with W held as well it gives 1.
        inputs.throttleInput = MathF.Max(Held(VKD_InputKeys.Throttle), pad ? EngineInput.GetGamepadAxis(VKD_InputKeys.PadThrottle) : 0f);
        inputs.brakeInput = MathF.Max(Held(VKD_InputKeys.Brake), pad ? EngineInput.GetGamepadAxis(VKD_InputKeys.PadBrake) : 0f);
        // Opposite keys cancel out, and the stick is added on top. D with the stick at -0.3 gives
        // 0.7; D with the stick at 0.5 gives 1.5, which the clamp below cuts to 1.
        var steer = Held(VKD_InputKeys.SteerRight) - Held(VKD_InputKeys.SteerLeft) + (pad ? EngineInput.GetGamepadAxis(VKD_InputKeys.PadSteer) : 0f);
        inputs.steerInput = Math.Clamp(steer, -1f, 1f);
        // The condition covers both the connection and the button, so a held button counts as 1
        // and anything else as 0.
        inputs.handbrakeInput = MathF.Max(Held(VKD_InputKeys.Handbrake), pad && EngineInput.GetGamepadButton(VKD_InputKeys.PadHandbrake) ? 1f : 0f);
        inputs.boostInput = MathF.Max(Held(VKD_InputKeys.Boost), pad && EngineInput.GetGamepadButton(VKD_InputKeys.PadBoost) ? 1f : 0f);
    }

    /// <summary>
    /// Gives 1 as soon as one key of the list is down, so holding both W and the up arrow is still
    /// 1. An empty list gives 0.
    /// </summary>
    private static float Held(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (EngineInput.GetKey(key))
            {
                return 1f;
            }
        }
        return 0f;
    }

    /// <summary>
    /// The switches are tested independently, so several can be raised in one frame, in the order
    /// written here.
    /// </summary>
    private static void RaiseSwitches()
    {
        if (Pressed(VKD_InputKeys.StartStopEngine, VKD_InputKeys.PadStartStopEngine))
        {
            StartStopEngine();
        }
        if (Pressed(VKD_InputKeys.LowBeamHeadlights, VKD_InputKeys.PadLowBeamHeadlights))
        {
            LowBeamHeadlights();
        }
        if (Pressed(VKD_InputKeys.HighBeamHeadlights, VKD_InputKeys.PadHighBeamHeadlights))
        {
            HighBeamHeadlights();
        }
        if (Pressed(VKD_InputKeys.ChangeCamera, VKD_InputKeys.PadChangeCamera))
        {
            ChangeCamera();
        }
        if (Pressed(VKD_InputKeys.IndicatorLeft, VKD_InputKeys.PadIndicatorLeft))
        {
            IndicatorLeft();
        }
        if (Pressed(VKD_InputKeys.IndicatorRight, VKD_InputKeys.PadIndicatorRight))
        {
            IndicatorRight();
        }
        if (Pressed(VKD_InputKeys.IndicatorHazard, VKD_InputKeys.PadIndicatorHazard))
        {
            IndicatorHazard();
        }
        if (EngineInput.GetKeyDown(VKD_InputKeys.Interiorlights))
        {
            Interiorlights();
        }
        if (Pressed(VKD_InputKeys.GearShiftUp, VKD_InputKeys.PadGearShiftUp))
        {
            GearShiftUp();
        }
        if (Pressed(VKD_InputKeys.GearShiftDown, VKD_InputKeys.PadGearShiftDown))
        {
            GearShiftDown();
        }
        // Held switches report their state on press and on release.
        if (EngineInput.GetKeyDown(VKD_InputKeys.NGear))
        {
            NGear(true);
        }
        else if (EngineInput.GetKeyUp(VKD_InputKeys.NGear))
        {
            NGear(false);
        }
        if (EngineInput.GetKeyDown(VKD_InputKeys.SlowMotion))
        {
            SlowMotion(true);
        }
        else if (EngineInput.GetKeyUp(VKD_InputKeys.SlowMotion))
        {
            SlowMotion(false);
        }
        // Either device can start or end the look back. The press is tested before the release, so
        // at most one state is reported in a frame.
        if (EngineInput.GetKeyDown(VKD_InputKeys.LookBack) || EngineInput.GetGamepadButtonDown(VKD_InputKeys.PadLookBack))
        {
            LookBack(true);
        }
        else if (EngineInput.GetKeyUp(VKD_InputKeys.LookBack) || EngineInput.GetGamepadButtonUp(VKD_InputKeys.PadLookBack))
        {
            LookBack(false);
        }
        if (EngineInput.GetKeyDown(VKD_InputKeys.Record))
        {
            Record();
        }
        if (EngineInput.GetKeyDown(VKD_InputKeys.Replay))
        {
            Replay();
        }
        if (EngineInput.GetKeyDown(VKD_InputKeys.TrailerDetach))
        {
            TrailerDetach();
        }
    }

    /// <summary>
    /// True in the frame of the press and not while the key stays down, so a held key does not
    /// toggle a switch again and again. Key and button pressed in the same frame count as one
    /// press.
    /// </summary>
    private static bool Pressed(Key key, GamepadButton button) => EngineInput.GetKeyDown(key) || EngineInput.GetGamepadButtonDown(button);
}
