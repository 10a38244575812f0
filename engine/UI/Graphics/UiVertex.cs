using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>A corner of a drawn triangle: position in the graphic's local units, texture coordinate with v down.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
