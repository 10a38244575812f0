using System.Numerics;
using Quorvex.BlackJack.Card;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// The card suits, a heart and a sword as shapes in a unit square (x and y from -1 to 1, y growing downwards), and
/// pictures drawn from them.
/// </summary>
public static class SuitShapes
{
    public static bool Contains(Symbols symbol, Vector2 d) => symbol switch
    {
        Symbols.Heart => Heart(d),
        Symbols.Spade => Spade(d),
        Symbols.Club => Club(d),
        _ => MathF.Abs(d.X) / 0.72f + MathF.Abs(d.Y) <= 1f,
    };

    /// <summary>Two lobes on top and a point at the bottom.</summary>
    public static bool Heart(Vector2 d) =>
        InCircle(d, new Vector2(-0.48f, -0.38f), 0.52f) || InCircle(d, new Vector2(0.48f, -0.38f), 0.52f)
        || (d.Y >= -0.38f && d.Y <= 1f && MathF.Abs(d.X) <= (1f - d.Y) / 1.38f);

    /// <summary>A heart upside down on a flared stem.</summary>
    public static bool Spade(Vector2 d)
    {
        var body = new Vector2(d.X, -d.Y * 1.15f + 0.3f);
        return Heart(body) && d.Y <= 0.55f || Stem(d);
    }

    /// <summary>Three round leaves on a flared stem.</summary>
    public static bool Club(Vector2 d) =>
        InCircle(d, new Vector2(0f, -0.52f), 0.4f) || InCircle(d, new Vector2(-0.46f, 0.08f), 0.4f)
        || InCircle(d, new Vector2(0.46f, 0.08f), 0.4f) || InCircle(d, new Vector2(0f, -0.1f), 0.22f) || Stem(d);

    /// <summary>A blade pointing up, a cross guard, a grip and a round pommel.</summary>
    public static bool Sword(Vector2 d)
    {
        var blade = d.Y >= -1f && d.Y <= 0.4f && MathF.Abs(d.X) <= 0.14f * Math.Min(1f, (d.Y + 1f) / 0.3f);
        var guard = MathF.Abs(d.Y - 0.47f) <= 0.08f && MathF.Abs(d.X) <= 0.55f;
        var grip = d.Y > 0.5f && d.Y <= 0.86f && MathF.Abs(d.X) <= 0.08f;
        return blade || guard || grip || InCircle(d, new Vector2(0f, 0.9f), 0.11f);
    }

    /// <summary>A square picture of a shape in one colour on a clear ground, its edge smoothed by four samples a pixel.</summary>
    public static Sprite Icon(string name, int size, Func<Vector2, bool> shape, Color color)
    {
        var texture = Texture.Generate(name, size, size, (x, y) =>
        {
            var inside = 0;
            for (var s = 0; s < 4; s++)
            {
                var p = new Vector2(x + 0.25f + 0.5f * (s % 2), y + 0.25f + 0.5f * (s / 2));
                if (shape(p / size * 2f - Vector2.One))
                {
                    inside++;
                }
            }
            return color.WithAlpha(color.A * inside / 4f);
        });
        return new Sprite(name, texture);
    }

    private static bool Stem(Vector2 d) => d.Y >= 0.25f && d.Y <= 1f && MathF.Abs(d.X) <= 0.1f + (d.Y - 0.25f) * 0.45f;

    private static bool InCircle(Vector2 d, Vector2 centre, float radius) => Vector2.DistanceSquared(d, centre) <= radius * radius;
}
