using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.UI;

/// <summary>
/// White, anti-aliased interface shapes generated on first use and shared; an image's colour tints them.
/// The rounded rectangle carries a nine-slice border, so it is meant for <see cref="ImageType.Sliced"/>.
/// </summary>
public static class UiSprites
{
    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite White => Get("ui-white", () => Texture.Solid("ui-white", Color.White), Vector4.Zero);

    public static Sprite RoundedRectangle(int radius = 16)
    {
        var size = radius * 2 + 2;
        var border = radius + 1;
        return Get($"ui-rounded-{radius}", () => Shape($"ui-rounded-{radius}", size, size, p => RoundedBoxDistance(p, new Vector2(size / 2f), radius)), new Vector4(border));
    }

    public static Sprite Circle(int diameter = 128) =>
        Get($"ui-circle-{diameter}", () => Shape($"ui-circle-{diameter}", diameter, diameter, p => Vector2.Distance(p, new Vector2(diameter / 2f)) - diameter / 2f), Vector4.Zero);

    public static Sprite Ring(int diameter = 128, int thickness = 12) =>
        Get($"ui-ring-{diameter}-{thickness}", () => Shape($"ui-ring-{diameter}-{thickness}", diameter, diameter, p =>
            MathF.Abs(Vector2.Distance(p, new Vector2(diameter / 2f)) - (diameter - thickness) / 2f) - thickness / 2f), Vector4.Zero);

    /// <summary>The upper half of a circle, flat side down: twice as wide as high.</summary>
    public static Sprite HalfCircle(int diameter = 128) =>
        Get($"ui-half-{diameter}", () => Shape($"ui-half-{diameter}", diameter, diameter / 2, p =>
            MathF.Max(Vector2.Distance(p, new Vector2(diameter / 2f, diameter / 2f)) - diameter / 2f, p.Y - diameter / 2f)), Vector4.Zero);

    /// <summary>A round glow that fades out smoothly from the centre.</summary>
    public static Sprite SoftGlow(int diameter = 128) =>
        Get($"ui-glow-{diameter}", () => Texture.Generate($"ui-glow-{diameter}", diameter, diameter, (x, y) =>
        {
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(diameter / 2f)) / (diameter / 2f);
            var a = Math.Clamp(1f - r, 0f, 1f);
            return Color.White.WithAlpha(a * a * (3 - 2 * a));
        }), Vector4.Zero);

    private static Sprite Get(string name, Func<Texture> make, Vector4 border)
    {
        if (!Made.TryGetValue(name, out var sprite))
        {
            sprite = new Sprite(name, make()) { Border = border };
            Made[name] = sprite;
        }
        return sprite;
    }

    /// <summary>Pixels from a signed distance (negative inside), one pixel of soft edge; rows top down.</summary>
    private static Texture Shape(string name, int width, int height, Func<Vector2, float> distance) =>
        Texture.Generate(name, width, height, (x, y) =>
            Color.White.WithAlpha(Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f)));

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - half) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
