/*
 * Parses its path once, at construction, so each read only queries the resulting control.
 */
using System.Numerics;

namespace Quorvex.Engine.Input;

public sealed class ControlBinding(string path) : InputBinding
{
    public string Path { get; } = path;

    public InputControl Control { get; } = InputControl.Parse(path);

    public override Vector2 Read(InputSystem input) => Control.Read(input);
}
