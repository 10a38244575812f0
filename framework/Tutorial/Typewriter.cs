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

    private readonly LetterWriter writer = new(roundUp: false);

    public bool isTyping => writer.IsWriting;

    public bool isDisappearing => writer.IsErasing;

    public void ShowText(string text)
    {
        writer.Write(text);
        Write();
        onTypewriterStart?.Invoke();
    }

    public void StartDisappearingText() => writer.Erase();

    protected override void Update()
    {
        switch (writer.Step(GameHost.Current.Clock.UnscaledDeltaTime, lettersPerSecond, disappearLettersPerSecond))
        {
            case LetterStep.Changed:
                Write();
                break;
            case LetterStep.Erased:
                Write();
                onTextDisappeared?.Invoke();
                break;
        }
    }

    private void Write()
    {
        if (label is not null)
        {
            label.Text = writer.Visible;
        }
    }
}
