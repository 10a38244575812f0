namespace Quorvex.Engine.Input;

public enum ControlKind
{
    /// <summary>Unbound: reads zero.</summary>
    None,
    Key,
    MouseButton,
    MousePosition,
    MouseDelta,
    MouseScroll,
    GamepadButton,
    GamepadAxis,
    LeftStick,
    RightStick,
    Virtual,

    /// <summary>The key that types a character in the current keyboard layout.</summary>
    Character,
}
