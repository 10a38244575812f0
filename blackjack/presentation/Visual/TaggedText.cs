/*
 * Splits a tagged text into what ResultTextAnimator writes, the movement it plays and the size
 * factor it applies, in one pass from left to right.
 */
using System.Text;

namespace Quorvex.BlackJack.Visual;

/// <summary>Reads a text with rich-text and animation tags: the plain text to show and the first animation tag.</summary>
public static class TaggedText
{
    public static readonly string[] AnimationTags = ["incr", "dangle", "pend", "wave"];

    /// <summary>
    /// "&lt;size=105%&gt;&lt;incr a=0.9&gt;Win&lt;/incr&gt;&lt;/size&gt;" gives "Win", "incr" and
    /// 1.05. Unknown and closing tags are dropped, the first animation tag wins, and the last
    /// readable size wins.
    /// </summary>
    public static (string plain, string? animation, float size) Parse(string text)
    {
        var plain = new StringBuilder(text.Length);
        string? animation = null;
        var size = 1f;
        for (var i = 0; i < text.Length; i++)
        {
            // A '<' with no '>' after it is kept as plain text.
            if (text[i] != '<' || text.IndexOf('>', i) is var end && end < 0)
            {
                plain.Append(text[i]);
                continue;
            }
            var tag = text[(i + 1)..end];
            if (tag.StartsWith("size=", StringComparison.Ordinal) && tag.EndsWith('%') &&
                float.TryParse(tag[5..^1], System.Globalization.CultureInfo.InvariantCulture, out var percent))
            {
                size = percent / 100f;
            }
            var name = tag.Split(' ')[0];
            if (animation is null && Array.IndexOf(AnimationTags, name) >= 0)
            {
                animation = name;
            }
            // The loop's own increment then steps past the '>'.
            i = end;
        }
        return (plain.ToString(), animation, size);
    }
}
