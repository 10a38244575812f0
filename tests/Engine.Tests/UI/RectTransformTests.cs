/*
 * Checks how RectTransform turns anchors, pivot, size and position into corners on the 1280×720
 * screen. The tests build elements under the canvas made by UiTest, call
 * Canvas.ForceUpdateCanvases where they want the layout settled, and then compare the corners or
 * the properties with numbers worked out by hand. Coordinates start at the bottom-left of the
 * screen, with y pointing up.
 */
using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    /// <summary>
    /// Size along an axis is the anchor span plus sizeDelta, and the pivot lands at its share of
    /// that span plus anchoredPosition. In the stretched case the width is 1280 - 40 = 1240,
    /// centred on 640, which gives 20 to 1260.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected bottom-left, expected top-right
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(590, 335), new(690, 385) },
        { "bottom centre, pivot at bottom", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 10), new(200, 100), new(540, 10), new(740, 110) },
        { "top right corner", Vector2.One, Vector2.One, Vector2.One, new(-20, -20), new(100, 100), new(1160, 600), new(1260, 700) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new(20, 10), new(1260, 710) },
        { "left column", Vector2.Zero, new(0, 1), new(0, 0.5f), new(30, 0), new(200, 0), new(30, 0), new(230, 720) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizePlaceTheCorners(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Vector2 min, Vector2 max)
    {
        var rt = new GameObject(name, CanvasObject.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        Canvas.ForceUpdateCanvases();
        var (bl, tr) = Corners(rt);
        AssertNear(min, bl);
        AssertNear(max, tr);
    }

    [Fact]
    public void NestedElementsFollowParentScaleRotationAndResize()
    {
        var panel = Element("Panel", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        var child = Element("Child", panel.Transform, new(1, 1), new(-10, -10), new(40, 20), pivot: Vector2.One);
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        Canvas.ForceUpdateCanvases();
        // Child's top-right sits 10 units in from the panel's top-right; the panel doubles it.
        var (_, tr) = Corners(child);
        AssertNear(new Vector2(640 + 200 * 2 - 20, 360 + 100 * 2 - 20), tr);

        // No canvas update follows this resize, so the corners must reflect it as soon as they are
        // read. The panel's half size is now 100 by 50, which gives (820, 440).
        panel.SizeDelta = new Vector2(200, 100);
        AssertNear(new Vector2(640 + 100 * 2 - 20, 360 + 50 * 2 - 20), Corners(child).Max);

        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Span<Vector3> c = stackalloc Vector3[4];
        child.GetWorldCorners(c);
        var centre = ((c[0] + c[2]) / 2).AsVector2();
        // Child centre is (+70, +30) from the panel centre before the quarter turn; either turn direction keeps the distance.
        Assert.Equal(new Vector2(70, 30).Length(), Vector2.Distance(centre, new Vector2(640, 360)), 2);
        // After a quarter turn the horizontal extent is the child's height, 20 instead of 40. Its
        // sign depends on the turn direction, hence the absolute value.
        Assert.Equal(20f, MathF.Abs(c[2].X - c[0].X), 2);
    }

    [Fact]
    public void OffsetsAndSizeWithCurrentAnchorsKeepTheAnchors()
    {
        var rt = new GameObject("Bar", CanvasObject.Transform).AddComponent<RectTransform>();
        rt.Stretch(new Vector2(10, 20), new Vector2(-30, -40));
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
        Assert.Equal(new Vector2(1240, 660), rt.Rect.Size);

        // The anchors still span the full 1280, so a width of 300 needs a size delta of 300 - 1280
        // = -980.
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        Assert.Equal(300, rt.Rect.Width, 3);
        Assert.Equal(Vector2.Zero, rt.AnchorMin);
        Assert.Equal(Vector2.One, rt.AnchorMax);
    }

    [Fact]
    public void PositionSetOnTheTransformBecomesTheAnchoredPosition()
    {
        var rt = Element("Spot", CanvasObject.Transform, new(0, 0), Vector2.Zero, new(10, 10));
        rt.Transform.Position = new Vector3(100, 200, 0);
        Assert.Equal(new Vector2(100, 200), rt.AnchoredPosition);
        // An anchor at the bottom-left corner does not move when the screen grows. The pivot is
        // centred, so the mean of two opposite corners gives the position.
        Screen.Current.SetSize(1920, 1080);
        Canvas.ForceUpdateCanvases();
        AssertNear(new Vector2(100, 200), ((Corners(rt).Min + Corners(rt).Max) / 2));
    }
}
