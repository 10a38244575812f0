using System.Numerics;
using Quorvex.BlackJack.Card;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// Generated card pictures made to be read across the table: a large rank with its suit under it in two opposite
/// corners, the second turned half round, in four suit colours so hearts and diamonds, spades and clubs are told
/// apart at a glance; and a patterned back.
/// </summary>
public static class CardFaces
{
    public const int Width = 120;
    public const int Height = 168;

    /// <summary>A card is 0.8 by 1.12 on the table: large enough that its corner reads from the player's seat.</summary>
    public const float PixelsPerUnit = 150f;

    private const int Border = 3;

    /// <summary>Texture pixels a glyph pixel, across and down: a rank is 42 of the card's 168 pixels high, and a ten fits the strip the next card leaves open.</summary>
    public const int GlyphScale = 6;

    private const int GlyphScaleX = 5;

    private const float CornerInset = 7f;
    private const float SuitRadius = 17f;

    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Edge = new(0.55f, 0.55f, 0.6f);

    /// <summary>Rows of five pixels, top to bottom, of the glyphs the corners use.</summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
    };

    public static DeskAtlas Atlas()
    {
        var atlas = new DeskAtlas();
        foreach (var number in Enum.GetValues<Numbers>())
        {
            atlas.clubSprites[(int)number] = Face(number, Symbols.Club);
            atlas.spadeSprites[(int)number] = Face(number, Symbols.Spade);
            atlas.diamondSprites[(int)number] = Face(number, Symbols.Diamond);
            atlas.heartSprites[(int)number] = Face(number, Symbols.Heart);
        }
        return atlas;
    }

    public static Sprite Back()
    {
        var texture = Texture.Generate("CardBack", Width, Height, (x, y) =>
        {
            if (IsBorder(x, y))
            {
                return Edge;
            }
            if (x < 10 || y < 10 || x >= Width - 10 || y >= Height - 10)
            {
                return Paper;
            }
            return ((x + y) / 10 + (x - y + Height) / 10) % 2 == 0 ? new Color(0.55f, 0.1f, 0.15f) : new Color(0.4f, 0.05f, 0.1f);
        });
        return new Sprite("CardBack", texture, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>The rank as the corners write it: A, 2 to 10, J, Q, K.</summary>
    public static string RankText(Numbers number) => number switch
    {
        Numbers.Num1 => "A",
        Numbers.Jack => "J",
        Numbers.Queen => "Q",
        Numbers.King => "K",
        _ => ((int)number + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The ink of a suit: red hearts, blue diamonds, green clubs, black spades.</summary>
    public static Color Ink(Symbols symbol) => symbol switch
    {
        Symbols.Heart => new Color(0.8f, 0.08f, 0.12f),
        Symbols.Diamond => new Color(0.1f, 0.3f, 0.8f),
        Symbols.Club => new Color(0.05f, 0.55f, 0.2f),
        _ => new Color(0.08f, 0.08f, 0.1f),
    };

    public static Sprite Face(Numbers number, Symbols symbol)
    {
        var ink = Ink(symbol);
        var rank = RankText(number);
        var name = $"{symbol}_{number}";
        var texture = Texture.Generate(name, Width, Height, (x, y) =>
        {
            if (IsBorder(x, y))
            {
                return Edge;
            }
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // The bottom-right corner is the top-left one turned half round.
            var turned = new Vector2(Width, Height) - p;
            return InCorner(rank, symbol, p) || InCorner(rank, symbol, turned) ? ink : Paper;
        });
        return new Sprite(name, texture, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>The rank glyphs at the top left, a ten's two digits pressed together, with the suit under them.</summary>
    private static bool InCorner(string rank, Symbols symbol, Vector2 p)
    {
        var glyphWidth = 5 * GlyphScaleX;
        var spacing = rank.Length > 1 ? 2 : 0;
        for (var i = 0; i < rank.Length; i++)
        {
            var gx = (int)MathF.Floor((p.X - CornerInset - i * (glyphWidth + spacing)) / GlyphScaleX);
            var gy = (int)MathF.Floor((p.Y - CornerInset) / GlyphScale);
            if (gx is >= 0 and < 5 && gy is >= 0 and < 7 && Glyphs[rank[i]][gy][gx] == '#')
            {
                return true;
            }
        }
        var suitCentre = new Vector2(CornerInset + glyphWidth / 2f, CornerInset + 7 * GlyphScale + SuitRadius + 5f);
        return SuitShapes.Contains(symbol, (p - suitCentre) / SuitRadius);
    }

    private static bool IsBorder(int x, int y) => x < Border || y < Border || x >= Width - Border || y >= Height - Border;
}
