/// <summary>
/// The package's own input source: the live input record every car reads unless its inputs are overridden, and
/// the driver's switch events (engine, lights, indicators, gears, trailer) the cars answer.
/// </summary>
public class VKD_InputManager : VKD_Singleton<VKD_InputManager>
{
    public VKD_Inputs inputs = new();

    public static event Action? OnStartStopEngine;
    public static event Action? OnLowBeamHeadlights;
    public static event Action? OnHighBeamHeadlights;
    public static event Action? OnIndicatorLeft;
    public static event Action? OnIndicatorRight;
    public static event Action? OnIndicatorHazard;
    public static event Action? OnInteriorlights;
    public static event Action? OnGearShiftUp;
    public static event Action? OnGearShiftDown;
    public static event Action<bool>? OnNGear;
    public static event Action? OnTrailerDetach;

    /// <summary>The live record, found or created with the manager.</summary>
    public static VKD_Inputs GetInputs() => Instance.inputs;

    public static void StartStopEngine() => OnStartStopEngine?.Invoke();

    public static void LowBeamHeadlights() => OnLowBeamHeadlights?.Invoke();

    public static void HighBeamHeadlights() => OnHighBeamHeadlights?.Invoke();

    public static void IndicatorLeft() => OnIndicatorLeft?.Invoke();

    public static void IndicatorRight() => OnIndicatorRight?.Invoke();

    public static void IndicatorHazard() => OnIndicatorHazard?.Invoke();

    public static void Interiorlights() => OnInteriorlights?.Invoke();

    public static void GearShiftUp() => OnGearShiftUp?.Invoke();

    public static void GearShiftDown() => OnGearShiftDown?.Invoke();

    public static void NGear(bool state) => OnNGear?.Invoke(state);

    public static void TrailerDetach() => OnTrailerDetach?.Invoke();
}
