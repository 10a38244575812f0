using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// The spotlight tutorial on the overlay: a darkened background whose spotlight closes in on a target, and a
/// text typed out beside it. Runs on unscaled time, so it works while the Tutorial state holds game time still.
/// </summary>
public class TutorialService : IDisposable
{
    public const float BackgroundAlpha = 0.8f;
    public const float TweenDuration = 0.5f;
    public const float SpotlightStartScale = 15f;

    private readonly CancellationTokenSource tokenSource = new();
    private readonly RectTransform? spotlightRect;
    private readonly CanvasScaler? canvasScaler;
    private readonly GameObject? spotlightPanel;
    private readonly Image? backgroundImage;
    private readonly GameObject? textPanel;
    private readonly TextLabel? tutorialText;
    private readonly Typewriter? textWriter;
    private readonly Tweener<float>? backgroundTweener;
    private readonly Tweener<Vector3>? spotlightTweener;

    public TutorialService(HelpersObjectContainer helpersContainer)
    {
        var container = helpersContainer.tutorialContainer;
        spotlightRect = container?.Find<RectTransform>(OverlayKeys.Spotlight);
        canvasScaler = container?.Find<CanvasScaler>(OverlayKeys.TutorialCanvasScaler);
        spotlightPanel = container?.Find<GameObject>(OverlayKeys.SpotlightPanel);
        backgroundImage = container?.Find<Image>(OverlayKeys.TutorialBackground);
        textPanel = container?.Find<GameObject>(OverlayKeys.TutorialTextPanel);
        tutorialText = container?.Find<TextLabel>(OverlayKeys.TutorialText);
        textWriter = container?.Find<Typewriter>(OverlayKeys.TutorialTextWriter);
        if (backgroundImage is { } background)
        {
            background.SetAlpha(0f);
            backgroundTweener = Tween.Fade(() => background.Color, c => background.Color = c, BackgroundAlpha, TweenDuration)
                .ChangeStartValue(0f).SetEase(Ease.Linear).SetUpdate(true).SetAutoKill(false).SetId(SceneTweens.GlobalId)
                .OnPlay(() => spotlightPanel?.SetActive(true)).OnRewind(() => spotlightPanel?.SetActive(false));
            backgroundTweener.Pause();
        }
        if (spotlightRect is { } spotlight)
        {
            spotlightTweener = spotlight.Transform.Scale(Vector3.One, TweenDuration).ChangeStartValue(new Vector3(SpotlightStartScale))
                .SetEase(Ease.Linear).SetUpdate(true).SetAutoKill(false).SetId(SceneTweens.GlobalId);
            spotlightTweener.Pause();
        }
        if (textWriter is not null)
        {
            textWriter.onTypewriterStart += () => textPanel?.SetActive(true);
            textWriter.onTextDisappeared += () => textPanel?.SetActive(false);
        }
    }

    public CancellationToken token => tokenSource.Token;

    /// <summary>Puts the spotlight on the target; with a duration it takes it away again after that many unscaled seconds.</summary>
    public async Task Focus(RectTransform targetRect, float offset = 25f, float? duration = null)
    {
        if (spotlightRect is null)
        {
            return;
        }
        EqualCanvasScaler(targetRect);
        spotlightRect.AnchorMin = new Vector2(0.5f);
        spotlightRect.AnchorMax = new Vector2(0.5f);
        spotlightRect.Transform.LocalScale = new Vector3(SpotlightStartScale);
        MoveTo(spotlightRect, GetWorldRectPos(targetRect));
        spotlightRect.SizeDelta = GetWorldRectSize(targetRect);
        spotlightTweener?.ChangeValues(new Vector3(SpotlightStartScale), targetRect.Transform.LocalScale);
        backgroundTweener?.Restart();
        spotlightRect.SizeDelta += new Vector2(offset);
        spotlightTweener?.Restart();
        if (duration is { } seconds)
        {
            await token.WaitForSeconds(seconds, ignoreTimeScale: true);
            UnFocus();
        }
    }

    public void UnFocus() => backgroundTweener?.SmoothRewind();

    /// <summary>Types the text out beside the target (the spotlight without one), and starts taking it away after <paramref name="duration"/> unscaled seconds.</summary>
    public async Task ShowText(string text, Corner corner, RectTransform? targetRect = null, int fontSize = 45, float offset = 25f, float duration = 3f)
    {
        var target = targetRect ?? spotlightRect;
        if (target is null || tutorialText is null)
        {
            return;
        }
        tutorialText.FontSize = fontSize;
        // A long sentence comes out smaller rather than running out of its box.
        tutorialText.MaxSize = fontSize;
        EqualCanvasScaler(target);
        StickTextToTarget(target, offset, corner);
        textWriter?.ShowText(text);
        await token.WaitForSeconds(duration, ignoreTimeScale: true);
        textWriter?.StartDisappearingText();
    }

