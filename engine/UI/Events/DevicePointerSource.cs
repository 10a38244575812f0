using System.Numerics;
using Quorvex.Engine.Input;

namespace Quorvex.Engine.UI;

/// <summary>
/// The input system's devices as the interface's pointers, flipped to y up: every touch while a finger is on the
/// screen, otherwise the mouse while it is over the window. A touch screen that also moves the mouse therefore
/// presses once, not twice.
/// </summary>
public sealed class DevicePointerSource : IPointerSource
{
    public void Read(List<PointerSample> pointers)
    {
        var system = InputSystem.Current;
        if (system.Source is NullInputSource)
        {
            return;
        }
        var height = Screen.Current.Height;
        var touches = system.State.Touches;
        if (touches.Count > 0)
        {
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                var down = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
                pointers.Add(new PointerSample(touch.FingerId, new Vector2(touch.Position.X, height - touch.Position.Y), down));
            }
            return;
        }
        var state = system.State;
        // Off the window the mouse points at nothing, unless a held button drags on from inside it.
        if (!state.MouseOnScreen && !state.IsDown(MouseButton.Left))
        {
            return;
        }
        var mouse = state.MousePosition;
        pointers.Add(new PointerSample(PointerSample.MouseId, new Vector2(mouse.X, height - mouse.Y), state.IsDown(MouseButton.Left)));
    }
}
