using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>One finger on a touch screen this frame; position in screen pixels.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
