using System.Globalization;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

public static class TextTweenExtensions
{
    /// <summary>Counts the label from one integer to another, with thousands separators ("N0") unless asked not to.</summary>
    public static Tweener<int> DOCounter(this TextLabel target, int fromValue, int endValue, float duration,
        bool addThousandsSeparator = true, CultureInfo? culture = null)
    {
        var format = addThousandsSeparator ? culture ?? CultureInfo.InvariantCulture : null;
        return Tween.Counter(fromValue, endValue, duration, value => target.Text = FormatCount(value, format)).SetTarget(target);
    }

    /// <summary>Grouped in <paramref name="culture"/>, or the plain number without one.</summary>
    public static string FormatCount(int value, CultureInfo? culture) =>
        culture is null ? value.ToString(CultureInfo.InvariantCulture) : value.ToString("N0", culture);
}
