/*
 * Turns a control path into a small value once, then reads that value against the input state as
 * often as needed. Parse splits off the device and hands the rest to that device's parser, which
 * returns null for a name it does not know; Parse turns the null into the exception. Read gives a
 * Vector2 for every kind, with buttons and single axes in X. The meaning of Index follows Kind: an
 * enum value used as an array index, or a character code.
 */
using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>One readable control, parsed from a path such as "&lt;Keyboard&gt;/w" or "&lt;Gamepad&gt;/leftStick".</summary>
public readonly record struct InputControl(ControlKind Kind, int Index = 0, string? VirtualName = null)
{
    public static readonly InputControl Unbound = new(ControlKind.None);

    /// <summary>
    /// Anything not listed falls to Gamepad, Unbound included.
    /// </summary>
    public InputDeviceKind Device => Kind switch
    {
        ControlKind.Key or ControlKind.Character => InputDeviceKind.Keyboard,
        ControlKind.MouseButton or ControlKind.MousePosition or ControlKind.MouseDelta or ControlKind.MouseScroll => InputDeviceKind.Mouse,
        ControlKind.Virtual => InputDeviceKind.Virtual,
        _ => InputDeviceKind.Gamepad,
    };

    public Vector2 Read(InputSystem input)
    {
        // The mouse delta, virtual controls and keyboard layout come from the input system itself;
        // the rest is in its current state. Character looks its key up on every read, so a change
        // of layout takes effect without parsing again, and a character with no key reads as
        // released.
        var state = input.State;
        return Kind switch
        {
            ControlKind.Key => Button(state.Keys[Index]),
            ControlKind.MouseButton => Button(state.MouseButtons[Index]),
            ControlKind.MousePosition => state.MousePosition,
            ControlKind.MouseDelta => input.MouseDelta,
            ControlKind.MouseScroll => state.MouseScroll,
            ControlKind.GamepadButton => Button(state.GamepadButtons[Index]),
            ControlKind.GamepadAxis => new Vector2(state.GamepadAxes[Index], 0f),
            ControlKind.LeftStick => new Vector2(state.Read(GamepadAxis.LeftStickX), state.Read(GamepadAxis.LeftStickY)),
            ControlKind.RightStick => new Vector2(state.Read(GamepadAxis.RightStickX), state.Read(GamepadAxis.RightStickY)),
            ControlKind.Virtual => input.Virtual.Read(VirtualName!),
            ControlKind.Character => Button(input.Layout.KeyOf((char)Index) is var key && key != Key.None && state.Keys[(int)key]),
            _ => Vector2.Zero,
        };
    }

    /// <summary>Parses a control path; an empty path is unbound. Throws <see cref="FormatException"/> for an unknown one.</summary>
    public static InputControl Parse(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return Unbound;
        }
        var close = path.IndexOf('>');
        // The length test comes before path[close + 1] to keep that index in range: "<Mouse>" has
        // close 6 and length 7, and 8 > 7 rejects it.
        if (!path.StartsWith('<') || close < 0 || close + 2 > path.Length || path[close + 1] != '/')
        {
            throw new FormatException($"Control path '{path}' is not of the form <Device>/control.");
        }
        // For "<Keyboard>/w" close is 9, so the device is characters 1 to 8 and the control starts
        // at 11, giving "w".
        var device = path[1..close];
        var control = path[(close + 2)..];
        // Device names ignore case. A virtual control accepts any name and keeps its case, since
        // no table lists the names.
        var parsed = device.ToLowerInvariant() switch
        {
            "keyboard" => ParseKey(control),
            "mouse" or "pointer" => ParseMouse(control),
            "gamepad" => ParseGamepad(control),
            "virtual" => new InputControl(ControlKind.Virtual, 0, control),
            _ => (InputControl?)null,
        };
        return parsed ?? throw new FormatException($"Unknown control path '{path}'.");
    }

    /// <summary>
    /// A held button has length 1, which is what InputBinding.Strength measures.
    /// </summary>
    private static Vector2 Button(bool down) => down ? Vector2.UnitX : Vector2.Zero;

    private static InputControl? ParseKey(string control)
    {
        // "#(W)" names the key by the character it types, so it moves with the keyboard layout.
        if (control.StartsWith("#(", StringComparison.Ordinal) && control.EndsWith(')') && control.Length == 4)
        {
            // Length 4 leaves exactly one character between the brackets. Both "#(w)" and "#(W)"
            // store 'W', code 87.
            return new InputControl(ControlKind.Character, char.ToUpperInvariant(control[2]));
        }
        if (control.Length == 1 && char.IsAsciiDigit(control[0]))
        {
            // Enum.TryParse would take a bare "0" as a numeric value, so it becomes the member
            // name "Digit0" first.
            control = "Digit" + control;
        }
        // "None" is a valid member name but is refused, so it fails as an unknown path rather than
        // giving a key that does not exist.
        return Enum.TryParse<Key>(control, ignoreCase: true, out var key) && key != Key.None
            ? new InputControl(ControlKind.Key, (int)key)
            : null;
    }

    private static InputControl? ParseMouse(string control) => control.ToLowerInvariant() switch
    {
        "leftbutton" or "press" => new InputControl(ControlKind.MouseButton, (int)MouseButton.Left),
        "rightbutton" => new InputControl(ControlKind.MouseButton, (int)MouseButton.Right),
        "middlebutton" => new InputControl(ControlKind.MouseButton, (int)MouseButton.Middle),
        "position" => new InputControl(ControlKind.MousePosition),
        "delta" => new InputControl(ControlKind.MouseDelta),
        "scroll" => new InputControl(ControlKind.MouseScroll),
        _ => null,
    };

    private static InputControl? ParseGamepad(string control)
    {
        // Parse cuts only after the first '>', so names with a slash such as "dpad/up" arrive here
        // whole. Buttons are tried first, then single axes, then whole sticks.
        var name = control.ToLowerInvariant();
        GamepadButton? button = name switch
        {
            "buttonsouth" => GamepadButton.South,
            "buttoneast" => GamepadButton.East,
            "buttonwest" => GamepadButton.West,
            "buttonnorth" => GamepadButton.North,
            "leftshoulder" => GamepadButton.LeftShoulder,
            "rightshoulder" => GamepadButton.RightShoulder,
            "select" => GamepadButton.Select,
            "start" => GamepadButton.Start,
            "leftstickpress" => GamepadButton.LeftStickPress,
            "rightstickpress" => GamepadButton.RightStickPress,
            "dpad/up" => GamepadButton.DpadUp,
            "dpad/down" => GamepadButton.DpadDown,
            "dpad/left" => GamepadButton.DpadLeft,
            "dpad/right" => GamepadButton.DpadRight,
            _ => null,
        };
        if (button is { } b)
        {
            return new InputControl(ControlKind.GamepadButton, (int)b);
        }
        // Nullable because LeftStickX has the value 0 and must differ from no match. "leftStick/y"
        // gives index 1, and Read later returns that axis in X, not Y.
        GamepadAxis? axis = name switch
        {
            "leftstick/x" => GamepadAxis.LeftStickX,
            "leftstick/y" => GamepadAxis.LeftStickY,
            "rightstick/x" => GamepadAxis.RightStickX,
            "rightstick/y" => GamepadAxis.RightStickY,
            "lefttrigger" => GamepadAxis.LeftTrigger,
            "righttrigger" => GamepadAxis.RightTrigger,
            _ => null,
        };
        if (axis is { } a)
        {
            return new InputControl(ControlKind.GamepadAxis, (int)a);
        }
        // Whole sticks need no index, since Read takes both of their axes by name.
        return name switch
        {
            "leftstick" => new InputControl(ControlKind.LeftStick),
            "rightstick" => new InputControl(ControlKind.RightStick),
            _ => null,
        };
    }
}
