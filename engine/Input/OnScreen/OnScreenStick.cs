using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>
/// An on-screen stick that feeds the virtual control <see cref="ControlName"/> with a vector of length at most 1:
/// the drag offset in pixels divided by <see cref="MovementRange"/>, Y up.
/// </summary>
public sealed class OnScreenStick : Component
{
    public string ControlName { get; set; } = "stick";

    public float MovementRange { get; set; } = 50f;

    public Vector2 Value { get; private set; }

    public void Drag(Vector2 offsetPixels)
    {
        var value = MovementRange > 0f ? offsetPixels / MovementRange : Vector2.Zero;
        var length = value.Length();
        Set(length > 1f ? value / length : value);
    }

    public void Release() => Set(Vector2.Zero);

    protected internal override void OnDisable() => Release();

    private void Set(Vector2 value)
    {
        Value = value;
        InputSystem.Current.Virtual.Set(ControlName, value);
    }
}
