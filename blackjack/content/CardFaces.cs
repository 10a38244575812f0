using System.Numerics;
using Quorvex.BlackJack.Card;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// Generated card pictures as a card player knows them: the rank and a small suit in two opposite corners, the
/// number cards' pips in their usual places, a big single pip for the ace, a framed letter for the court cards,
/// and a patterned back.
/// </summary>
public static class CardFaces
{
    public const int Width = 120;
    public const int Height = 168;

    /// <summary>Twice the pixels of the first pictures, so a card keeps its size on the table.</summary>
    public const float PixelsPerUnit = 200f;

    private const int Border = 3;
    private const int GlyphScale = 3;
    private const float PipRadius = 9.5f;

    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Red = new(0.8f, 0.1f, 0.12f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Edge = new(0.55f, 0.55f, 0.6f);
    private static readonly Color Gold = new(0.85f, 0.68f, 0.2f);
    private static readonly Color CourtGround = new(0.93f, 0.88f, 0.74f);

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

    public static Sprite Face(Numbers number, Symbols symbol)
    {
        var ink = symbol is Symbols.Diamond or Symbols.Heart ? Red : Black;
        var rank = RankText(number);
        var pips = Pips(number);
        var court = number >= Numbers.Jack;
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
            if (InCorner(rank, symbol, p) || InCorner(rank, symbol, turned))
            {
                return ink;
            }
            if (court)
            {
                return CourtPixel(rank, symbol, ink, p);
            }
            foreach (var (centre, radius) in pips)
            {
                if (SuitShapes.Contains(symbol, (p - centre) / radius))
                {
                    return ink;
                }
            }
            return Paper;
        });
        return new Sprite(name, texture, pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>The rank glyphs at the top left with a small suit under them.</summary>
    private static bool InCorner(string rank, Symbols symbol, Vector2 p)
    {
        const float left = 7f;
        const float top = 7f;
        var glyphWidth = 5 * GlyphScale;
        var spacing = rank.Length > 1 ? GlyphScale : 0;
        for (var i = 0; i < rank.Length; i++)
        {
            var gx = (int)MathF.Floor((p.X - left - i * (glyphWidth + spacing)) / GlyphScale);
            var gy = (int)MathF.Floor((p.Y - top) / GlyphScale);
            if (gx is >= 0 and < 5 && gy is >= 0 and < 7 && Glyphs[rank[i]][gy][gx] == '#')
            {
                return true;
            }
        }
        var rankWidth = rank.Length * glyphWidth + spacing * (rank.Length - 1);
        var suitCentre = new Vector2(left + rankWidth / 2f, top + 7 * GlyphScale + 11f);
        return SuitShapes.Contains(symbol, (p - suitCentre) / 8f);
    }

    /// <summary>A gold-framed panel with the court letter large in the suit's colour and a pip on each side of it.</summary>
    private static Color CourtPixel(string rank, Symbols symbol, Color ink, Vector2 p)
    {
        const float frameLeft = 28f;
        const float frameTop = 30f;
        var frameRight = Width - 28f;
        var frameBottom = Height - 30f;
        if (p.X < frameLeft || p.X > frameRight || p.Y < frameTop || p.Y > frameBottom)
        {
            return Paper;
        }
        if (p.X < frameLeft + 4f || p.X > frameRight - 4f || p.Y < frameTop + 4f || p.Y > frameBottom - 4f)
        {
            return Gold;
        }
        const int scale = 8;
        var origin = new Vector2(Width / 2f - 2.5f * scale, Height / 2f - 3.5f * scale);
        var gx = (int)MathF.Floor((p.X - origin.X) / scale);
        var gy = (int)MathF.Floor((p.Y - origin.Y) / scale);
        if (gx is >= 0 and < 5 && gy is >= 0 and < 7 && Glyphs[rank[0]][gy][gx] == '#')
        {
            return ink;
        }
        if (SuitShapes.Contains(symbol, (p - new Vector2(Width / 2f, frameTop + 16f)) / 9f)
            || SuitShapes.Contains(symbol, (new Vector2(Width, Height) - p - new Vector2(Width / 2f, frameTop + 16f)) / 9f))
        {
            return ink;
        }
        return CourtGround;
    }

    /// <summary>The pips of a number card in the usual places; one big pip for the ace, none for a court card.</summary>
    private static (Vector2 centre, float radius)[] Pips(Numbers number)
    {
        const float left = 42f;
        const float middle = Width / 2f;
        const float right = Width - 42f;
        const float top = 42f;
        const float bottom = Height - 42f;
        float Row(float f) => top + (bottom - top) * f;
        (Vector2, float) Pip(float x, float f) => (new Vector2(x, Row(f)), PipRadius);
        return number switch
        {
            Numbers.Num1 => [(new Vector2(middle, Height / 2f), 26f)],
            Numbers.Num2 => [Pip(middle, 0f), Pip(middle, 1f)],
            Numbers.Num3 => [Pip(middle, 0f), Pip(middle, 0.5f), Pip(middle, 1f)],
            Numbers.Num4 => [Pip(left, 0f), Pip(right, 0f), Pip(left, 1f), Pip(right, 1f)],
            Numbers.Num5 => [Pip(left, 0f), Pip(right, 0f), Pip(middle, 0.5f), Pip(left, 1f), Pip(right, 1f)],
            Numbers.Num6 => [Pip(left, 0f), Pip(right, 0f), Pip(left, 0.5f), Pip(right, 0.5f), Pip(left, 1f), Pip(right, 1f)],
            Numbers.Num7 => [Pip(left, 0f), Pip(right, 0f), Pip(middle, 0.25f), Pip(left, 0.5f), Pip(right, 0.5f), Pip(left, 1f), Pip(right, 1f)],
            Numbers.Num8 => [Pip(left, 0f), Pip(right, 0f), Pip(middle, 0.25f), Pip(left, 0.5f), Pip(right, 0.5f), Pip(middle, 0.75f), Pip(left, 1f), Pip(right, 1f)],
            Numbers.Num9 => [Pip(left, 0f), Pip(right, 0f), Pip(left, 1f / 3f), Pip(right, 1f / 3f), Pip(middle, 0.5f), Pip(left, 2f / 3f), Pip(right, 2f / 3f), Pip(left, 1f), Pip(right, 1f)],
            Numbers.Num10 => [Pip(left, 0f), Pip(right, 0f), Pip(middle, 1f / 6f), Pip(left, 1f / 3f), Pip(right, 1f / 3f), Pip(left, 2f / 3f), Pip(right, 2f / 3f), Pip(middle, 5f / 6f), Pip(left, 1f), Pip(right, 1f)],
            _ => [],
        };
    }

    private static bool IsBorder(int x, int y) => x < Border || y < Border || x >= Width - Border || y >= Height - Border;
}
