using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>
/// Named controls that on-screen buttons and sticks write and bindings read through "&lt;Virtual&gt;/name".
/// A button reads 0 or 1 in X; a stick reads its vector.
/// </summary>
public sealed class VirtualControls
{
    private readonly Dictionary<string, Vector2> values = new(StringComparer.OrdinalIgnoreCase);

    internal bool PressedSinceLastFrame { get; set; }

    public Vector2 Read(string name) => values.GetValueOrDefault(name);

    public void Set(string name, Vector2 value)
    {
        var before = values.GetValueOrDefault(name);
        if (before == Vector2.Zero && value != Vector2.Zero)
        {
            PressedSinceLastFrame = true;
        }
        values[name] = value;
    }

    public void Set(string name, float value) => Set(name, new Vector2(value, 0f));
}
