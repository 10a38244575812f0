using System.Numerics;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// Paints a hero figure into a frame of an atlas, shape by shape from back to front, in figure units: x from -0.5
/// to 0.5, y from the feet (0) to 1.5. One silhouette per family: a group's body and weapon and a family's headgear.
/// </summary>
public sealed class FigurePainter(HeroType heroType)
{
    private static readonly Color Skin = new(0.95f, 0.8f, 0.65f);
    private static readonly Color Dark = new(0.12f, 0.1f, 0.12f);
    private static readonly Color Steel = new(0.85f, 0.88f, 0.95f);
    private static readonly Color Wood = new(0.45f, 0.28f, 0.12f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    private readonly HeroGroup group = HeroFamilies.Of(heroType).group;

    public Color body { get; } = FamilyColor(heroType);

    public static Color FamilyColor(HeroType heroType) => heroType switch
    {
        HeroType.Knight => new Color(0.7f, 0.74f, 0.85f),
        HeroType.Paladin => new Color(0.95f, 0.8f, 0.35f),
        HeroType.DeathKnight => new Color(0.35f, 0.25f, 0.45f),
        HeroType.Mage => new Color(0.25f, 0.45f, 0.95f),
        HeroType.Wizard => new Color(0.85f, 0.5f, 0.2f),
        HeroType.DarkLord => new Color(0.4f, 0.12f, 0.5f),
        HeroType.Archer => new Color(0.55f, 0.72f, 0.25f),
        HeroType.CamoArcher => new Color(0.38f, 0.48f, 0.22f),
        _ => new Color(0.62f, 0.3f, 0.2f),
    };

    public void Paint(byte[] pixels, int stride, int x0, int y0, int width, int height, in FigurePose pose)
    {
        for (var py = 0; py < height; py++)
        {
            for (var px = 0; px < width; px++)
            {
                var u = (px + 0.5f) / width - 0.5f;
                var v = (1f - (py + 0.5f) / height) * 1.5f;
                var c = Sample(Standing(new Vector2(u, v), pose), u, v, pose);
                var i = ((y0 + py) * stride + x0 + px) * 4;
                pixels[i] = Color.ToByte(c.R);
                pixels[i + 1] = Color.ToByte(c.G);
                pixels[i + 2] = Color.ToByte(c.B);
                pixels[i + 3] = Color.ToByte(c.A);
            }
        }
    }

    /// <summary>Undoes the fall, lean and bob so the shapes are tested upright.</summary>
    private static Vector2 Standing(Vector2 p, in FigurePose pose)
    {
        var angle = pose.fall * 1.45f * (pose.facing >= 0f ? 1f : -1f);
        var (sin, cos) = MathF.SinCos(angle);
        p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        p.X -= pose.lean * p.Y;
        p.Y -= pose.bob;
        return p;
    }

    private Color Sample(Vector2 p, float u, float v, in FigurePose pose)
    {
        var c = default(Color);
        if (pose.fall < 0.5f && Ellipse(new Vector2(u, v), new Vector2(0f, 0.03f), 0.28f, 0.05f))
        {
            c = Shadow;
        }
        var side = pose.facing;
        var hand = new Vector2(0.24f * (side == 0f ? 1f : MathF.Sign(side)), 0.72f);
        if (pose.back)
        {
            Weapon(ref c, p, hand, pose);
        }
        Legs(ref c, p, pose);
        Torso(ref c, p, side);
        Head(ref c, p, side, pose.back);
        Headgear(ref c, p, side);
        if (!pose.back)
        {
            Weapon(ref c, p, hand, pose);
        }
        return c;
    }

    private void Legs(ref Color c, Vector2 p, in FigurePose pose)
    {
        var swing = pose.legSwing * 0.09f;
        if (Box(p, new Vector2(-0.09f + swing, 0.2f), 0.055f, 0.2f) || Box(p, new Vector2(0.09f - swing, 0.2f), 0.055f, 0.2f))
        {
            c = Shade(body, 0.55f);
        }
    }

    private void Torso(ref Color c, Vector2 p, float side)
    {
        var inside = group switch
        {
            HeroGroup.Caster => p.Y is > 0.08f and < 0.86f && MathF.Abs(p.X) < 0.14f + (0.86f - p.Y) * 0.22f,
            HeroGroup.Archer => Box(p, new Vector2(0f, 0.6f), 0.15f, 0.24f),
            _ => Box(p, new Vector2(0f, 0.6f), 0.21f, 0.25f),
        };
        if (inside)
        {
            c = body;
            if (heroType == HeroType.CamoArcher && ((int)(p.X * 40f) + (int)(p.Y * 30f)) % 3 == 0)
            {
                c = Shade(body, 0.7f);
            }
            if (MathF.Abs(p.Y - 0.42f) < 0.03f)
            {
                c = Dark;
            }
        }
        if (heroType == HeroType.Paladin && Box(p, new Vector2(-0.2f * Sign(side), 0.58f), 0.1f, 0.14f) && side <= 0.5f)
        {
            c = MathF.Abs(p.X + 0.2f * Sign(side)) < 0.02f || MathF.Abs(p.Y - 0.6f) < 0.02f ? new Color(0.8f, 0.1f, 0.1f) : Steel;
        }
    }

    private void Head(ref Color c, Vector2 p, float side, bool back)
    {
        var centre = new Vector2(0f, 1.0f);
        if (!Circle(p, centre, 0.15f))
        {
            return;
        }
        c = group == HeroGroup.Melee ? Shade(body, 0.9f) : Skin;
        if (back)
        {
            c = group == HeroGroup.Melee ? Shade(body, 0.75f) : new Color(0.35f, 0.22f, 0.12f);
            return;
        }
        var eye = side * 0.07f;
        if (Circle(p, centre + new Vector2(eye - 0.055f, 0.02f), 0.025f) || Circle(p, centre + new Vector2(eye + 0.055f, 0.02f), 0.025f))
        {
            c = group == HeroGroup.Melee && heroType == HeroType.DeathKnight ? new Color(1f, 0.2f, 0.9f) : Dark;
        }
        if (group == HeroGroup.Melee && MathF.Abs(p.Y - 1.02f) < 0.018f)
        {
            c = Dark;
        }
    }

    private void Headgear(ref Color c, Vector2 p, float side)
    {
        switch (heroType)
        {
            case HeroType.Knight when Box(p, new Vector2(0f, 1.2f), 0.03f, 0.08f):
                c = new Color(0.85f, 0.1f, 0.1f);
                break;
            case HeroType.Paladin when MathF.Abs(new Vector2(p.X / 0.2f, (p.Y - 1.2f) / 0.05f).Length() - 1f) < 0.3f:
                c = new Color(1f, 0.95f, 0.5f);
                break;
            case HeroType.DeathKnight when Horn(p, 1f) || Horn(p, -1f):
                c = Dark;
                break;
            case HeroType.Mage when p.Y is > 1.1f and < 1.45f && MathF.Abs(p.X - (p.Y - 1.1f) * 0.3f * Sign(side)) < (1.45f - p.Y) * 0.5f:
                c = body;
                break;
            case HeroType.Wizard when (Box(p, new Vector2(0f, 1.12f), 0.26f, 0.03f) || (p.Y is > 1.12f and < 1.38f && MathF.Abs(p.X) < (1.38f - p.Y) * 0.55f)):
                c = Shade(body, 0.75f);
                break;
            case HeroType.Wizard when Box(p, new Vector2(0f, 0.85f), 0.09f, 0.08f):
                c = new Color(0.92f, 0.92f, 0.92f);
                break;
            case HeroType.DarkLord when p.Y is > 1.12f and < 1.26f && MathF.Abs(p.X) < 0.13f && ((int)((p.X + 0.13f) * 30f) % 2 == 0 || p.Y < 1.17f):
                c = new Color(0.95f, 0.8f, 0.2f);
                break;
            case HeroType.Archer or HeroType.CamoArcher or HeroType.LongBow when Circle(p, new Vector2(0f, 1.04f), 0.17f) && !Circle(p, new Vector2(side * 0.06f, 0.98f), 0.12f):
                c = Shade(body, 0.8f);
                break;
        }
    }

    private void Weapon(ref Color c, Vector2 p, Vector2 hand, in FigurePose pose)
    {
        var (sin, cos) = MathF.SinCos(pose.armAngle * Rotation.Deg2Rad);
        var along = new Vector2(sin * Sign(hand.X), cos);
        switch (group)
        {
            case HeroGroup.Melee:
                var length = heroType == HeroType.DeathKnight ? 0.6f : 0.5f;
                if (Segment(p, hand, hand + along * length, 0.035f))
                {
                    c = heroType == HeroType.DeathKnight ? new Color(0.55f, 0.9f, 0.6f) : Steel;
                }
                else if (Segment(p, hand - along * 0.05f, hand + along * 0.04f, 0.06f))
                {
                    c = Wood;
                }
                break;
            case HeroGroup.Caster:
                var top = hand + along * 0.55f;
                if (Segment(p, hand - along * 0.5f, top, 0.025f))
                {
                    c = Wood;
                }
                if (Circle(p, top, 0.07f + pose.glow * 0.08f))
                {
                    c = Color.Lerp(FamilyColor(heroType), Color.White, 0.4f + pose.glow * 0.5f);
                }
                break;
            default:
                var tall = heroType == HeroType.LongBow ? 0.55f : 0.4f;
                var bowX = hand.X + Sign(hand.X) * 0.04f;
                var dy = p.Y - hand.Y;
                var arc = bowX + Sign(hand.X) * 0.12f * (1f - dy * dy / (tall * tall));
                if (MathF.Abs(dy) < tall && MathF.Abs(p.X - arc) < 0.03f)
                {
                    c = Wood;
                }
                var pull = bowX - Sign(hand.X) * pose.draw * 0.15f * (1f - MathF.Abs(dy) / tall);
                if (MathF.Abs(dy) < tall && MathF.Abs(p.X - pull) < 0.012f)
                {
                    c = new Color(0.9f, 0.9f, 0.8f);
                }
                break;
        }
    }

    private static bool Horn(Vector2 p, float s) => Segment(p, new Vector2(0.1f * s, 1.1f), new Vector2(0.2f * s, 1.28f), 0.03f);

    private static float Sign(float value) => value < 0f ? -1f : 1f;

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static bool Box(Vector2 p, Vector2 centre, float halfWidth, float halfHeight) =>
        MathF.Abs(p.X - centre.X) <= halfWidth && MathF.Abs(p.Y - centre.Y) <= halfHeight;

    private static bool Circle(Vector2 p, Vector2 centre, float radius) => Vector2.DistanceSquared(p, centre) <= radius * radius;

    private static bool Ellipse(Vector2 p, Vector2 centre, float rx, float ry)
    {
        var d = (p - centre) / new Vector2(rx, ry);
        return d.LengthSquared() <= 1f;
    }

    private static bool Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t) <= halfWidth * halfWidth;
    }
}
