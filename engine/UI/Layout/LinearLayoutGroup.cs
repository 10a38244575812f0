/*
 * Lays children out along a main axis (y when vertical, x otherwise) and aligns each one on the
 * cross axis. Arrange goes over the children twice: the first pass adds up preferred sizes to find
 * the free space, the second gives out slots and calls Place. The width and height switches are
 * mapped to main and cross beforehand, so the same arithmetic serves rows and columns.
 */
using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>Children in one row or one column, with spacing, optional size control and expansion.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool vertical;

    protected LinearLayoutGroup(bool vertical)
    {
        this.vertical = vertical;
    }

    public float Spacing { get; set; }

    /// <summary>Sets the children's widths from their preferred sizes (and expansion) instead of leaving them.</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Shares the free space out among the children's slots.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected override void Arrange(IReadOnlyList<RectTransform> items, Vector2 area)
    {
        var inner = new Vector2(area.X - Padding.Horizontal, area.Y - Padding.Vertical);
        var main = vertical ? 1 : 0;
        var controlMain = vertical ? ControlChildHeight : ControlChildWidth;
        var controlCross = vertical ? ControlChildWidth : ControlChildHeight;
        var expandMain = vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        var expandCross = vertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        var available = main == 1 ? inner.Y : inner.X;
        var crossAvailable = main == 1 ? inner.X : inner.Y;

        var total = Spacing * (items.Count - 1);
        for (var i = 0; i < items.Count; i++)
        {
            total += Axis(PreferredSize(items[i]), main);
        }
        // Negative when the children overflow; slots then keep their preferred size and lead
        // shifts the start back by the alignment's share of the excess.
        var free = available - total;
        // A width of 500 with three children of 100 and spacing 10 leaves 180 free, so each slot
        // grows by 60 to 160.
        var extraPerChild = expandMain && free > 0 ? free / items.Count : 0f;
        var lead = extraPerChild > 0 ? 0f : free * (main == 1 ? ChildAlignment.VerticalFactorFromTop() : ChildAlignment.HorizontalFactor());
        var crossFactor = main == 1 ? ChildAlignment.HorizontalFactor() : ChildAlignment.VerticalFactorFromTop();

        var along = lead;
        for (var i = 0; i < items.Count; i++)
        {
            var preferred = PreferredSize(items[i]);
            var slot = Axis(preferred, main) + extraPerChild;
            // Without control the child keeps its preferred size and is aligned inside the wider
            // slot; Place writes the size either way.
            var mainSize = controlMain ? slot : Axis(preferred, main);
            // Filling the cross axis takes both control and expansion; otherwise the preferred
            // size stands.
            var crossSize = controlCross && expandCross ? crossAvailable : Axis(preferred, 1 - main);
            var mainOffset = along + (slot - mainSize) * (main == 1 ? ChildAlignment.VerticalFactorFromTop() : ChildAlignment.HorizontalFactor());
            var crossOffset = (crossAvailable - crossSize) * crossFactor;
            if (main == 1)
            {
                Place(items[i], Padding.Left + crossOffset, Padding.Top + mainOffset, new Vector2(crossSize, mainSize));
            }
            else
            {
                Place(items[i], Padding.Left + mainOffset, Padding.Top + crossOffset, new Vector2(mainSize, crossSize));
            }
            along += slot + Spacing;
        }
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
