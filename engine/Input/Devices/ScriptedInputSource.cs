using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>
/// Input from a script of changes, each applied at the poll of a given frame (the host's frame count, 1 for the
/// first step). A change without a frame applies at the next poll.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private const long NextPoll = long.MinValue;

    private readonly List<(long Frame, Action<InputState> Change)> pending = [];
    private Vector2 scrollThisFrame;

    public void Press(Key key, long? frame = null) => At(frame, s => s.Set(key, true));

    public void Release(Key key, long? frame = null) => At(frame, s => s.Set(key, false));

    /// <summary>Down from <paramref name="frame"/> for <paramref name="frames"/> frames.</summary>
    public void Hold(Key key, long frame, int frames)
    {
        Press(key, frame);
        Release(key, frame + frames);
    }

    public void Press(MouseButton button, long? frame = null) => At(frame, s => s.Set(button, true));

    public void Release(MouseButton button, long? frame = null) => At(frame, s => s.Set(button, false));

    public void Hold(MouseButton button, long frame, int frames)
    {
        Press(button, frame);
        Release(button, frame + frames);
    }

    public void MoveMouse(Vector2 position, long? frame = null) => At(frame, s =>
    {
        s.MousePosition = position;
        s.MouseOnScreen = true;
    });

    /// <summary>The mouse leaves the window; <see cref="MoveMouse"/> brings it back.</summary>
    public void MoveMouseOffScreen(long? frame = null) => At(frame, s => s.MouseOnScreen = false);

    public void Scroll(Vector2 amount, long? frame = null) => At(frame, _ => scrollThisFrame += amount);

    public void Press(GamepadButton button, long? frame = null) => At(frame, s =>
    {
        s.GamepadConnected = true;
        s.Set(button, true);
    });

    public void Release(GamepadButton button, long? frame = null) => At(frame, s => s.Set(button, false));

    public void SetAxis(GamepadAxis axis, float value, long? frame = null) => At(frame, s =>
    {
        s.GamepadConnected = true;
        s.Set(axis, value);
    });

    public void SetTouches(long? frame, params Touch[] touches) => At(frame, s => s.SetTouches(touches));

    public void Poll(InputState state, long frame)
    {
        scrollThisFrame = default;
        var i = 0;
        while (i < pending.Count)
        {
            var (at, change) = pending[i];
            if (at == NextPoll || at <= frame)
            {
                pending.RemoveAt(i);
                change(state);
            }
            else
            {
                i++;
            }
        }
        state.MouseScroll = scrollThisFrame;
    }

    private void At(long? frame, Action<InputState> change)
    {
        // Stable order: changes for one frame apply in the order they were scripted.
        var at = frame ?? NextPoll;
        var index = pending.Count;
        while (index > 0 && pending[index - 1].Frame > at)
        {
            index--;
        }
        pending.Insert(index, (at, change));
    }
}
