using System.Numerics;
using Quorvex.Engine.Input;

namespace Quorvex.Engine.UI;

/// <summary>The mouse of the input system as the interface's pointer, flipped to y up.</summary>
public sealed class MousePointerSource : IPointerSource
{
    public bool IsAvailable => InputSystem.Current.Source is not NullInputSource;

    public Vector2 Position
    {
        get
        {
            var mouse = Input.Input.MousePosition;
            return new Vector2(mouse.X, Screen.Current.Height - mouse.Y);
        }
    }

    public bool IsPressed => Input.Input.GetMouseButton(0);
}
