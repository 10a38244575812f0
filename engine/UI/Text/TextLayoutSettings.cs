namespace Quorvex.Engine.UI;

/// <summary>What a text layout needs besides the characters.</summary>
public readonly record struct TextLayoutSettings(
    Rect Area,
    string Font,
    Alignment Alignment,
    bool Wrap,
    bool TruncateVertically,
    float LineSpacing,
    float SizeScale,
    ITextMeasurer Measurer);
