/*
 * Builds the canvas in the constructor, so a derived test can add elements under it from its first
 * line. Element creates them, With puts further components on the same object, and Corners with
 * AssertNear reads and compares where they ended up.
 */
using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

/// <summary>A 1280×720 screen with one unscaled root canvas to build interface trees under.</summary>
public abstract class UiTest : HostTest
{
    protected UiTest()
    {
        CanvasObject = new GameObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    protected GameObject CanvasObject { get; }

    protected Canvas Canvas { get; }

    protected UiEventSystem Events => UiEventSystem.Current;

    /// <summary>An element with fixed anchors and pivot at the given place and size.</summary>
    protected static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        // Both anchors share one point, so the anchor span is zero and sizeDelta is the whole
        // size.
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    protected static T With<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    /// <summary>
    /// Takes corners 0 and 2, which are bottom-left and top-right while the element is unrotated.
    /// Under rotation they are still opposite corners but no longer the minimum and maximum.
    /// </summary>
    protected static (Vector2 Min, Vector2 Max) Corners(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0].AsVector2(), c[2].AsVector2());
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
