/*
 * Checks the drawn card faces by reading their texture pixels, with no table or window needed. Ink
 * is recognised by colour thresholds inside fixed corner rectangles, so moving the rank or
 * changing the paper or ink colours can call for new numbers here.
 */
using Quorvex.BlackJack.Card;
using Quorvex.BlackJack.Content;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class CardFacesTests
{
    [Theory]
    [InlineData(Numbers.Num1, "A")]
    [InlineData(Numbers.Num2, "2")]
    [InlineData(Numbers.Num10, "10")]
    [InlineData(Numbers.Jack, "J")]
    [InlineData(Numbers.Queen, "Q")]
    [InlineData(Numbers.King, "K")]
    public void The_corners_write_the_rank_as_players_read_it(Numbers number, string rank) => Assert.Equal(rank, CardFaces.RankText(number));

    /// <summary>A face is 0.8 by 1.12 on the table; its two corners carry the same ink, the second turned half round.</summary>
    [Theory]
    [InlineData(Numbers.King, Symbols.Heart)]
    [InlineData(Numbers.Num10, Symbols.Spade)]
    [InlineData(Numbers.Num1, Symbols.Club)]
    public void A_face_keeps_its_size_and_shows_its_rank_in_two_turned_corners(Numbers number, Symbols symbol)
    {
        var face = CardFaces.Face(number, symbol);
        var texture = face.Texture;
        Assert.Equal((0.8f, 1.12f), (texture.Width / CardFaces.PixelsPerUnit, texture.Height / CardFaces.PixelsPerUnit));

        // Counts inked pixels in a rectangle whose right and bottom edges are excluded. When
        // turned, each coordinate is mirrored through the centre, so the same rectangle reads the
        // opposite corner.
        int Inked(int x0, int y0, int x1, int y1, bool turned)
        {
            var count = 0;
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var (px, py) = turned ? (texture.Width - 1 - x, texture.Height - 1 - y) : (x, y);
                    // Each pixel takes four bytes, so the index of its first channel is its
                    // position in row order times four.
                    var i = (py * texture.Width + px) * 4;
                    // Either channel being low is enough: a red ink passes through its low green,
                    // a dark one through both.
                    if (texture.Pixels[i] < 150 || texture.Pixels[i + 1] < 100)
                    {
                        count++;
                    }
                }
            }
            return count;
        }
        var corner = Inked(5, 5, 42, 52, turned: false);
        Assert.True(corner > 60, $"The corner holds only {corner} inked pixels.");
        // The two corners may differ by up to 12 pixels, so small drawing differences between them
        // do not fail the test.
        Assert.InRange(Inked(5, 5, 42, 52, turned: true), corner - 12, corner + 12);
    }

    /// <summary>Across the table a card is about 30 pixels wide: its rank must fill a quarter of its height, and no two suits may share a colour.</summary>
    [Fact]
    public void Ranks_are_large_and_the_four_suits_wear_four_colours()
    {
        var texture = CardFaces.Face(Numbers.Num7, Symbols.Heart).Texture;
        int? top = null, bottom = null;
        // Only the upper half and the left columns are scanned, which keeps the turned corner out
        // of the measurement.
        for (var y = 0; y < texture.Height / 2; y++)
        {
            for (var x = 5; x < 45; x++)
            {
                if (texture.Pixels[(y * texture.Width + x) * 4 + 1] < 100)
                {
                    // The first inked row is kept, while the last one is overwritten until the
                    // scan ends.
                    top ??= y;
                    bottom = y;
                }
            }
        }
        // The null check comes first, so a blank corner fails with the message instead of throwing
        // on the missing bottom row.
        Assert.True(top is not null && bottom!.Value - top.Value >= CardFaces.Height / 4, $"The rank and suit reach from row {top} to row {bottom}.");

        Symbols[] suits = [Symbols.Heart, Symbols.Diamond, Symbols.Club, Symbols.Spade];
        for (var i = 0; i < suits.Length; i++)
        {
            for (var j = i + 1; j < suits.Length; j++)
            {
                var (a, b) = (CardFaces.Ink(suits[i]), CardFaces.Ink(suits[j]));
                // The channel differences are summed: (1, 0, 0) against (0.8, 0.2, 0) gives 0.4
                // and would count as alike.
                var distance = MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
                Assert.True(distance > 0.5f, $"{suits[i]} and {suits[j]} are inked alike.");
            }
        }
    }
}
