/*
 * Holds the tuning table that the family controllers, animation systems and effect systems read
 * through Of. Each row pairs a group with melee timings, ranged timings and hit colours, four
 * entries apiece in the order of HeroFamily.IndexOf: light, basic, heavy, ultimate. Several
 * families share timing arrays, so an edit to a shared array changes each family that uses it.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Hero;

/// <summary>The nine families' attack kinds, timings and hit colours.</summary>
public static class HeroFamilies
{
    /// <summary>
    /// These arrays must stay above All: static fields initialize in textual order, and All would
    /// otherwise capture nulls.
    /// </summary>
    private static readonly MeleeTiming?[] CasterMelee = [new(0.85f, 0.15f, 0.3f), null, null, null];
    private static readonly MeleeTiming?[] ArcherMelee = [new(1.05f, 0.25f, 0.4f), null, null, null];
    /// <summary>
    /// With no timing at any tier, RangeOf gives null and a melee family leaves a shot's incoming
    /// values unchanged.
    /// </summary>
    private static readonly RangeTiming?[] MeleeRange = [null, null, null, null];
    private static readonly RangeTiming?[] CasterRange = [null, new(0.4f, 1f, false), new(0.4f, 1.1f, false), new(0.4f, 1.25f, true)];
    private static readonly RangeTiming?[] ArcherRange = [null, new(0.5f, 0.8f, false), new(0.6f, 0.8f, false), new(0.7f, 1f, true)];
    /// <summary>
    /// Differs from ArcherRange only in the basic shot, which leaves at 0.65 instead of 0.5.
    /// </summary>
    private static readonly RangeTiming?[] CamoArcherRange = [null, new(0.65f, 0.8f, false), new(0.6f, 0.8f, false), new(0.7f, 1f, true)];

    private static readonly HeroFamily[] All =
    [
        new(HeroType.Knight, HeroGroup.Melee,
            [new(1.25f, 0.3f, 0.5f), new(1.15f, 0.4f, 0.4f), new(1.25f, 0.4f, 0.5f), new(1.25f, 0.5f, 0f)], MeleeRange,
            Colors((100, 0, 0), (130, 0, 0), (175, 0, 0), (230, 0, 0))),
        new(HeroType.Paladin, HeroGroup.Melee,
            [new(1.25f, 0.3f, 0.5f), new(1.15f, 0.3f, 0.4f), new(1.25f, 0.45f, 0.45f), new(1.2f, 0.5f, 0f)], MeleeRange,
            Colors((80, 60, 0), (140, 80, 0), (200, 100, 0), (225, 75, 0))),
        new(HeroType.DeathKnight, HeroGroup.Melee,
            [new(1.25f, 0.3f, 0.5f), new(1.15f, 0.4f, 0.4f), new(1.25f, 0.3f, 0.45f), new(1.2f, 0.5f, 0f)], MeleeRange,
            Colors((160, 115, 175), (225, 140, 255), (215, 90, 255), (255, 50, 255))),
        new(HeroType.Mage, HeroGroup.Caster, CasterMelee, CasterRange,
            Colors((0, 100, 175), (0, 125, 200), (0, 175, 225), (0, 255, 255))),
        new(HeroType.Wizard, HeroGroup.Caster, CasterMelee, CasterRange,
            Colors((120, 60, 0), (150, 75, 0), (230, 115, 0), (255, 150, 0))),
        new(HeroType.DarkLord, HeroGroup.Caster, CasterMelee, CasterRange,
            Colors((100, 30, 120), (130, 30, 150), (175, 50, 200), (240, 90, 255))),
        new(HeroType.Archer, HeroGroup.Archer, ArcherMelee, ArcherRange,
            Colors((120, 110, 0), (150, 150, 0), (255, 190, 0), (255, 230, 0))),
        new(HeroType.CamoArcher, HeroGroup.Archer, ArcherMelee, CamoArcherRange,
            Colors((105, 120, 0), (115, 150, 0), (125, 180, 0), (135, 255, 0))),
        new(HeroType.LongBow, HeroGroup.Archer, ArcherMelee, ArcherRange,
            Colors((125, 60, 0), (150, 60, 0), (200, 60, 0), (255, 0, 0))),
    ];

    /// <summary>
    /// Uses the enum value as the index, so the rows of All must keep the numeric order of
    /// HeroType; a value outside the table throws.
    /// </summary>
    public static HeroFamily Of(HeroType heroType) => All[(int)heroType];

    private static Color[] Colors(params (int r, int g, int b)[] bytes)
    {
        var colors = new Color[bytes.Length];
        for (var i = 0; i < bytes.Length; i++)
        {
            // The cast does not clamp, so components must stay within 0 to 255.
            colors[i] = Color.FromBytes((byte)bytes[i].r, (byte)bytes[i].g, (byte)bytes[i].b, 255);
        }
        return colors;
    }
}