    public void StickTextToTarget(RectTransform target, float offset, Corner corner)
    {
        if (tutorialText is null)
        {
            return;
        }
        var textRect = tutorialText.RectTransform;
        Place(textRect, target, offset, corner);
        if (textPanel?.GetComponent<RectTransform>() is not { } screen)
        {
            return;
        }
        // A side with no room on the screen (above a bar at the top, say) gives way to the opposite one, and what
        // still sticks out is pushed back in, so the whole text is read.
        var (low, high) = WorldBounds(textRect);
        var (screenLow, screenHigh) = WorldBounds(screen);
        var kept = TutorialTextPlacement.KeptOnScreen(corner, low.X < screenLow.X, high.X > screenHigh.X, high.Y > screenHigh.Y, low.Y < screenLow.Y);
        if (kept != corner)
        {
            Place(textRect, target, offset, kept);
            var (keptLow, keptHigh) = WorldBounds(textRect);
            if (OutBeyond(kept, keptLow, keptHigh, screenLow, screenHigh))
            {
                // Neither side has room for the whole box: the asked side keeps its aligned text next to the target.
                kept = corner;
                Place(textRect, target, offset, corner);
            }
            (low, high) = WorldBounds(textRect);
        }
        var shift = new Vector3(MathF.Max(0f, screenLow.X - low.X) - MathF.Max(0f, high.X - screenHigh.X), MathF.Max(0f, screenLow.Y - low.Y) - MathF.Max(0f, high.Y - screenHigh.Y), 0f);
        if (shift == Vector3.Zero)
        {
            return;
        }
        var position = textRect.Transform.Position;
        MoveTo(textRect, position + shift);
        var (targetLow, targetHigh) = WorldBounds(target);
        (low, high) = WorldBounds(textRect);
        if (low.X < targetHigh.X && high.X > targetLow.X && low.Y < targetHigh.Y && high.Y > targetLow.Y)
        {
            // Pushed in over its target, the text would hide what it points at: it stays where it was placed.
            MoveTo(textRect, position);
        }
    }

    /// <summary>Whether a text placed at this corner crosses the screen edge on the corner's own side.</summary>
    private static bool OutBeyond(Corner corner, Vector3 low, Vector3 high, Vector3 screenLow, Vector3 screenHigh) =>
        TutorialTextPlacement.KeptOnScreen(corner, low.X < screenLow.X, high.X > screenHigh.X, high.Y > screenHigh.Y, low.Y < screenLow.Y) != corner;

    private void Place(RectTransform textRect, RectTransform target, float offset, Corner corner)
    {
        MoveTo(textRect, GetWorldRectPos(target));
        var half = (GetWorldRectSize(textRect) + GetWorldRectSize(target)) / 2f;
        var (alignment, displacement) = TutorialTextPlacement.For(corner, half.X, half.Y, offset);
        tutorialText!.Alignment = alignment;
        textRect.AnchoredPosition += displacement;
        textRect.SyncChain();
    }

    /// <summary>The lowest and highest world corner of a rectangle.</summary>
    private static (Vector3 low, Vector3 high) WorldBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var low = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        var high = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return (low, high);
    }

    /// <summary>The chain above may be inactive and never laid out, so it is brought up to date on both sides of the move.</summary>
    private static void MoveTo(RectTransform rect, Vector3 worldPosition)
    {
        rect.SyncChain();
        rect.Transform.Position = worldPosition;
        rect.SyncChain();
    }

    /// <summary>Takes the target's canvas scaling, so that sizes in the tutorial canvas match the target's.</summary>
    public void EqualCanvasScaler(RectTransform target)
    {
        if (canvasScaler is not null && target.GameObject.GetComponentInParent<CanvasScaler>(includeInactive: true) is { } source && source != canvasScaler)
        {
            canvasScaler.ReferenceResolution = source.ReferenceResolution;
            canvasScaler.MatchWidthOrHeight = source.MatchWidthOrHeight;
            canvasScaler.ReferenceResolution = source.ReferenceResolution;
        }
        Canvas.ForceUpdateCanvases();
    }

    /// <summary>The middle of two opposite world corners.</summary>
    public static Vector3 GetWorldRectPos(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>The bounding size of the rectangle turned by its rotation about z.</summary>
    public static Vector2 GetWorldRectSize(RectTransform rect)
    {
        var size = rect.Rect.Size;
        var a = rect.Transform.EulerAngles.Z * 0.017453292f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(MathF.Abs(size.X * cos) + MathF.Abs(size.Y * sin), MathF.Abs(size.X * sin) + MathF.Abs(size.Y * cos));
    }

    public void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
        GC.SuppressFinalize(this);
    }
}
