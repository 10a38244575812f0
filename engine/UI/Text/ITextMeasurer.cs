namespace Quorvex.Engine.UI;

/// <summary>
/// Widths of characters for text layout. Headless runs use <see cref="ApproximateTextMeasurer"/>; the desktop
/// backend registers one with real font metrics as a host service.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of one character at this pixel size.</summary>
    float Advance(int codepoint, string font, float size, bool bold);

    /// <summary>Called before a layout with all its characters, so that a font backend can load their glyphs at once.</summary>
    void Prepare(IReadOnlyList<StyledChar> chars, string font)
    {
    }
}
