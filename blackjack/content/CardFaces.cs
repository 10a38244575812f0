using System.Numerics;
using Quorvex.BlackJack.Card;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>Generated card pictures: pips of the suit's shape for the rank, bars for the court cards, and a patterned back.</summary>
public static class CardFaces
{
    public const int Width = 60;
    public const int Height = 84;

    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Red = new(0.8f, 0.1f, 0.12f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Edge = new(0.55f, 0.55f, 0.6f);
    private static readonly Color Gold = new(0.85f, 0.68f, 0.2f);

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
            return ((x + y) / 6 + (x - y + Height) / 6) % 2 == 0 ? new Color(0.55f, 0.1f, 0.15f) : new Color(0.4f, 0.05f, 0.1f);
        });
        return new Sprite("CardBack", texture);
    }

    public static Sprite Face(Numbers number, Symbols symbol)
    {
        var ink = symbol is Symbols.Diamond or Symbols.Heart ? Red : Black;
        var pips = Pips(number);
        var court = number >= Numbers.Jack ? number - Numbers.Num10 : 0;
        var name = $"{symbol}_{number}";
        var texture = Texture.Generate(name, Width, Height, (x, y) =>
        {
            if (IsBorder(x, y))
            {
                return Edge;
            }
            var p = new Vector2(x, y);
            if (InShape(symbol, p, new Vector2(8, 9), 5f) || InShape(symbol, p, new Vector2(Width - 9, Height - 10), 5f))
            {
                return ink;
            }
            for (var bar = 0; bar < court; bar++)
            {
                if (y >= 16 + bar * 5 && y < 19 + bar * 5 && x >= 18 && x < Width - 18)
                {
                    return Gold;
                }
            }
            foreach (var pip in pips)
            {
                if (InShape(symbol, p, pip, number == Numbers.Num1 || court > 0 ? 13f : 5.5f))
                {
                    return ink;
                }
            }
            return Paper;
        });
        return new Sprite(name, texture);
    }

    private static Vector2[] Pips(Numbers number)
    {
        var count = number switch
        {
            Numbers.Num1 or Numbers.Jack or Numbers.Queen or Numbers.King => 1,
            _ => (int)number + 1,
        };
        var pips = new Vector2[count];
        var columns = count <= 3 ? 1 : 2;
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var column = columns == 1 || (i == count - 1 && count % 2 == 1) ? 0.5f : i % 2;
            var row = columns == 1 ? i : i / 2;
            var x = columns == 1 ? Width / 2f : 20 + column * 20;
            var y = rows == 1 ? Height / 2f + 6 : 22 + row * (46f / Math.Max(rows - 1, 1));
            pips[i] = new Vector2(x, y);
        }
        return pips;
    }

    private static bool IsBorder(int x, int y) => x < 2 || y < 2 || x >= Width - 2 || y >= Height - 2;

    /// <summary>Club a circle, spade a triangle pointing up, diamond a rhombus, heart a triangle pointing down.</summary>
    private static bool InShape(Symbols symbol, Vector2 p, Vector2 centre, float radius)
    {
        var d = (p - centre) / radius;
        return symbol switch
        {
            Symbols.Club => d.LengthSquared() <= 1f,
            Symbols.Diamond => MathF.Abs(d.X) + MathF.Abs(d.Y) <= 1f,
            Symbols.Spade => d.Y >= -1f && d.Y <= 1f && MathF.Abs(d.X) <= (d.Y + 1f) / 2f,
            _ => d.Y >= -1f && d.Y <= 1f && MathF.Abs(d.X) <= (1f - d.Y) / 2f,
        };
    }
}
