using Raylib_cs;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// The glyphs of one world text, looked up once for its string and font and kept until either changes or a font
/// is loaded again; a line break holds glyph -1.
/// </summary>
internal sealed class WorldTextGlyphs
{
    private (Font Font, int Glyph)[] glyphs = [];
    private float[] lineWidths = [];

    public string Text { get; private set; } = "";

    public string Family { get; private set; } = "";

    public int FontVersion { get; private set; } = -1;

    public int Count { get; private set; }

    public int Lines { get; private set; }

    public ReadOnlySpan<(Font Font, int Glyph)> Glyphs => glyphs.AsSpan(0, Count);

    /// <summary>Line widths at a font size of 1.</summary>
    public ReadOnlySpan<float> LineWidths => lineWidths.AsSpan(0, Lines);

    public bool Matches(string text, string family, int fontVersion) =>
        fontVersion == FontVersion && string.Equals(text, Text, StringComparison.Ordinal) && string.Equals(family, Family, StringComparison.Ordinal);

    public unsafe void Build(string text, string family, FontCache fonts)
    {
        var runes = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            runes++;
            if (rune.Value == '\n')
            {
                lines++;
            }
            else
            {
                fonts.Request(family, rune.Value);
            }
        }
        if (glyphs.Length < runes)
        {
            glyphs = new (Font, int)[runes];
        }
        if (lineWidths.Length < lines)
        {
            lineWidths = new float[lines];
        }
        var line = 0;
        var i = 0;
        lineWidths[0] = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                glyphs[i++] = (default, -1);
                lineWidths[++line] = 0f;
                continue;
            }
            var (font, index) = fonts.Glyph(family, rune.Value);
            glyphs[i++] = (font, index);
            lineWidths[line] += Advance(font, index) / font.BaseSize;
        }
        Count = runes;
        Lines = lines;
        Text = text;
        Family = family;
        // Taken after the lookups, which may themselves have loaded a font again.
        FontVersion = fonts.Version;
    }

    public static unsafe float Advance(Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }
}
