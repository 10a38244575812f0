namespace Quorvex;

/// <summary>
/// How much of a text shows while it is written out and taken back letter by letter; rich-text tags are shown
/// whole so they never appear half written, and take no time, so a coloured word is written as fast as a plain one.
/// The owner writes <see cref="Visible"/> when a step changes it.
/// </summary>
public sealed class LetterWriter(bool roundUp)
{
    private float shown;
    private int direction;
    private int end;
    private int letterCount;

    public string Text { get; private set; } = "";

    public string Visible { get; private set; } = "";

    public bool IsWriting => direction > 0;

    public bool IsErasing => direction < 0;

    /// <summary>Starts writing the text from nothing; <see cref="Visible"/> is empty until the first step.</summary>
    public void Write(string text)
    {
        Text = text;
        letterCount = CountLetters(text);
        shown = 0f;
        direction = 1;
        Show(0);
    }

    public void Erase()
    {
        shown = Math.Min(shown, letterCount);
        direction = -1;
    }

    /// <summary>Moves on by one frame's time at the rate of the way it is going.</summary>
    public LetterStep Step(float delta, float writeLettersPerSecond, float eraseLettersPerSecond)
    {
        if (direction == 0)
        {
            return LetterStep.Same;
        }
        shown += direction > 0 ? delta * writeLettersPerSecond : -delta * eraseLettersPerSecond;
        if (direction > 0 && shown >= letterCount)
        {
            shown = letterCount;
            direction = 0;
        }
        else if (direction < 0 && shown <= 0f)
        {
            shown = 0f;
            direction = 0;
            Show(0);
            return LetterStep.Erased;
        }
        return Show(roundUp ? (int)MathF.Ceiling(shown) : (int)shown) ? LetterStep.Changed : LetterStep.Same;
    }

    /// <summary>Shows the first <paramref name="letters"/> letters with every tag before the next letter; tags are not letters.</summary>
    private bool Show(int letters)
    {
        var cut = 0;
        var counted = 0;
        while (cut < Text.Length)
        {
            if (TagEnd(cut) is { } close)
            {
                cut = close + 1;
                continue;
            }
            if (counted == letters)
            {
                break;
            }
            counted++;
            cut++;
        }
        if (letters <= 0)
        {
            cut = 0;
        }
        if (cut == end)
        {
            return false;
        }
        end = cut;
        Visible = Text[..cut];
        return true;
    }

    /// <summary>The index of the closing bracket when a tag starts at <paramref name="index"/>.</summary>
    private int? TagEnd(int index) => Text[index] == '<' && Text.IndexOf('>', index) is var close and >= 0 ? close : null;

    private static int CountLetters(string text)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var close and >= 0)
            {
                i = close;
                continue;
            }
            count++;
        }
        return count;
    }
}
