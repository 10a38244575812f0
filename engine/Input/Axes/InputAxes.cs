/*
 * Holds the axes twice, in a list that Update walks each time and in a dictionary for lookup by
 * name; Add keeps the two in step. The constructor sets up the defaults through Add, so a later
 * Add of the same name replaces them.
 */
namespace Quorvex.Engine.Input;

/// <summary>The named axes of <see cref="Input.GetAxis"/>: "Horizontal" and "Vertical" by default.</summary>
public sealed class InputAxes
{
    private readonly List<InputAxis> axes = [];
    private readonly Dictionary<string, InputAxis> byName = new(StringComparer.Ordinal);

    public InputAxes()
    {
        Add(new InputAxis("Horizontal")
        {
            NegativeKey = Key.LeftArrow,
            PositiveKey = Key.RightArrow,
            AltNegativeKey = Key.A,
            AltPositiveKey = Key.D,
            Gamepad = GamepadAxis.LeftStickX,
        });
        Add(new InputAxis("Vertical")
        {
            NegativeKey = Key.DownArrow,
            PositiveKey = Key.UpArrow,
            AltNegativeKey = Key.S,
            AltPositiveKey = Key.W,
            Gamepad = GamepadAxis.LeftStickY,
        });
    }

    /// <summary>Adds or replaces an axis of the same name.</summary>
    public void Add(InputAxis axis)
    {
        // The old axis must leave the list too, or it would go on being updated with no name
        // leading to it.
        if (byName.Remove(axis.Name, out var old))
        {
            axes.Remove(old);
        }
        axes.Add(axis);
        byName[axis.Name] = axis;
    }

    /// <summary>
    /// Names match by exact case, so "horizontal" throws.
    /// </summary>
    public InputAxis this[string name] =>
        byName.TryGetValue(name, out var axis) ? axis : throw new ArgumentException($"Input axis '{name}' is not set up.", nameof(name));

    internal void Update(InputState state, float deltaSeconds)
    {
        foreach (var axis in axes)
        {
            axis.Update(state, deltaSeconds);
        }
    }
}
