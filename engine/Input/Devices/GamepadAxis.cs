namespace Quorvex.Engine.Input;

/// <summary>Gamepad axes; sticks read -1..1 with Y up, triggers 0..1.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
