using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class LayoutAndTextTests : UiTest
{
    [Fact]
    public void VerticalGroupStacksChildrenWithPaddingAndSpacing()
    {
        var panel = Element("Notes", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(300, 400));
        var group = With<VerticalLayoutGroup>(panel);
        // The expected bounds show the padding's order: 10 at each side, 20 at the top and 0 at
        // the bottom. A therefore starts at y 540 and, with its width controlled, becomes 300 - 20
        // = 280 wide.
        group.Padding = new Padding(10, 10, 20, 0);
        group.Spacing = 5;
        group.ControlChildWidth = true;
        group.ChildForceExpandHeight = false;
        var a = Element("A", panel.Transform, Vector2.Zero, Vector2.Zero, new(50, 40));
        var hidden = Element("Hidden", panel.Transform, Vector2.Zero, Vector2.Zero, new(50, 40));
        // An inactive child takes neither height nor spacing: A ends at 500 and B starts at 495,
        // just one gap of 5 below.
        hidden.GameObject.SetActive(false);
        var b = Element("B", panel.Transform, Vector2.Zero, Vector2.Zero, new(50, 60));
        Canvas.ForceUpdateCanvases();
        // Panel spans x 490..790, y 160..560 (top at 560).
        AssertNear(new Vector2(500, 500), Corners(a).Min);
        AssertNear(new Vector2(780, 540), Corners(a).Max);
        AssertNear(new Vector2(500, 435), Corners(b).Min);
        AssertNear(new Vector2(780, 495), Corners(b).Max);
    }

    [Fact]
    public void HorizontalGroupSharesFreeSpaceAndGridFillsRows()
    {
        var row = Element("Row", CanvasObject.Transform, new(0, 0), new(150, 50), new(300, 100));
        var group = With<HorizontalLayoutGroup>(row);
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        // The sizes given here, 50 and 150, are the starting widths. The row is 300 wide, so each
        // child gets half of the remaining 100.
        var left = Element("L", row.Transform, Vector2.Zero, Vector2.Zero, new(50, 10));
        var right = Element("R", row.Transform, Vector2.Zero, Vector2.Zero, new(150, 10));
        var grid = Element("Grid", CanvasObject.Transform, new(0, 1), new(100, -100), new(200, 200));
        var cells = With<GridLayoutGroup>(grid);
        cells.CellSize = new Vector2(60, 60);
        cells.Spacing = new Vector2(10, 10);
        var items = new RectTransform[4];
        for (var i = 0; i < items.Length; i++)
        {
            // The 1 by 1 size does not matter, since the grid gives each child its CellSize.
            items[i] = Element($"C{i}", grid.Transform, Vector2.Zero, Vector2.Zero, Vector2.One);
        }
        Canvas.ForceUpdateCanvases();

        // 100 free units split evenly: 100 and 200 wide, full height.
        Assert.Equal(new Vector2(100, 100), left.Rect.Size);
        Assert.Equal(new Vector2(200, 100), right.Rect.Size);
        AssertNear(new Vector2(100, 0), Corners(right).Min);
        // 200 wide fits three 60-unit columns with spacing 10 (x 0..60, 70..130, 140..200); the fourth cell starts row two.
        AssertNear(new Vector2(70, 660), Corners(items[1]).Min);
        AssertNear(new Vector2(140, 660), Corners(items[2]).Min);
        AssertNear(new Vector2(0, 590), Corners(items[3]).Min);
    }

    [Fact]
    public void RichTextTagsStyleCharactersAndStripUnknownTags()
    {
        var parser = new RichTextParser();
        var chars = new List<StyledChar>();
        // Closing a tag brings back the style outside it, so d is white and size 10 again after
        // the red, doubled c. The unknown wave tag vanishes but its text stays, and "<3" is kept
        // because it is no tag.
        parser.Parse("a<color=#FF0000>b<size=200%>c</size></color><b>d</b><wave a=0.3>e</wave><3", true, 10, Color.White, false, chars);
        Assert.Equal("abcde<3", string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        Assert.Equal([Color.White, Color.Red, Color.Red, Color.White], chars.Take(4).Select(c => c.Color));
        Assert.Equal([10f, 10f, 20f, 10f], chars.Take(4).Select(c => c.Size));
        Assert.Equal([false, false, false, true, false], chars.Take(5).Select(c => c.Bold));
    }

    [Theory]
    [InlineData("one two three", 50f, 2)] // approximate metric: 5 units a character at size 10
    [InlineData("one two three", 1000f, 1)]
    [InlineData("one\ntwo", 1000f, 2)]
    [InlineData("日本語のテキスト", 40f, 2)]
    [InlineData("unbreakablewordthatistoolong", 50f, 3)]
    public void WrapBreaksAtSpacesWideCharactersAndWidth(string text, float width, int lines)
    {
        var rt = Element("Label", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(width, 100));
        var label = With<TextLabel>(rt);
        label.FontSize = 10;
        label.Text = text;
        // At 5 units a character "one two three" needs 65, so in 50 the last word moves down. The
        // 28-letter word has no break point and is cut every 10 letters, giving 3 lines. Eight
        // Japanese characters of 10 units fill two lines of 40.
        Assert.Equal(lines, label.Layout.LineCount);
        Assert.True(label.Layout.ContentSize.X <= width + 0.01f);
    }

    [Theory]
    [InlineData("あいう。えおか", 30f)]
    [InlineData("テーブルには、ヒットでカードを引きます。", 50f)]
    [InlineData("きゃっきゃっと", 30f)]
    public void WrapNeverStartsALineWithAClosingMarkOrSmallKana(string text, float width)
    {
        var rt = Element("Label", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(width, 200));
        var label = With<TextLabel>(rt);
        label.FontSize = 10;
        label.Alignment = Alignment.TopLeft;
        label.Text = text;
        var glyphs = label.Layout.Glyphs;
        // Text that fits on one line would pass the check below without testing any break.
        Assert.True(label.Layout.LineCount > 1);
        // Glyphs of one line share the same Top, so grouping by it rebuilds the lines, and the
        // smallest x is the line's first character. In the first case three characters fit, and a
        // plain break would put the full stop at the start of line two.
        foreach (var line in glyphs.GroupBy(g => g.Top))
        {
            var first = line.MinBy(g => g.X);
            Assert.DoesNotContain(char.ConvertFromUtf32(first.Codepoint), "、。ーっゃ");
        }
        // Nothing may be dropped to satisfy the rule. Text length equals glyph count here because
        // these strings have no spaces and each character is a single UTF-16 unit.
        Assert.Equal(text.Length, glyphs.Count);
    }

    [Fact]
    public void AlignmentAndBestFitPlaceTheText()
    {
        var rt = Element("Label", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        var label = With<TextLabel>(rt);
        label.FontSize = 20;
        label.Text = "abcd";
        label.Alignment = Alignment.BottomRight;
        var first = label.Layout.Glyphs[0];
        // 4 × 10 units wide, right-aligned in x -100..100; one line of 24 units at the bottom (y -50).
        Assert.Equal(60f, first.X, 3);
        Assert.Equal(-50f + 24f, first.Top, 3);

        // Best fit picks the largest size that fits: 83 × 1.2 = 99.6 stays within the height of
        // 100, while 84 would need 100.8. The width is no limit, as four characters at 83 take 166
        // of 200.
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 100;
        label.Wrap = false;
        Assert.Equal(83f, label.UsedFontSize); // height 1.2 × size must stay within 100
    }
}
