using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>What every device reads at one frame. Sources write it; the input system keeps this and the last frame's.</summary>
public sealed class InputState
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly List<Touch> touches = [];

    public bool[] Keys { get; } = new bool[KeyCount];

    public bool[] MouseButtons { get; } = new bool[MouseButtonCount];

    /// <summary>Screen pixels, origin at the top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>The mouse is over the window; a pointer that has left it hovers nothing.</summary>
    public bool MouseOnScreen { get; set; } = true;

    /// <summary>Wheel movement this frame; Y positive away from the user.</summary>
    public Vector2 MouseScroll { get; set; }

    public bool GamepadConnected { get; set; }

    public bool[] GamepadButtons { get; } = new bool[GamepadButtonCount];

    public float[] GamepadAxes { get; } = new float[GamepadAxisCount];

    public IReadOnlyList<Touch> Touches => touches;

    public bool IsDown(Key key) => Keys[(int)key];

    public bool IsDown(MouseButton button) => MouseButtons[(int)button];

    public bool IsDown(GamepadButton button) => GamepadButtons[(int)button];

    public float Read(GamepadAxis axis) => GamepadAxes[(int)axis];

    public void Set(Key key, bool down) => Keys[(int)key] = down;

    public void Set(MouseButton button, bool down) => MouseButtons[(int)button] = down;

    public void Set(GamepadButton button, bool down) => GamepadButtons[(int)button] = down;

    public void Set(GamepadAxis axis, float value) => GamepadAxes[(int)axis] = value;

    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        foreach (var touch in current)
        {
            touches.Add(touch);
        }
    }

    public void CopyFrom(InputState other)
    {
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtonCount);
        Array.Copy(other.GamepadAxes, GamepadAxes, GamepadAxisCount);
        MousePosition = other.MousePosition;
        MouseOnScreen = other.MouseOnScreen;
        MouseScroll = other.MouseScroll;
        GamepadConnected = other.GamepadConnected;
        touches.Clear();
        touches.AddRange(other.touches);
    }
}
