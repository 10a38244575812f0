/*
 * Checks the triangles that Image.BuildGeometry produces, without drawing them. Filled images are
 * measured by covered area and sliced ones by the distinct coordinates of their vertices.
 * Positions are relative to the element's centre, so a 200-wide image runs from -100 to 100.
 */
using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class ImageGeometryTests : UiTest
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 3, 0.125f)]
    [InlineData(FillMethod.Radial360, 0, 0f)]
    // Radial fills sweep an angle; at these amounts the covered area equals the amount.
    public void FilledImagesCoverTheirFillAmount(FillMethod method, int origin, float fill)
    {
        var image = With<Image>(Element("Fill", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 100)));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = fill;
        var vertices = new List<UiVertex>();
        image.BuildGeometry(vertices);
        var area = 0f;
        // The vertices form a plain triangle list, three to a triangle. Half the absolute cross
        // product of two sides is its area whichever way it winds. For a 100 by 100 image a fill
        // of 0.3 must add up to 3000, and a fill of 0 to nothing.
        for (var i = 0; i < vertices.Count; i += 3)
        {
            var a = vertices[i].Position;
            var b = vertices[i + 1].Position;
            var c = vertices[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        Assert.Equal(fill * 100 * 100, area, 0.5f);
    }

    [Fact]
    public void SlicedBordersKeepTheirSizeAndShrinkWhenTooBig()
    {
        var image = With<Image>(Element("Panel", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 30)));
        image.Sprite = UiSprites.RoundedRectangle(16); // border 17 each side
        image.Type = ImageType.Sliced;
        var vertices = new List<UiVertex>();
        image.BuildGeometry(vertices);
        // Rounding to two decimals first keeps float noise from splitting one grid line into two
        // distinct values.
        var xs = vertices.Select(v => MathF.Round(v.Position.X, 2)).Distinct().Order().ToArray();
        var ys = vertices.Select(v => MathF.Round(v.Position.Y, 2)).Distinct().Order().ToArray();
        // The 17-unit borders fit in the width and keep their size: -100 + 17 = -83 and 100 - 17 =
        // 83.
        Assert.Equal([-100f, -83f, 83f, 100f], xs);
        Assert.Equal([-15f, 0f, 15f], ys); // 34 of border in 30 of height: scaled to 15 each, no middle row
    }
}
