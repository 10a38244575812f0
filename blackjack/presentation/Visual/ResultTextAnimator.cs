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

    private string plain = "";
    private string? animation;
    private float size = 1f;
    private float shown;
    private bool disappearing;
    private float time;
    private float baseSize = 1f;

    public string? currentAnimation => animation;

    public string visibleText => label?.Text ?? "";

    public void ShowText(string tagged)
    {
        (plain, animation, size) = TaggedText.Parse(tagged);
        shown = 0f;
        time = 0f;
        disappearing = false;
        Write();
    }

    public void StartDisappearing() => disappearing = true;

    protected override void Awake() => baseSize = label?.Size ?? 1f;

    protected override void Update()
    {
        if (label is null)
        {
            return;
        }
        var dt = GameHost.Current.Clock.DeltaTime;
        time += dt;
        shown = disappearing ? shown - dt * LettersPerSecond : MathF.Min(plain.Length, shown + dt * LettersPerSecond);
        if (disappearing && shown <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        Write();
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

    private void Write() => label?.Text = plain[..Math.Clamp((int)MathF.Ceiling(shown), 0, plain.Length)];
}
