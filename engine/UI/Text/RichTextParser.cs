/*
 * Scans the text once, turning tags into state changes and the rest into StyledChar entries. Parse
 * runs the loop and asks TryTag at a '<'; TryTag either consumes the tag and updates the color
 * stack, the size stack or the bold depth, or refuses, and the '<' is emitted as text. The
 * innermost open color and size win, with Parse's arguments as the fallback. The stacks are
 * instance fields cleared when a parse starts, so one parser cannot serve two overlapping calls.
 */
using System.Globalization;
using System.Text;

namespace Quorvex.Engine.UI;

/// <summary>
/// Turns label text with &lt;color=…&gt;, &lt;size=…&gt; (pixels or percent) and &lt;b&gt; tags into styled characters.
/// Other tags of letters (text-animation marks, &lt;i&gt;) are dropped; anything else stays literal.
/// </summary>
public sealed class RichTextParser
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = new(0, 0.5f, 0), ["lime"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = new(1, 1, 0), ["orange"] = new(1, 0.65f, 0), ["purple"] = new(0.5f, 0, 0.5f),
        ["cyan"] = new(0, 1, 1), ["aqua"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["grey"] = Color.Grey, ["gray"] = Color.Grey,
        ["brown"] = new(0.65f, 0.16f, 0.16f), ["silver"] = new(0.75f, 0.75f, 0.75f), ["navy"] = new(0, 0, 0.5f),
    };

    private readonly List<Color> colors = [];
    private readonly List<float> sizes = [];

    public void Parse(string text, bool rich, float size, Color color, bool bold, List<StyledChar> into)
    {
        into.Clear();
        colors.Clear();
        sizes.Clear();
        var boldDepth = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, size, ref boldDepth, out var end))
            {
                i = end;
                continue;
            }
            // A surrogate pair becomes one code point and a lone surrogate decodes to U+FFFD. The
            // minimum step of 1 keeps the loop moving.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            i += Math.Max(1, used);
            var currentColor = colors.Count > 0 ? colors[^1] : color;
            var currentSize = sizes.Count > 0 ? sizes[^1] : size;
            into.Add(new StyledChar(rune.Value, currentSize, currentColor, bold || boldDepth > 0));
        }
    }

    /// <summary>
    /// Returns true when the tag is swallowed, even if its name is unknown or its value unusable.
    /// On false the caller ignores end and moves on by one character, so a second '&lt;' right
    /// after the first can still open a tag.
    /// </summary>
    private bool TryTag(string text, int start, float baseSize, ref int boldDepth, out int end)
    {
        end = start;
        var close = text.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }
        var tag = text.AsSpan(start + 1, close - start - 1).Trim();
        end = close + 1;
        var closing = tag.StartsWith("/");
        if (closing)
        {
            tag = tag[1..];
        }
        var eq = tag.IndexOf('=');
        var nameEnd = tag.IndexOfAny('=', ' ');
        var name = nameEnd >= 0 ? tag[..nameEnd] : tag;
        var value = eq >= 0 ? tag[(eq + 1)..].Trim().Trim('"') : [];
        if (name.Length == 0 || !char.IsAsciiLetter(name[0]))
        {
            return false;
        }
        foreach (var ch in name)
        {
            if (!char.IsAsciiLetterOrDigit(ch) && ch != '-' && ch != '_')
            {
                return false;
            }
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                Pop(colors);
            }
            else if (TryColor(value, out var c))
            {
                colors.Add(c);
            }
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                Pop(sizes);
            }
            else if (TrySize(value, sizes.Count > 0 ? sizes[^1] : baseSize, out var s))
            {
                sizes.Add(s);
            }
            return true;
        }
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            // A depth instead of a flag keeps text bold after the inner of two nested tags closes;
            // surplus closing tags stop at zero.
            boldDepth = Math.Max(0, boldDepth + (closing ? -1 : 1));
        }
        return true;
    }

    /// <summary>
    /// A closing tag with nothing open leaves the stack empty.
    /// </summary>
    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length == 4 && value[0] == '#')
        {
            // The short form doubles each digit: #f80 becomes #ff8800.
            Span<char> wide = ['#', value[1], value[1], value[2], value[2], value[3], value[3]];
            return Color.TryParseHex(wide.ToString(), out color);
        }
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value.ToString(), out color);
        }
        return Named.TryGetValue(value.ToString(), out color);
    }

    /// <summary>
    /// Percentages are relative to the enclosing size: 50% inside size 40 gives 20. Zero, negative
    /// or unreadable values fail, and the caller then keeps the current size.
    /// </summary>
    private static bool TrySize(ReadOnlySpan<char> value, float current, out float size)
    {
        var percent = value.EndsWith("%");
        var number = percent ? value[..^1] : value.EndsWith("px") ? value[..^2] : value;
        // The invariant culture keeps '.' as the decimal point whatever the system's locale.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size))
        {
            return false;
        }
        if (percent)
        {
            size = current * size / 100f;
        }
        return size > 0;
    }
}
