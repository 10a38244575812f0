namespace Quorvex.Engine.Input;

/// <summary>
/// A named axis from keys and optionally a gamepad axis. Keys ramp the value towards their direction at
/// <see cref="Sensitivity"/> per second and back to 0 at <see cref="Gravity"/>; an analog axis reads directly.
/// </summary>
public sealed class InputAxis(string name)
{
    public string Name { get; } = name;

    public Key NegativeKey { get; init; }

    public Key PositiveKey { get; init; }

    public Key AltNegativeKey { get; init; }

    public Key AltPositiveKey { get; init; }

    public GamepadAxis? Gamepad { get; init; }

    public float Gravity { get; init; } = 3f;

    public float Sensitivity { get; init; } = 3f;

    /// <summary>Analog values smaller than this read 0.</summary>
    public float Dead { get; init; } = 0.19f;

    /// <summary>Pressing the opposite direction jumps to 0 first.</summary>
    public bool Snap { get; init; } = true;

    public float Value { get; private set; }

    public float RawValue { get; private set; }

    internal void Update(InputState state, float deltaSeconds)
    {
        var keys = (Down(state, PositiveKey) || Down(state, AltPositiveKey) ? 1f : 0f)
                 - (Down(state, NegativeKey) || Down(state, AltNegativeKey) ? 1f : 0f);
        if (keys == 0f && Gamepad is { } axis && state.GamepadConnected)
        {
            var analog = state.Read(axis);
            if (MathF.Abs(analog) >= Dead)
            {
                RawValue = analog;
                Value = analog;
                return;
            }
        }
        RawValue = keys;
        if (keys == 0f)
        {
            Value = MoveTowards(Value, 0f, Gravity * deltaSeconds);
            return;
        }
        if (Snap && Value * keys < 0f)
        {
            Value = 0f;
        }
        Value = MoveTowards(Value, keys, Sensitivity * deltaSeconds);
    }

    private static bool Down(InputState state, Key key) => key != Key.None && state.IsDown(key);

    private static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
}
