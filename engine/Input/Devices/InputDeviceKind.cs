/*
 * Classifies input devices; InputControl.Device derives its value from the control's kind.
 */
namespace Quorvex.Engine.Input;

public enum InputDeviceKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Touchscreen,
    Virtual,
}
