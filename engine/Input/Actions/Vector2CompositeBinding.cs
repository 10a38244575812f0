using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>A direction from four parts (such as W, S, A, D), normalised so diagonals are not faster.</summary>
public sealed class Vector2CompositeBinding(string? up, string? down, string? left, string? right) : InputBinding
{
    public InputControl Up { get; } = InputControl.Parse(up);

    public InputControl Down { get; } = InputControl.Parse(down);

    public InputControl Left { get; } = InputControl.Parse(left);

    public InputControl Right { get; } = InputControl.Parse(right);

    public override Vector2 Read(InputSystem input)
    {
        var value = new Vector2(
            Strength(Right, input) - Strength(Left, input),
            Strength(Up, input) - Strength(Down, input));
        var length = value.Length();
        return length > 1f ? value / length : value;
    }
}
