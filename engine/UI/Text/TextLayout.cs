/*
 * Turns styled characters into positioned glyphs in one Build call. Build first measures an
 * advance for each character, BreakLines cuts the text into index ranges using those advances, and
 * EndLine records each range's width and height. Only then is the total height known, so alignment
 * and glyph placement come last. The advances run parallel to the input, and the lists are reused,
 * so a later Build replaces what Glyphs shows.
 */
using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// Lines of styled characters inside a rectangle: word wrap (and breaks between wide East Asian characters),
/// explicit line breaks, nine-way alignment, optional vertical truncation. Line height is 1.2 × the largest size.
/// </summary>
public sealed class TextLayout
{
    public const float LineHeightFactor = 1.2f;

    private readonly List<TextGlyph> glyphs = [];
    private readonly List<float> advances = [];
    private readonly List<(int Start, int End, float Width, float Height)> lines = [];

    /// <summary>Visible characters in reading order; spaces included, line breaks left out.</summary>
    public IReadOnlyList<TextGlyph> Glyphs => glyphs;

    /// <summary>Width of the widest line and height of all lines, before truncation.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>
    /// Includes lines that truncation dropped.
    /// </summary>
    public int LineCount => lines.Count;

    public void Build(IReadOnlyList<StyledChar> chars, in TextLayoutSettings settings)
    {
        glyphs.Clear();
        advances.Clear();
        lines.Clear();
        var scale = settings.SizeScale;
        settings.Measurer.Prepare(chars, settings.Font);
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            advances.Add(c.Codepoint == '\n' ? 0f : settings.Measurer.Advance(c.Codepoint, settings.Font, c.Size * scale, c.Bold));
        }
        BreakLines(chars, settings);

        var height = 0f;
        var width = 0f;
        foreach (var line in lines)
        {
            height += line.Height;
            width = MathF.Max(width, line.Width);
        }
        ContentSize = new Vector2(width, height);

        var area = settings.Area;
        // Y points up, so this is the first line's top edge: area Y -50, height 100, text height
        // 48 and factor 0.5 give 50 - 26 = 24.
        var top = area.Y + area.Height - (area.Height - height) * settings.Alignment.VerticalFactorFromTop();
        var horizontal = settings.Alignment.HorizontalFactor();
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // The first line stays even when it is too tall; the 0.01 absorbs float rounding.
            if (settings.TruncateVertically && l > 0 && top - line.Height < area.Y - 0.01f)
            {
                break;
            }
            var x = area.X + (area.Width - line.Width) * horizontal;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                if (c.Codepoint != '\n')
                {
                    var size = c.Size * scale;
                    // Smaller characters sit on the line's bottom, close to a shared baseline.
                    var glyphTop = top - (line.Height - size * LineHeightFactor * settings.LineSpacing);
                    glyphs.Add(new TextGlyph(c.Codepoint, x, glyphTop, size, advances[i], c.Color, c.Bold));
                }
                x += advances[i];
            }
            top -= line.Height;
        }
    }

    /// <summary>East Asian punctuation and small kana that a line may not begin with.</summary>
    private static bool IsNoLineStart(int cp) => cp switch
    {
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or 'ー' or '…' or '・' => true,
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' => true,
        _ => false,
    };

    private void BreakLines(IReadOnlyList<StyledChar> chars, in TextLayoutSettings settings)
    {
        var limit = settings.Wrap ? settings.Area.Width : float.PositiveInfinity;
        var start = 0;
        var x = 0f;
        // Index just after the last space or wide character seen on this line, -1 while there is
        // none.
        var breakAt = -1;
        var i = 0;
        while (i < chars.Count)
        {
            var cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                EndLine(chars, start, i + 1, settings);
                start = i + 1;
                x = 0f;
                breakAt = -1;
                i++;
                continue;
            }
            // Spaces may hang past the limit without wrapping, and i > start keeps a too narrow
            // area from producing empty lines.
            if (cp != ' ' && x + advances[i] > limit + 0.01f && i > start)
            {
                // With advances of 10 and a limit of 40, "ab cd" overflows at d while breakAt is
                // 3, so c moves down too. Without a break point, or when the overflowing character
                // is wide, the cut falls right before that character.
                var end = breakAt > start && !ApproximateTextMeasurer.IsWide(cp) ? breakAt : i;
                // Closing marks stay with the word before them: the character ahead moves down with the mark.
                if (end < chars.Count && IsNoLineStart(chars[end].Codepoint) && end - 1 > start)
                {
                    end--;
                }
                EndLine(chars, start, end, settings);
                start = end;
                // Spaces at the wrap point are swallowed; the overflowing character is not a
                // space, so start cannot pass i.
                while (start < chars.Count && chars[start].Codepoint == ' ')
                {
                    start++;
                }
                // Characters already scanned but moved down count towards the new line's width.
                x = 0f;
                for (var k = start; k < i; k++)
                {
                    x += advances[k];
                }
                breakAt = -1;
            }
            if (cp == ' ' || ApproximateTextMeasurer.IsWide(cp))
            {
                breakAt = i + 1;
            }
            x += advances[i];
            i++;
        }
        // Empty text and text ending in a line break still get a last, empty line. An empty list
        // stops at lines.Count == 0, before chars[^1] is read.
        if (start < chars.Count || lines.Count == 0 || chars[^1].Codepoint == '\n')
        {
            EndLine(chars, start, chars.Count, settings);
        }
    }

    private void EndLine(IReadOnlyList<StyledChar> chars, int start, int end, in TextLayoutSettings settings)
    {
        var width = 0f;
        // Trailing spaces and the line break stay in the range but not in the width, so they do
        // not shift centred or right-aligned text.
        var trimmedEnd = end;
        while (trimmedEnd > start && chars[trimmedEnd - 1].Codepoint is ' ' or '\n')
        {
            trimmedEnd--;
        }
        var largest = 0f;
        for (var k = start; k < end; k++)
        {
            largest = MathF.Max(largest, chars[k].Size);
            if (k < trimmedEnd)
            {
                width += advances[k];
            }
        }
        // An empty line borrows the size of the character before it; size 32 gives a height of
        // 38.4 at scale and spacing 1.
        if (largest == 0f)
        {
            largest = start > 0 ? chars[start - 1].Size : chars.Count > 0 ? chars[0].Size : 0f;
        }
        lines.Add((start, end, width, largest * settings.SizeScale * LineHeightFactor * settings.LineSpacing));
    }
}
