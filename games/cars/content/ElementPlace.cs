using System.Numerics;

namespace Quorvex.Cars.Content;

/// <summary>One interface element's place: the anchor on its parent, the offset from it and the size.</summary>
internal readonly record struct ElementPlace(Vector2 Anchor, Vector2 Position, Vector2 Size);
