using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The stored progress is outside input (an old or hand-edited file): as the snake scene is made, every number is
/// held to what play can reach, with one log line for each that was not; the plain reads of the game then see it so.
/// </summary>
public static class StoredProgress
{
    /// <summary>Thousands of levels past the last tier: more than play reaches, and every table stays in range.</summary>
    public const int MaxLevel = 9999;

    /// <summary>Diamonds and cubes: more than play gives, with room for any gift on top without running over an int.</summary>
    public const int MaxCount = 99_999_999;

    /// <summary>The goal distances of every level up to <see cref="MaxLevel"/> sum to well under this.</summary>
    public const float MaxTotalDistance = 1_000_000f;

    /// <summary>The best run of one level: its goal and bonus are some hundred at the highest level.</summary>
    public const float MaxLevelDistance = 1000f;

    private const float RoundingSlack = 1.001f;

    public static void Hold(UpgradeSystem upgrades)
    {
        var store = UserData.Preferences;
        var level = store.GetInt(SnakeKeys.Level, 0, 0, MaxLevel);
        store.GetInt(SnakeKeys.Diamond, 0, 0, MaxCount);
        store.GetInt(SnakeKeys.CubesCount, 0, 0, MaxCount);
        store.GetFloat(SnakeKeys.TotalDistance, 0f, 0f, MaxTotalDistance);
        store.GetFloat(SnakeKeys.HighestDistOf(level + 1), 0f, 0f, MaxLevelDistance);
        store.GetInt(SnakeKeys.OwnedBalloons, 0, 0, VoxelManager.voxelAnimalsCount);
        store.GetInt(SnakeKeys.IsSetStartValues, 0, 0, 1);
        store.GetInt(SnakeKeys.ShownVoxelTutorial, 0, 0, 1);
        foreach (var ability in SnakeKeys.Abilities)
        {
            // An ability is bought up to the displayed level, each level adding one entry of its table.
            var bought = store.GetInt(ability, 0, 0, level + 1);
            var (least, most) = StepRange(upgrades.PerLevelValues(ability) ?? []);
            // The steps are summed one by one in single precision: a thousandth of slack keeps an honest sum in.
            store.GetFloat(SnakeKeys.ExtraValueOf + ability, 0f, bought * least * RoundingSlack, bought * most * RoundingSlack);
        }
    }

    private static (float Least, float Most) StepRange(float[] steps)
    {
        var least = 0f;
        var most = 0f;
        foreach (var step in steps)
        {
            if (float.IsFinite(step))
            {
                least = MathF.Min(least, step);
                most = MathF.Max(most, step);
            }
        }
        return (least, most);
    }
}
