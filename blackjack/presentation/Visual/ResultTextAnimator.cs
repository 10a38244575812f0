using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual;

/// <summary>
/// Shows a tagged result text letter by letter and animates it by its tag (incr grows, dangle and pend swing, wave
/// bobs), then makes it disappear letter by letter.
/// </summary>
public sealed class ResultTextAnimator : Component
{
    public const float LettersPerSecond = 24f;

    public TextMesh? label;

    private readonly LetterWriter writer = new(roundUp: true);
    private string? animation;
    private float size = 1f;
    private bool erased;
    private float time;
    private float baseSize = 1f;

    public string? currentAnimation => animation;

    public string visibleText => label?.Text ?? "";

    public void ShowText(string tagged)
    {
        (var plain, animation, size) = TaggedText.Parse(tagged);
        time = 0f;
        erased = false;
        writer.Write(plain);
        Write();
    }

    public void StartDisappearing() => writer.Erase();

    protected override void Awake() => baseSize = label?.Size ?? 1f;

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }
        var dt = GameHost.Current.Clock.DeltaTime;
        time += dt;
        // Once taken back it stays hidden, even when switched on again, until the next text.
        var step = erased ? LetterStep.Erased : writer.Step(dt, LettersPerSecond, LettersPerSecond);
        if (step == LetterStep.Erased)
        {
            erased = true;
            GameObject.SetActive(false);
            return;
        }
        if (step == LetterStep.Changed)
        {
            Write();
        }
        var (scale, tilt, lift) = animation switch
        {
            "incr" => (1f + 0.9f * 0.2f * MathF.Min(1f, time * 2f), 0f, 0f),
            "dangle" => (1f, 12f * 0.3f * MathF.Sin(time * MathF.Tau * 0.75f), 0f),
            "pend" => (1f, 10f * MathF.Sin(time * MathF.Tau * 0.5f), 0f),
            "wave" => (1f, 0f, 0.3f * 0.15f * MathF.Sin(time * MathF.Tau)),
            _ => (1f, 0f, 0f),
        };
        label.Size = baseSize * size * scale;
        label.Transform.LocalRotation = Rotation.Euler(0f, 0f, tilt);
        label.Transform.LocalPosition = new Vector3(0f, lift, 0f);
    }

    private void Write() => label?.Text = writer.Visible;
}
