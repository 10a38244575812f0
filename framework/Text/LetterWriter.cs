namespace Quorvex;

/// <summary>
/// How much of a text shows while it is written out and taken back letter by letter; rich-text tags are shown
/// whole so they never appear half written. The owner writes <see cref="Visible"/> when a step changes it.
/// </summary>
public sealed class LetterWriter(bool roundUp)
{
    private float shown;
    private int direction;
    private int end;

    public string Text { get; private set; } = "";

    public string Visible { get; private set; } = "";

    public bool IsWriting => direction > 0;

    public bool IsErasing => direction < 0;

    /// <summary>Starts writing the text from nothing; <see cref="Visible"/> is empty until the first step.</summary>
    public void Write(string text)
    {
        Text = text;
        shown = 0f;
        direction = 1;
        Show(0);
    }

    public void Erase()
    {
        shown = Math.Min(shown, Text.Length);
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
        if (direction > 0 && shown >= Text.Length)
        {
            shown = Text.Length;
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

    private bool Show(int letters)
    {
        var cut = Math.Clamp(letters, 0, Text.Length);
        // Extend over any tag that the cut would split.
        var open = Text.LastIndexOf('<', Math.Max(0, cut - 1));
        if (cut > 0 && open >= 0 && Text.IndexOf('>', open) is var close and >= 0 && close >= cut)
        {
            cut = close + 1;
        }
        if (cut == end)
        {
            return false;
        }
        end = cut;
        Visible = Text[..cut];
        return true;
    }
}
