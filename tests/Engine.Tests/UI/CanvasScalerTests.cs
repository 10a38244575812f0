/*
 * Checks how CanvasScaler turns the screen size into Canvas.ScaleFactor, and that elements laid
 * out in reference units then land on the right pixels. Both tests set the reference to 1920 by
 * 1080 and force a canvas update before they read any result.
 */
using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class CanvasScalerTests : UiTest
{
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(960, 540, 0.5f, 0.5f)]
    [InlineData(1280, 720, 0f, 0.6667f)]
    [InlineData(1920, 540, 0f, 1f)]
    [InlineData(1920, 540, 1f, 0.5f)]
    [InlineData(1920, 540, 0.5f, 0.7071f)]
    public void MatchBlendsWidthAndHeightRatios(int width, int height, float match, float expected)
    {
        var scaler = CanvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = match;
        Screen.Current.SetSize(width, height);
        Canvas.ForceUpdateCanvases();
        // The blend is geometric: at 1920 by 540 the ratios are 1 and 0.5, and a match of 0.5
        // gives the square root of 0.5, 0.7071, not the mean 0.75.
        Assert.Equal(expected, Canvas.ScaleFactor, 3);
        // The canvas is measured in units, screen pixels over scale: 960 / 0.5 = 1920.
        Assert.Equal(width / expected, Canvas.RectTransform.Rect.Width, 0);
    }

    [Fact]
    public void ScaledCanvasPutsReferenceLayoutOnScreenPixels()
    {
        var scaler = CanvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        var corner = Element("Corner", CanvasObject.Transform, Vector2.One, new(-100, -100), new(200, 200));
        Canvas.ForceUpdateCanvases();
        // 1280/1920 = 2/3: a 200-unit square 100 units in from the top right corner.
        var (min, max) = Corners(corner);
        AssertNear(new Vector2(1280 - 200 / 1.5f, 720 - 200 / 1.5f), min, 0.05f);
        AssertNear(new Vector2(1280, 720), max, 0.05f);
    }
}
