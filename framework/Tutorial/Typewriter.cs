using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// Types a label's text out letter by letter on unscaled time, and takes it back the same way when asked to
/// disappear; rich-text tags are written whole so they never show half typed.
/// </summary>
public class Typewriter : Component
{
    public TextLabel? label;

    public float lettersPerSecond = 40f;

    public float disappearLettersPerSecond = 120f;

    public event Action? onTypewriterStart;

    public event Action? onTextDisappeared;

    private string fullText = "";
    private float shown;
    private int direction;

    public bool isTyping => direction > 0;

    public bool isDisappearing => direction < 0;

    public void ShowText(string text)
    {
        fullText = text;
        shown = 0f;
        direction = 1;
        Write(0);
        onTypewriterStart?.Invoke();
    }

    public void StartDisappearingText()
    {
        shown = Math.Min(shown, fullText.Length);
        direction = -1;
    }

    protected override void Update()
    {
        if (direction == 0)
        {
            return;
        }
        var delta = GameHost.Current.Clock.UnscaledDeltaTime;
        shown += direction > 0 ? delta * lettersPerSecond : -delta * disappearLettersPerSecond;
        if (direction > 0 && shown >= fullText.Length)
        {
            shown = fullText.Length;
            direction = 0;
        }
        else if (direction < 0 && shown <= 0f)
        {
            shown = 0f;
            direction = 0;
            Write(0);
            onTextDisappeared?.Invoke();
            return;
        }
        Write((int)shown);
    }

    private void Write(int letters)
    {
        if (label is null)
        {
            return;
        }
        var end = Math.Min(letters, fullText.Length);
        // Extend over any tag that the cut would split.
        var open = fullText.LastIndexOf('<', Math.Max(0, end - 1));
        if (end > 0 && open >= 0 && fullText.IndexOf('>', open) is var close and >= 0 && close >= end)
        {
            end = close + 1;
        }
        label.Text = fullText[..end];
    }
}
