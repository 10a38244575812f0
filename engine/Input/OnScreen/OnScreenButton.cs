namespace Quorvex.Engine.Input;

/// <summary>
/// An on-screen button that feeds the virtual control <see cref="ControlName"/> (bound as "&lt;Virtual&gt;/name").
/// The canvas UI calls <see cref="Press"/> and <see cref="Release"/> from pointer down and up.
/// </summary>
public sealed class OnScreenButton : Component
{
    public string ControlName { get; set; } = "button";

    public bool IsPressed { get; private set; }

    public void Press() => Set(true);

    public void Release() => Set(false);

    protected internal override void OnDisable() => Release();

    private void Set(bool pressed)
    {
        if (IsPressed == pressed)
        {
            return;
        }
        IsPressed = pressed;
        InputSystem.Current.Virtual.Set(ControlName, pressed ? 1f : 0f);
    }
}
