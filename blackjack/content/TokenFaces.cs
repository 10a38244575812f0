/*
 * Draws a 64 by 64 texture for each ability and wraps it in a material, keyed by ability. All
 * walks the enum and calls Face, which asks Kind for a shape and colour and Initials for the text.
 * Face then decides the colour pixel by pixel: InLetter is asked first, so letters lie over the
 * shape, and InShape is asked twice, for the coloured field and for the larger rim around it.
 * Nothing is cached, so each call to All builds new textures and materials.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>Generated token faces: a shape and colour by kind of ability, with the ability's initials in a small block font.</summary>
public static class TokenFaces
{
    public const int Size = 64;
    /// <summary>
    /// Texture pixels per glyph pixel. A letter takes 9 pixels and a 3 pixel gap, so five initials
    /// (57 pixels) still fit in Size, while six (69) would be cut off.
    /// </summary>
    public const int GlyphScale = 3;

    private static readonly Color Rim = new(0.12f, 0.1f, 0.08f);
    private static readonly Color Ink = new(0.98f, 0.96f, 0.9f);

    // Five rows of three pixels per letter, top row first.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = ["010", "101", "111", "101", "101"],
        ['B'] = ["110", "101", "110", "101", "110"],
        ['C'] = ["011", "100", "100", "100", "011"],
        ['D'] = ["110", "101", "101", "101", "110"],
        ['E'] = ["111", "100", "110", "100", "111"],
        ['F'] = ["111", "100", "110", "100", "100"],
        ['H'] = ["101", "101", "111", "101", "101"],
        ['I'] = ["111", "010", "010", "010", "111"],
        ['J'] = ["001", "001", "001", "101", "010"],
        ['L'] = ["100", "100", "100", "100", "111"],
        ['N'] = ["101", "111", "111", "111", "101"],
        ['O'] = ["010", "101", "101", "101", "010"],
        ['R'] = ["110", "101", "110", "101", "101"],
        ['S'] = ["011", "100", "010", "001", "110"],
        ['T'] = ["111", "010", "010", "010", "010"],
        ['W'] = ["101", "101", "111", "111", "101"],
    };

    /// <summary>One face for every ability but None.</summary>
    public static Dictionary<AbilityType, Material> All()
    {
        var faces = new Dictionary<AbilityType, Material>();
        foreach (var type in Enum.GetValues<AbilityType>())
        {
            if (type != AbilityType.None)
            {
                faces[type] = new Material("Token_" + type) { MainTexture = Face(type) };
            }
        }
        return faces;
    }

    /// <summary>The capitals of the name: RaiseBJLimit gives "RBJL".</summary>
    public static string Initials(AbilityType type)
    {
        // Every capital found here needs an entry in Glyphs. A new ability with a G in its
        // initials, for example, would throw KeyNotFoundException once a pixel of that letter is
        // looked up.
        var name = type.ToString();
        var initials = new System.Text.StringBuilder();
        foreach (var c in name)
        {
            if (char.IsUpper(c))
            {
                initials.Append(c);
            }
        }
        return initials.ToString();
    }

    public static Texture Face(AbilityType type)
    {
        // An ability that Kind does not list gets the violet square.
        var (shape, color) = Kind(type);
        var text = Initials(type);
        // Four columns per letter, less the gap after the last one: "RBJL" gives 4 * 4 * 3 - 3 =
        // 45 pixels, so the text starts at x = 9 and y = 24 after integer division.
        var textWidth = text.Length * 4 * GlyphScale - GlyphScale;
        var origin = new Vector2((Size - textWidth) / 2, (Size - 5 * GlyphScale) / 2);
        return Texture.Generate("TokenFace_" + type, Size, Size, (x, y) =>
        {
            // The last argument is needed because integer division rounds towards zero: with an
            // origin of 9, x = 8 gives -1 / 3 = 0 and would otherwise count as the first column.
            if (InLetter(text, (x - (int)origin.X) / GlyphScale, (y - (int)origin.Y) / GlyphScale, x >= origin.X && y >= origin.Y))
            {
                return Ink;
            }
            // The half pixel measures from the pixel's centre. The field has radius 29 and the rim
            // 32; what lies outside both gets a dark brown, not transparency.
            var inside = InShape(shape, new Vector2(x + 0.5f, y + 0.5f) - new Vector2(Size / 2f), Size / 2f - 3f);
            var inRim = InShape(shape, new Vector2(x + 0.5f, y + 0.5f) - new Vector2(Size / 2f), Size / 2f);
            return inside ? color : inRim ? Rim : new Color(0.2f, 0.16f, 0.12f);
        });
    }

    /// <summary>Card views are circles, card changes diamonds, coins hexagons, combat and tokens squares.</summary>
    private static (int shape, Color color) Kind(AbilityType type) => type switch
    {
        AbilityType.LookNextCard or AbilityType.OpenCards or AbilityType.BlockDraw or AbilityType.RenewDeck => (0, new Color(0.2f, 0.45f, 0.85f)),
        AbilityType.CardRedeal or AbilityType.ExtraCard or AbilityType.HandSwap or AbilityType.RaiseBJLimit or AbilityType.ConvertSevens =>
            (1, new Color(0.75f, 0.2f, 0.25f)),
        AbilityType.WinningCoin or AbilityType.AddExtraCoin or AbilityType.FlipToDouble or AbilityType.TripleBet => (2, new Color(0.85f, 0.65f, 0.15f)),
        _ => (3, new Color(0.45f, 0.25f, 0.7f)),
    };

    /// <summary>
    /// The hexagon has its points at left and right: 0.866 is about half the square root of three,
    /// the ratio of its half height to its radius. The square's half side is 0.85 of the radius,
    /// which keeps it from filling the whole texture.
    /// </summary>
    private static bool InShape(int shape, Vector2 p, float radius) => shape switch
    {
        0 => p.Length() <= radius,
        1 => MathF.Abs(p.X) + MathF.Abs(p.Y) <= radius,
        2 => MathF.Abs(p.Y) <= radius * 0.866f && MathF.Abs(p.X) * 0.866f + MathF.Abs(p.Y) * 0.5f <= radius * 0.866f,
        _ => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) <= radius * 0.85f,
    };

    private static bool InLetter(string text, int column, int row, bool inside)
    {
        // These tests must come before the lookup, which would otherwise index past the text or
        // the glyph. Column 3 of each group of four is the gap between letters.
        if (!inside || row >= 5 || column / 4 >= text.Length || column % 4 == 3)
        {
            return false;
        }
        // Texture rows count up from the bottom; glyph rows from the top.
        return Glyphs[text[column / 4]][4 - row][column % 4] == '1';
    }
}
