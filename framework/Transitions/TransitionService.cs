/*
 * Shows two overlay images as screen covers: the fades tween the rectangle's alpha, the half
 * circles the circle's scale. Each public call fills a missing duration from the in or out default
 * and hands start and end values to Fade or Wipe, which sets up the image, starts a tween and
 * waits for the same duration. An in transition leaves its image active over the screen until the
 * matching out transition hides it.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// Covers and uncovers the screen with a fading rectangle or a half circle growing from the bottom centre.
/// Runs on game time: while the time scale is 0 a transition stands still.
/// </summary>
public class TransitionService : IDisposable
{
    public const float CircleCoverScale = 1.75f;
    public static readonly Color DefaultColor = new(0.972549f, 0.972549f, 0.9411765f, 1f);

    private readonly CancellationTokenSource tokenSource = new();
    private readonly Image? circleImage;
    private readonly Image? rectangleImage;
    private Color transitionColor = DefaultColor;
    private Ease transitionEase = Ease.Linear;
    private float durationIn = 1.5f;
    private float durationOut = 1f;

    public TransitionService(HelpersObjectContainer helpersContainer)
    {
        circleImage = helpersContainer.transitionContainer?.Find<Image>(OverlayKeys.TransitionCircle);
        rectangleImage = helpersContainer.transitionContainer?.Find<Image>(OverlayKeys.TransitionRectangle);
    }

    /// <summary>
    /// Colour, ease and durations are read when a transition starts, so a change here reaches the
    /// next one and not one already running.
    /// </summary>
    public void SetColor(Color newColor) => transitionColor = newColor;

    public void SetEase(Ease newEase) => transitionEase = newEase;

    public void SetDurationIn(float newDuration) => durationIn = newDuration;

    public void SetDurationOut(float newDuration) => durationOut = newDuration;

    public Task FadeIn(float? duration = null, Ease? ease = null) => Fade(0f, 1f, duration ?? durationIn, ease);

    public Task FadeOut(float? duration = null, Ease? ease = null) => Fade(1f, 0f, duration ?? durationOut, ease);

    public Task HalfCircleIn(float? duration = null, Ease? ease = null) => Wipe(0f, CircleCoverScale, duration ?? durationIn, ease);

    public Task HalfCircleOut(float? duration = null, Ease? ease = null) => Wipe(CircleCoverScale, 0f, duration ?? durationOut, ease);

    private async Task Fade(float from, float to, float duration, Ease? ease)
    {
        // Without the image there is nothing to wait for, so the task completes at once, whatever
        // the duration.
        if (rectangleImage is not { } image)
        {
            return;
        }
        image.Color = transitionColor;
        image.RectTransform.Stretch();
        image.GameObject.SetActive(true);
        // Must follow the colour, which brings its own alpha: with the default alpha of 1 a fade
        // in would otherwise start fully covered.
        image.SetAlpha(from);
        var tween = Tween.Fade(() => image.Color, c => image.Color = c, to, duration).SetEase(ease ?? transitionEase).SetTarget(image);
        HideWhenUncovered(tween, image, to);
        await token.WaitForSeconds(duration);
    }

    private async Task Wipe(float from, float to, float duration, Ease? ease)
    {
        if (circleImage is not { } image)
        {
            return;
        }
        image.Color = transitionColor;
        var rect = image.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        image.GameObject.SetActive(true);
        // With the defaults, HalfCircleIn grows linearly from 0 to 1.75 in 1.5 seconds, so it
        // stands at 0.875 after 0.75 seconds.
        rect.Transform.LocalScale = new Vector3(from);
        var tween = rect.Transform.Scale(to, duration).SetEase(ease ?? transitionEase);
        HideWhenUncovered(tween, image, to);
        await token.WaitForSeconds(duration);
    }

    private static void HideWhenUncovered(Tween tween, Image image, float end)
    {
        // The exact comparison holds because the out transitions pass a literal 0 as their end.
        if (end == 0f)
        {
            tween.OnComplete(() => image.GameObject.SetActive(false));
        }
    }

    private CancellationToken token => tokenSource.Token;

    public void Dispose()
    {
        // Cancelling comes before disposing, since a disposed source can no longer signal the
        // waits that hold its token.
        tokenSource.Cancel();
        tokenSource.Dispose();
        GC.SuppressFinalize(this);
    }
}
