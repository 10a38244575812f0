/*
 * Copies the devices' current state into the engine's InputState, once per Poll: keys, then mouse,
 * gamepad and touches. Key codes and gamepad buttons are translated through static tables built
 * once. Mouse buttons come from MouseEventHook's queue when it is installed, otherwise from
 * raylib's state. Touch ids are kept from one poll to the next to tell new fingers from known
 * ones, and mouse events not yet applied stay queued, so each poll builds on the one before.
 */
using System.Numerics;
using Quorvex.Engine.Input;
using Raylib_cs;
using EngineMouseButton = Quorvex.Engine.Input.MouseButton;
using EngineGamepadButton = Quorvex.Engine.Input.GamepadButton;
using EngineGamepadAxis = Quorvex.Engine.Input.GamepadAxis;
using RaylibMouseButton = Raylib_cs.MouseButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;

namespace Quorvex.Engine.Desktop.Input;

/// <summary>Reads raylib's keyboard, mouse, first gamepad and touch points; needs an open window.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int GamepadIndex = 0;

    /// <summary>
    /// Must stay above KeyByRaylibKey: static initialisers run in textual order, and the reverse
    /// table is built by reading this one.
    /// </summary>
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    /// <summary>
    /// Indexed by raylib key code, gives the engine key's index; 0 means no engine key.
    /// </summary>
    private static readonly int[] KeyByRaylibKey = BuildReverseKeyMap();
    /// <summary>
    /// The position is the index written in state.GamepadButtons, so moving an entry reassigns a
    /// button.
    /// </summary>
    private static readonly RaylibGamepadButton[] ButtonMap =
    [
        RaylibGamepadButton.RightFaceDown,
        RaylibGamepadButton.RightFaceRight,
        RaylibGamepadButton.RightFaceLeft,
        RaylibGamepadButton.RightFaceUp,
        RaylibGamepadButton.LeftTrigger1,
        RaylibGamepadButton.RightTrigger1,
        RaylibGamepadButton.MiddleLeft,
        RaylibGamepadButton.MiddleRight,
        RaylibGamepadButton.LeftThumb,
        RaylibGamepadButton.RightThumb,
        RaylibGamepadButton.LeftFaceUp,
        RaylibGamepadButton.LeftFaceDown,
        RaylibGamepadButton.LeftFaceLeft,
        RaylibGamepadButton.LeftFaceRight,
    ];

    private readonly Touch[] touches = new Touch[10];
    /// <summary>
    /// Only the first lastTouchCount entries are valid; those after them are leftovers from earlier
    /// polls.
    /// </summary>
    private readonly int[] lastTouchIds = new int[10];
    private int lastTouchCount;

    public void Poll(InputState state, long frame)
    {
        // Overwrites each key's state, so it has to run before the queue of presses is applied, or
        // the taps would be lost again. Index 0 is skipped because the reverse table uses it for
        // "no key".
        for (var i = 1; i < KeyMap.Length; i++)
        {
            state.Keys[i] = Raylib.IsKeyDown(KeyMap[i]);
        }
        // A tap pressed and released between two frames leaves the key up; raylib's queue of presses still has it,
        // so it reads as down for this one frame.
        for (var pressed = Raylib.GetKeyPressed(); pressed > 0; pressed = Raylib.GetKeyPressed())
        {
            // Codes outside the table and codes without an engine key are taken off the queue and
            // ignored.
            if (pressed < KeyByRaylibKey.Length && KeyByRaylibKey[pressed] > 0)
            {
                state.Keys[KeyByRaylibKey[pressed]] = true;
            }
        }
        if (MouseEventHook.Installed)
        {
            PollMouseEvents(state);
        }
        else
        {
            state.Set(EngineMouseButton.Left, Raylib.IsMouseButtonDown(RaylibMouseButton.Left));
            state.Set(EngineMouseButton.Right, Raylib.IsMouseButtonDown(RaylibMouseButton.Right));
            state.Set(EngineMouseButton.Middle, Raylib.IsMouseButtonDown(RaylibMouseButton.Middle));
            state.MousePosition = Raylib.GetMousePosition();
            state.MouseScroll = Raylib.GetMouseWheelMoveV();
        }

        state.MouseOnScreen = Raylib.IsCursorOnScreen();
        state.GamepadConnected = Raylib.IsGamepadAvailable(GamepadIndex);
        if (state.GamepadConnected)
        {
            for (var i = 0; i < ButtonMap.Length; i++)
            {
                state.GamepadButtons[i] = Raylib.IsGamepadButtonDown(GamepadIndex, ButtonMap[i]);
            }
            // Raylib's stick Y grows downwards and its triggers rest at -1.
            state.Set(EngineGamepadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.LeftX));
            state.Set(EngineGamepadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.LeftY));
            state.Set(EngineGamepadAxis.RightStickX, Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.RightX));
            state.Set(EngineGamepadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.RightY));
            // Maps -1..1 to 0..1: released -1 gives 0, halfway 0 gives 0.5, fully pulled 1 gives
            // 1.
            state.Set(EngineGamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.LeftTrigger) + 1f) * 0.5f);
            state.Set(EngineGamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.RightTrigger) + 1f) * 0.5f);
        }
        else
        {
            // Without this, a button or stick held when the gamepad was unplugged would stay held.
            Array.Clear(state.GamepadButtons);
            Array.Clear(state.GamepadAxes);
        }
        PollTouches(state);
    }

    /// <summary>
    /// Applies the queued button events in order, at most one change per button a frame, so that each press and
    /// each release is seen for a frame of its own; the rest wait for the next frames. The pointer reads where the
    /// last applied event happened, so a quick click lands where it was made.
    /// </summary>
    private static void PollMouseEvents(InputState state)
    {
        // One bit per button already changed in this poll, for example 1 << 2 = 4 for button 2.
        var changed = 0;
        Vector2? at = null;
        // With the button up and down, up, down queued, this poll applies the first down and stops
        // at the up; the next poll applies the up, and the third the last down.
        while (MouseEventHook.TryPeek(out var next))
        {
            // An event that matches the current state, as can remain when a full queue has dropped
            // its oldest entry, is discarded without using up the button's one change or moving
            // the pointer.
            if (state.MouseButtons[next.Button] == next.Down)
            {
                MouseEventHook.Drop();
                continue;
            }
            var bit = 1 << next.Button;
            if ((changed & bit) != 0)
            {
                // Stops instead of skipping ahead, so order holds across buttons too: after left
                // down, left up, right down, the right press waits behind the left release.
                break;
            }
            MouseEventHook.Drop();
            state.MouseButtons[next.Button] = next.Down;
            changed |= bit;
            at = next.Position;
        }
        state.MousePosition = at ?? Raylib.GetMousePosition();
        // Taking the scroll also resets it, so it may be read only once per poll. Wheel movement
        // is not held back with waiting clicks.
        state.MouseScroll = MouseEventHook.TakeScroll();
    }

    /// <summary>
    /// A finger counts as Moved if its id was present in the last poll, otherwise as Began. With
    /// ids 3 and 5 before and 5 and 7 now, 5 is Moved and 7 is Began; 3 is simply absent from the
    /// list. Points beyond the tenth are ignored.
    /// </summary>
    private void PollTouches(InputState state)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), touches.Length);
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var known = Array.IndexOf(lastTouchIds, id, 0, lastTouchCount) >= 0;
            touches[i] = new Touch(id, Raylib.GetTouchPosition(i), known ? TouchPhase.Moved : TouchPhase.Began);
        }
        // Needs a loop of its own after the comparison: going from ids 3, 5 to 5, 3, storing the 5
        // early would overwrite the 3 and make that finger look new.
        for (var i = 0; i < count; i++)
        {
            lastTouchIds[i] = touches[i].FingerId;
        }
        lastTouchCount = count;
        state.SetTouches(touches.AsSpan(0, count));
    }

    private static int[] BuildReverseKeyMap()
    {
        // Each mapped raylib code must be below 512, or the write below throws while the class is
        // being initialised.
        var reverse = new int[512];
        for (var i = 1; i < KeyMap.Length; i++)
        {
            // Engine keys without a raylib key would otherwise all write to slot 0, which has to
            // stay "no key".
            if (KeyMap[i] != KeyboardKey.Null)
            {
                reverse[(int)KeyMap[i]] = i;
            }
        }
        return reverse;
    }

    /// <summary>
    /// Slots are indexed by engine key, and those not filled here keep the default,
    /// KeyboardKey.Null.
    /// </summary>
    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[InputState.KeyCount];
        // The three range loops rely on both enums numbering these keys consecutively: Key.C is 2
        // past Key.A, so it gets KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        }
        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }
        (Key, KeyboardKey)[] named =
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down), (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Quote, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Backquote, KeyboardKey.Grave),
        ];
        // A key added to the list needs a value below InputState.KeyCount; if listed twice, the
        // later entry wins.
        foreach (var (key, raylibKey) in named)
        {
            map[(int)key] = raylibKey;
        }
        return map;
    }
}
