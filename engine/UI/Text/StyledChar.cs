namespace Quorvex.Engine.UI;

/// <summary>One character of a label after its rich-text tags were applied.</summary>
public readonly record struct StyledChar(int Codepoint, float Size, Color Color, bool Bold);
