using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle by anchors, pivot, anchored position
/// and size delta. Units are canvas units; the canvas scales them to screen pixels (origin bottom left, y up).
/// The object's Transform keeps scale and Z rotation; its local position is written from the anchors, and a position
/// set directly on the Transform is taken back into the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 writtenPosition;
    private Vector2 writtenAnchorReference;
    private bool written;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>0..1 inside the rectangle, (0, 0) bottom left: the point that sits at the anchored position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>Size added to the span of the anchors; the full size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            sizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>Top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            sizeDelta += shift;
            AnchoredPosition += shift * pivot;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The nearest rect transform above this one, if any.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Local units to UI screen pixels (origin bottom left, y up).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            SyncChain();
            return CurrentLocalToScreen;
        }
    }

    /// <summary>As <see cref="LocalToScreen"/>, trusting that the canvas pass has synced the chain.</summary>
    internal Matrix3x2 CurrentLocalToScreen
    {
        get
        {
            var m = Transform.LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>Sets the anchors and the size delta in one go, so that the element fills its parent with the given offsets.</summary>
    public void Stretch(Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        OffsetMin = offsetMin;
        OffsetMax = offsetMax;
    }

    /// <summary>Gives the element this size along the axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRect().Size;
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            d.X = size - parent.X * (anchorMax.X - anchorMin.X);
        }
        else
        {
            d.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        }
        SizeDelta = d;
    }

    /// <summary>Corners in UI screen pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        SyncChain();
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    /// <summary>Axis-aligned bounds of the world corners.</summary>
    public Rect ScreenBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0].AsVector2(), c[1].AsVector2()), Vector2.Min(c[2].AsVector2(), c[3].AsVector2()));
            var max = Vector2.Max(Vector2.Max(c[0].AsVector2(), c[1].AsVector2()), Vector2.Max(c[2].AsVector2(), c[3].AsVector2()));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>A UI screen point in this element's local units; false when the transform cannot be inverted.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Whether a UI screen point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        SyncChain();
        return HitTest(screenPoint);
    }

    internal bool HitTest(Vector2 screenPoint) =>
        Matrix3x2.Invert(CurrentLocalToScreen, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>Brings the local positions of the whole chain up to date, root first.</summary>
    public void SyncChain()
    {
        if (ParentRectTransform is { } parent)
        {
            parent.SyncChain();
        }
        else if (GetComponent<Canvas>() is { Enabled: true, IsRootCanvas: true } canvas)
        {
            canvas.FitScreen(Screen.Current);
        }
        Sync();
    }

    /// <summary>
    /// Takes a position set directly on the Transform into the anchored position, then writes the local position
    /// from the anchors. Assumes the parent chain is current.
    /// </summary>
    internal void Sync()
    {
        var local = Transform.LocalPosition;
        if (written && (local.X != writtenPosition.X || local.Y != writtenPosition.Y))
        {
            anchoredPosition = new Vector2(local.X, local.Y) - writtenAnchorReference;
        }
        WritePosition();
    }

    private void WritePosition()
    {
        var reference = AnchorReference();
        var target = reference + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }
        writtenPosition = target;
        writtenAnchorReference = reference;
        written = true;
    }

    /// <summary>Where the pivot sits, in the parent's local units, when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        var low = parent.Min + parent.Size * anchorMin;
        var high = parent.Min + parent.Size * anchorMax;
        return low + (high - low) * pivot;
    }

    private Rect ParentRect()
    {
        if (ParentRectTransform is { } parent)
        {
            if (parent.GetComponent<Canvas>() is { Enabled: true, IsRootCanvas: true } canvas)
            {
                canvas.FitScreen(Screen.Current);
            }
            return parent.Rect;
        }
        var screen = Screen.Current;
        return new Rect(0, 0, screen.Width, screen.Height);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value)
        {
            return;
        }
        field = value;
        WritePosition();
    }
}
