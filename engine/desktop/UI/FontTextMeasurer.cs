/*
 * Measures text for layout: Prepare requests the characters' glyphs from the font cache, and
 * Advance scales a glyph's advance to the asked size.
 */
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Desktop.UI;

/// <summary>Character advances from the fonts the canvas drawer will draw with.</summary>
public sealed class FontTextMeasurer(FontCache fonts) : ITextMeasurer
{
    public unsafe float Advance(int codepoint, string font, float size, bool bold)
    {
        var (face, glyph) = fonts.Glyph(font, codepoint);
        var info = face.Glyphs[glyph];
        // A glyph with no advance recorded counts as wide as its atlas rectangle.
        var advance = info.AdvanceX != 0 ? info.AdvanceX : face.Recs[glyph].Width;
        // An advance of 20 at base size 40 gives 10 at size 20, or 11 in bold.
        return advance * size / face.BaseSize + (bold ? 1f : 0f);
    }

    public void Prepare(IReadOnlyList<StyledChar> chars, string font)
    {
        for (var i = 0; i < chars.Count; i++)
        {
            fonts.Request(font, chars[i].Codepoint);
        }
    }
}
