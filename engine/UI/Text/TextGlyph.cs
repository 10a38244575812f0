namespace Quorvex.Engine.UI;

/// <summary>A laid-out character: left edge and top of its line box in the label's local units (y up).</summary>
public readonly record struct TextGlyph(int Codepoint, float X, float Top, float Size, float Advance, Color Color, bool Bold);
