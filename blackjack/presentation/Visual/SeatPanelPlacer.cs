using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Visual;

/// <summary>Keeps a seat's panel on the screen over a point beside its seat, however the camera and window change.</summary>
public sealed class SeatPanelPlacer : Component
{
    public RectTransform? canvas;
    public Transform? seat;
    public Vector3 worldOffset;

    protected override void LateUpdate()
    {
        var camera = ScriptManager.cameraController?.mainCamera ?? Camera.Main;
        if (canvas is null || seat is null || camera is null)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(seat.Position + worldOffset);
        if (canvas.ScreenPointToLocal(new Vector2(screen.X, screen.Y), out var local))
        {
            Transform.LocalPosition = new Vector3(local, 0f);
        }
    }
}
