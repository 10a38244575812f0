using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>Direct device queries on the current host's input, as read at the start of this frame.</summary>
public static class Input
{
    private static InputSystem System => InputSystem.Current;

    public static bool GetKey(Key key) => System.State.IsDown(key);

    public static bool GetKeyDown(Key key) => System.State.IsDown(key) && !System.PreviousState.IsDown(key);

    public static bool GetKeyUp(Key key) => !System.State.IsDown(key) && System.PreviousState.IsDown(key);

    /// <summary>0 primary, 1 secondary, 2 middle.</summary>
    public static bool GetMouseButton(int button) => System.State.MouseButtons[button];

    public static bool GetMouseButtonDown(int button) => System.State.MouseButtons[button] && !System.PreviousState.MouseButtons[button];

    public static bool GetMouseButtonUp(int button) => !System.State.MouseButtons[button] && System.PreviousState.MouseButtons[button];

    /// <summary>Screen pixels, origin at the top left.</summary>
    public static Vector2 MousePosition => System.State.MousePosition;

    public static Vector2 MouseDelta => System.MouseDelta;

    public static Vector2 MouseScrollDelta => System.State.MouseScroll;

    public static bool AnyKey
    {
        get
        {
            var state = System.State;
            return Array.IndexOf(state.Keys, true) >= 0 || Array.IndexOf(state.MouseButtons, true) >= 0;
        }
    }

    /// <summary>The named axis, ramped: between -1 and 1.</summary>
    public static float GetAxis(string name) => System.Axes[name].Value;

    /// <summary>The named axis without ramping: -1, 0 or 1 from keys, or the analog value.</summary>
    public static float GetAxisRaw(string name) => System.Axes[name].RawValue;

    public static int TouchCount => System.State.Touches.Count;

    public static Touch GetTouch(int index) => System.State.Touches[index];

    public static bool GamepadConnected => System.State.GamepadConnected;

    public static bool GetGamepadButton(GamepadButton button) => System.State.IsDown(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => System.State.IsDown(button) && !System.PreviousState.IsDown(button);

    public static bool GetGamepadButtonUp(GamepadButton button) => !System.State.IsDown(button) && System.PreviousState.IsDown(button);

    public static float GetGamepadAxis(GamepadAxis axis) => System.State.Read(axis);
}
