/*
 * Animates the stage number and the lives with spare labels that stand in only during a change.
 * Index 1 of the stage labels and index 0 of the lives labels are the resting ones. A change
 * writes the new value to a spare label, animates it into view, then copies the value to the
 * resting label and hides the spare. Values come in as arguments and are not stored, apart from
 * what the labels show.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Visual.Stage;

/// <summary>Shows the stage number and the player's lives, and animates their changes; the level flow owns the values.</summary>
public sealed class AdvancementController : Component, Flow.Level.IStageDisplay
{
    public const int FullHealth = 3;
    public const float ScrollHeight = 30f;
    public const float ScrollSeconds = 0.65f;
    public const float FadeSeconds = 0.75f;
    public const float PulseScale = 1.35f;
    public const float PulseSeconds = 0.4f;

    public RectTransform? numberPanel;
    /// <summary>0 the previous stage, 1 the current, 2 the next.</summary>
    public TextLabel[] stageNumberTexts = [];
    /// <summary>0 the current lives, 1 the next.</summary>
    public TextLabel[] healthAmountTexts = [];
    public Image? healthImage;

    public void Initialize(int curHealth, int curStageNumber)
    {
        Write(healthAmountTexts[0], curHealth);
        Write(stageNumberTexts[1], curStageNumber);
    }

    /// <summary>
    /// Takes the lives before the loss: 3 cross-fades from "3" to "2".
    /// </summary>
    public void ReduceHealth(int curHealthAmount)
    {
        var reduced = curHealthAmount - 1;
        var current = healthAmountTexts[0];
        var next = healthAmountTexts[1];
        next.Alpha = 0f;
        next.GameObject.SetActive(true);
        Write(current, curHealthAmount);
        Write(next, reduced);
        current.Fade(0f, FadeSeconds).Play();
        // At the end the resting label takes over the same value at full alpha as the spare is
        // hidden, so the swap does not show and the next loss starts from the same state.
        next.Fade(1f, FadeSeconds).OnComplete(() =>
        {
            current.Alpha = 1f;
            Write(current, reduced);
            next.GameObject.SetActive(false);
        }).Play();
    }

    public void RefillHealth()
    {
        var current = healthAmountTexts[0];
        // The shown text is the only record of the lives here; text that is no number counts as
        // not full and is refilled.
        if (int.TryParse(current.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) && shown == FullHealth)
        {
            return;
        }
        // The pulse has two steps, up and back, so the number is first rewritten at the largest
        // scale; the second write repeats the same value.
        Pulse(current.Transform).OnStepComplete(() => Write(current, FullHealth)).Play();
        if (healthImage is not null)
        {
            Pulse(healthImage.Transform).Play();
        }
    }

    public void AdvanceToNextStage(int curStageNumber) =>
        Scroll(stageNumberTexts[2], curStageNumber, curStageNumber + 1, ScrollHeight, Ease.InOutBack);

    /// <summary>
    /// Stage 1 has no predecessor, so nothing scrolls at 1 or below.
    /// </summary>
    public void BackToPreviousStage(int curStageNumber)
    {
        if (curStageNumber <= 1)
        {
            return;
        }
        Scroll(stageNumberTexts[0], curStageNumber, curStageNumber - 1, -ScrollHeight, Ease.OutSine);
    }

    /// <summary>
    /// Going on from stage 4 writes 4 to the middle label and 5 to the incoming one, then moves the
    /// panel by 30.
    /// </summary>
    private void Scroll(TextLabel incoming, int from, int to, float height, Ease ease)
    {
        var current = stageNumberTexts[1];
        incoming.GameObject.SetActive(true);
        Write(current, from);
        Write(incoming, to);
        if (numberPanel is not { } panel)
        {
            return;
        }
        // The panel jumps back to zero in the same step as the middle label takes the new number,
        // so the picture stays the same and the next scroll starts from rest.
        panel.AnchorPosYTo(height, ScrollSeconds).SetEase(ease).OnComplete(() =>
        {
            panel.AnchoredPosition = Vector2.Zero;
            Write(current, to);
            incoming.GameObject.SetActive(false);
        }).Play();
    }

    /// <summary>
    /// One loop grows and the other shrinks back, 0.8 s in all.
    /// </summary>
    private static Tween Pulse(Transform target) =>
        target.Scale(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InSine);

    private static void Write(TextLabel label, int value) => label.Text = value.ToString(CultureInfo.InvariantCulture);
}
