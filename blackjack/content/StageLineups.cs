/*
 * Computes each level's two line-ups from its number by plain formulas, with no randomness, so a
 * level is the same every time. Build calls Level for 0 to 60, and Level has Fill write both sides
 * into the new Stage.Data.
 */
using Quorvex.BlackJack.Hero;

namespace Quorvex.BlackJack.Content;

/// <summary>The line-ups of the 60 levels (entry n is level n; entry 0 is unused): both kings always seated, the enemy growing with the level.</summary>
public static class StageLineups
{
    public const int LevelCount = 60;

    private static readonly Order[][] SeatsByTier =
    [
        [Order.Middle, Order.Right1, Order.Left1],
        [Order.Middle, Order.Right1, Order.Left1, Order.Right2],
        [Order.Middle, Order.Right1, Order.Left1, Order.Right2, Order.Left2],
    ];

    public static Stage.Data[] Build()
    {
        var stages = new Stage.Data[LevelCount + 1];
        for (var level = 0; level <= LevelCount; level++)
        {
            stages[level] = Level(level);
        }
        return stages;
    }

    public static Stage.Data Level(int level)
    {
        var data = new Stage.Data { stageNumber = level };
        var step = Math.Max(level - 1, 0);
        // Ten levels share a tier: 1 to 10 seat three enemies, 11 to 20 four, and 21 onwards five.
        // Allies always fill five seats.
        Fill(data.enemyDatas, SeatsByTier[Math.Min(step / 10, 2)], 800 + 120 * step, 400 + 60 * step, level);
        Fill(data.allyDatas, SeatsByTier[^1], 1500 + 80 * step, 600 + 40 * step, level + 3);
        return data;
    }

    private static void Fill(Gambler.Data[] lineup, Order[] seats, int health, int strength, int heroSeed)
    {
        foreach (var order in seats)
        {
            var entry = lineup[(int)order];
            var isKing = order == Order.Middle;
            entry.isActive = true;
            entry.health = isKing ? health * 2 : health;
            entry.strength = isKing ? strength * 3 / 2 : strength;
            // Wraps over nine hero types, so neighbouring levels shift each seat by one type. The
            // seed must not be negative.
            entry.heroType = (HeroType)((heroSeed + (int)order) % 9);
        }
    }
}
