using System.Numerics;

namespace Quorvex.Engine.Desktop.Input;

/// <summary>One press or release of a mouse button as the window library reported it, with the pointer where it happened.</summary>
internal readonly record struct MouseButtonEvent(int Button, bool Down, Vector2 Position);
