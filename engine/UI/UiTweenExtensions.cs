/*
 * Starts tweens on interface components and returns each tweener, so the caller can configure it
 * further. Every method hands the tween a getter and a setter that work on the live component, or
 * for the counter just a callback that writes the label. The closing SetTarget call ties the tween
 * to that component, so a new method needs it too.
 */
using System.Numerics;
using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.UI;

/// <summary>Tweens of interface elements; each targets its component, so it stops quietly when the object is destroyed.</summary>
public static class UiTweenExtensions
{
    /// <summary>
    /// Alpha is not a property of its own here, so Tween.Fade receives the whole colour to read and
    /// write, unlike the CanvasGroup overload, which tweens a plain float.
    /// </summary>
    public static Tweener<float> Fade(this Graphic graphic, float endAlpha, float duration) =>
        Tween.Fade(() => graphic.Color, c => graphic.Color = c, endAlpha, duration).SetTarget(graphic);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static Tweener<float> Fade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    public static Tweener<float> FillTo(this Image image, float endAmount, float duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, endAmount, duration).SetTarget(image);

    public static Tweener<Vector2> AnchorPosTo(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    /// <summary>
    /// The setter reads the position again on each write and replaces X alone, so a Y tween can run
    /// alongside. AnchorPosTo writes both axes and would compete with either.
    /// </summary>
    public static Tweener<float> AnchorPosXTo(this RectTransform rect, float end, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tweener<float> AnchorPosYTo(this RectTransform rect, float end, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tweener<Vector2> SizeTo(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);

    /// <summary>Counts the label's number from <paramref name="from"/> to <paramref name="to"/>, formatted by <paramref name="format"/>.</summary>
    public static Tweener<int> CountTo(this TextLabel label, int from, int to, float duration, Func<int, string>? format = null) =>
        Tween.Counter(from, to, duration, v => label.Text = format is null ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : format(v)).SetTarget(label);
}
