using System.Collections.Concurrent;
using System.Numerics;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// Generated sprite frames of the heroes: per family one atlas with every clip in five painted facings; the three
/// left-hand facings mirror the right-hand ones. Clip lengths are chosen so each hit lands well inside the round's waits.
/// </summary>
public static class HeroFigures
{
    public const int FrameWidth = 32;
    public const int FrameHeight = 48;
    public const float PixelsPerUnit = 32f;

    private static readonly ConcurrentDictionary<HeroType, Lazy<DirectionalClipSet[]>> Cache = new();

    /// <summary>Clip type, frames, frames per second, looping.</summary>
    private static readonly (AnimType type, int frames, float fps, bool loop)[] Clips =
    [
        (AnimType.Idle, 4, 4f, true),
        (AnimType.Run, 6, 12f, true),
        (AnimType.TakeDamage, 4, 8f, false),
        (AnimType.Die, 6, 6f, false),
        (AnimType.LightAttack, 6, 6f, false),
        (AnimType.BasicAttack, 6, 6f, false),
        (AnimType.HeavyAttack, 6, 6f, false),
        (AnimType.UltimateAttack, 8, 6f, false),
    ];

    /// <summary>Painted facings: sideways share (0 front or back, 1 profile) and whether the back is shown.</summary>
    private static readonly (Direction direction, float facing, bool back)[] Views =
    [
        (Direction.Down, 0f, false), (Direction.DownRight, 0.6f, false), (Direction.Right, 1f, false),
        (Direction.UpRight, 0.6f, true), (Direction.Up, 0f, true),
    ];

    /// <summary>The hero's clips; waits for its painting when that is still running on a worker thread.</summary>
    public static DirectionalClipSet[] For(HeroType heroType) => Entry(heroType).Value;

    /// <summary>
    /// Paints every hero's atlas on worker threads while the menu shows, so that the first round does not stall
    /// on painting them one by one.
    /// </summary>
    public static void PaintAllInBackground()
    {
        foreach (var heroType in Enum.GetValues<HeroType>())
        {
            var entry = Entry(heroType);
            if (!entry.IsValueCreated)
            {
                Task.Run(() => entry.Value);
            }
        }
    }

    private static Lazy<DirectionalClipSet[]> Entry(HeroType heroType) =>
        Cache.GetOrAdd(heroType, static type => new Lazy<DirectionalClipSet[]>(() => Build(type)));

    public static float LengthOf(AnimType type)
    {
        foreach (var clip in Clips)
        {
            if (clip.type == type)
            {
                return clip.frames / clip.fps;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(type), type, null);
    }

    private static DirectionalClipSet[] Build(HeroType heroType)
    {
        var painter = new FigurePainter(heroType);
        var group = HeroFamilies.Of(heroType).group;
        var columns = 0;
        foreach (var clip in Clips)
        {
            columns += clip.frames;
        }
        var atlas = new Texture(heroType + "Figures", columns * FrameWidth, Views.Length * FrameHeight) { Smooth = false };
        var sets = new DirectionalClipSet[Clips.Length];
        for (var c = 0; c < Clips.Length; c++)
        {
            sets[c] = new DirectionalClipSet(Clips[c].type.ToString());
        }
        for (var row = 0; row < Views.Length; row++)
        {
            var (direction, facing, back) = Views[row];
            var column = 0;
            for (var c = 0; c < Clips.Length; c++)
            {
                var (type, count, fps, loop) = Clips[c];
                var frames = new Sprite[count];
                for (var f = 0; f < count; f++, column++)
                {
                    var pose = Pose(type, group, (float)f / count, facing, back);
                    painter.Paint(atlas.Pixels, atlas.Width, column * FrameWidth, row * FrameHeight, FrameWidth, FrameHeight, pose);
                    frames[f] = new Sprite($"{heroType} {type} {direction} {f}", atlas,
                        new Rect(column * FrameWidth, row * FrameHeight, FrameWidth, FrameHeight), new Vector2(0.5f, 0f), PixelsPerUnit);
                }
                var clip = new SpriteClip($"{type} {direction}", frames, fps, loop);
                sets[c].Set(direction, clip);
                if (Mirror(direction) is { } mirrored)
                {
                    sets[c].Set(mirrored, clip.Mirrored($"{type} {mirrored}"));
                }
            }
        }
        atlas.MarkChanged();
        return sets;
    }

    private static Direction? Mirror(Direction direction) => direction switch
    {
        Direction.Right => Direction.Left,
        Direction.DownRight => Direction.DownLeft,
        Direction.UpRight => Direction.UpLeft,
        _ => null,
    };

    private static FigurePose Pose(AnimType type, HeroGroup group, float t, float facing, bool back)
    {
        var wave = MathF.Sin(t * MathF.Tau);
        var pose = new FigurePose(facing, back, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        return type switch
        {
            AnimType.Idle => pose with { bob = 0.015f * wave },
            AnimType.Run => pose with { legSwing = wave, bob = 0.03f * MathF.Abs(wave), lean = 0.08f * Sign(facing), armAngle = 20f * wave },
            AnimType.TakeDamage => pose with { lean = -0.18f * MathF.Sin(t * MathF.PI) * Sign(facing), armAngle = -20f },
            AnimType.Die => pose with { fall = Smooth(Math.Min(1f, t * 1.25f)), armAngle = 60f },
            _ => Attack(pose, type, group, t),
        };
    }

    private static FigurePose Attack(FigurePose pose, AnimType tier, HeroGroup group, float t)
    {
        var strength = tier switch { AnimType.HeavyAttack => 1.3f, AnimType.UltimateAttack => 1.6f, _ => 1f };
        var glow = tier == AnimType.UltimateAttack ? MathF.Sin(t * MathF.PI) : 0f;
        if (tier == AnimType.LightAttack && group != HeroGroup.Melee)
        {
            // A caster's punch and an archer's kick: a quick lunge.
            var lunge = MathF.Sin(Math.Min(1f, t * 2.5f) * MathF.PI);
            return pose with { legSwing = group == HeroGroup.Archer ? lunge * 1.6f : 0f, lean = 0.15f * lunge * Sign(pose.facing), armAngle = 90f * lunge };
        }
        return group switch
        {
            HeroGroup.Melee => pose with
            {
                armAngle = t < 0.35f ? -70f * strength * (t / 0.35f) : -70f * strength + (190f * strength) * Smooth(Math.Min(1f, (t - 0.35f) / 0.25f)),
                lean = t < 0.35f ? -0.05f : 0.12f * Sign(pose.facing),
                glow = glow,
            },
            HeroGroup.Caster => pose with { armAngle = -25f * MathF.Sin(t * MathF.PI), glow = Math.Max(glow, MathF.Max(0f, 1f - MathF.Abs(t - 0.4f) * 3f)) },
            _ => pose with { armAngle = 80f, draw = t < 0.5f ? t / 0.5f : MathF.Max(0f, 1f - (t - 0.5f) * 6f), glow = glow },
        };
    }

    private static float Sign(float facing) => facing == 0f ? 0f : 1f;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
