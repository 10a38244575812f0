using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>One way an action is driven: a single control or a composite of several.</summary>
public abstract class InputBinding
{
    /// <summary>Free text naming the control schemes the binding belongs to, as stored with the asset.</summary>
    public string? Groups { get; init; }

    /// <summary>The identifier stored with the asset, when it came from one.</summary>
    public Guid? Id { get; init; }

    public abstract Vector2 Read(InputSystem input);

    /// <summary>How strongly a part control is pushed: 1 for a held key, the size of an analog value.</summary>
    protected static float Strength(in InputControl control, InputSystem input) => control.Read(input).Length();
}
