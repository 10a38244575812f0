/*
 * Holds the bindings that VKD_InputManager reads, with no logic of its own. The arrays list keys
 * that are held for driving, where any one of them is enough; the single keys are switches, tested
 * for press or release.
 */
using Quorvex.Engine.Input;

/// <summary>
/// The input manager's keyboard and gamepad table: the drive keys shared by every car game, and the driver's
/// switches. The README prints the same table.
/// </summary>
public static class VKD_InputKeys
{
    public static readonly Key[] Throttle = [Key.W, Key.UpArrow];
    public static readonly Key[] Brake = [Key.S, Key.DownArrow];
    public static readonly Key[] SteerLeft = [Key.A, Key.LeftArrow];
    public static readonly Key[] SteerRight = [Key.D, Key.RightArrow];
    public static readonly Key[] Boost = [Key.LeftShift, Key.RightShift];
    public static readonly Key[] Handbrake = [Key.Space, Key.V];

    /// <summary>
    /// Interiorlights, NGear, SlowMotion, Record, Replay and TrailerDetach have no gamepad
    /// counterpart below, so the manager tests them on the keyboard alone.
    /// </summary>
    public const Key StartStopEngine = Key.I;
    public const Key LowBeamHeadlights = Key.L;
    public const Key HighBeamHeadlights = Key.K;
    public const Key IndicatorLeft = Key.Q;
    public const Key IndicatorRight = Key.E;
    public const Key IndicatorHazard = Key.Z;
    public const Key Interiorlights = Key.U;
    public const Key GearShiftUp = Key.Period;
    public const Key GearShiftDown = Key.Comma;
    public const Key NGear = Key.N;
    public const Key ChangeCamera = Key.C;
    public const Key SlowMotion = Key.T;
    public const Key LookBack = Key.B;
    public const Key Record = Key.F5;
    public const Key Replay = Key.F6;
    public const Key TrailerDetach = Key.J;

    /// <summary>
    /// The stick is added to the steering keys and the result clamped to -1 to 1, while each
    /// trigger competes with its keys and the larger value wins.
    /// </summary>
    public const GamepadAxis PadSteer = GamepadAxis.LeftStickX;
    public const GamepadAxis PadThrottle = GamepadAxis.RightTrigger;
    public const GamepadAxis PadBrake = GamepadAxis.LeftTrigger;
    /// <summary>
    /// Handbrake and boost are read while held, as 1 or 0; the buttons after them act on a press,
    /// except PadLookBack, which also reports its release.
    /// </summary>
    public const GamepadButton PadHandbrake = GamepadButton.South;
    public const GamepadButton PadBoost = GamepadButton.East;
    public const GamepadButton PadStartStopEngine = GamepadButton.North;
    public const GamepadButton PadLowBeamHeadlights = GamepadButton.West;
    public const GamepadButton PadGearShiftUp = GamepadButton.RightShoulder;
    public const GamepadButton PadGearShiftDown = GamepadButton.LeftShoulder;
    public const GamepadButton PadIndicatorLeft = GamepadButton.DpadLeft;
    public const GamepadButton PadIndicatorRight = GamepadButton.DpadRight;
    public const GamepadButton PadIndicatorHazard = GamepadButton.DpadDown;
    public const GamepadButton PadHighBeamHeadlights = GamepadButton.DpadUp;
    public const GamepadButton PadChangeCamera = GamepadButton.Select;
    public const GamepadButton PadLookBack = GamepadButton.RightStickPress;
}
