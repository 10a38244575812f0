using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>Places the active children of its object inside its rectangle, during the canvas pass.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = [];

    public Padding Padding { get; set; }

    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    protected RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    internal void Arrange()
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<RectTransform>() is { } rt && go.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                children.Add(rt);
            }
        }
        if (children.Count > 0)
        {
            Arrange(children, RectTransform.Rect.Size);
        }
    }

    /// <summary>Places the children; <paramref name="area"/> is this group's size, padding included.</summary>
    protected abstract void Arrange(IReadOnlyList<RectTransform> items, Vector2 area);

    protected static Vector2 PreferredSize(RectTransform child)
    {
        var current = child.Rect.Size;
        if (child.GetComponent<LayoutElement>() is not { Enabled: true } element)
        {
            return current;
        }
        return new Vector2(element.PreferredWidth >= 0 ? element.PreferredWidth : current.X, element.PreferredHeight >= 0 ? element.PreferredHeight : current.Y);
    }

    /// <summary>Puts a child's top-left corner at (x, y) measured from this group's top-left corner, right and down.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + size.X * pivot.X, -y - size.Y * (1 - pivot.Y));
    }
}
