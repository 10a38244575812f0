using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.UI;

/// <summary>
/// Makes a camera draw into this interface rectangle: each late update the camera's screen rectangle is set to the
/// rectangle's screen bounds, and the camera draws only while the rectangle is shown.
/// </summary>
public sealed class CameraViewport : Component
{
    public Camera? camera;

    private RectTransform? rect;

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    protected internal override void OnDisable()
    {
        if (camera is { IsAlive: true } view)
        {
            view.Enabled = false;
        }
    }

    /// <summary>Brings the camera's rectangle to where the interface rectangle stands now.</summary>
    public void Fit()
    {
        if (camera is not { IsAlive: true } view)
        {
            return;
        }
        rect ??= GameObject.GetComponent<RectTransform>();
        var screen = Screen.Current;
        if (rect is null || screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }
        var bounds = rect.ScreenBounds;
        view.Rect = new Rect(bounds.X / screen.Width, bounds.Y / screen.Height, bounds.Width / screen.Width, bounds.Height / screen.Height);
        view.Enabled = true;
    }
}
