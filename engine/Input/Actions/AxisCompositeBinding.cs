using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>A one-dimensional axis from two parts: positive minus negative, so both held read 0. An empty path leaves a part unbound.</summary>
public sealed class AxisCompositeBinding(string? negativePath, string? positivePath) : InputBinding
{
    public InputControl Negative { get; } = InputControl.Parse(negativePath);

    public InputControl Positive { get; } = InputControl.Parse(positivePath);

    public override Vector2 Read(InputSystem input) =>
        new(Strength(Positive, input) - Strength(Negative, input), 0f);
}
