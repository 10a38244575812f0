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

    public static void Hold(UpgradeSystem upgrades)
    {
        var store = UserData.Preferences;
        var level = store.GetInt(SnakeKeys.Level, 0, 0, MaxLevel);
        store.GetInt(SnakeKeys.Diamond, 0, 0, MaxCount);
        store.GetInt(SnakeKeys.CubesCount, 0, 0, MaxCount);
        store.GetFloat(SnakeKeys.TotalDistance, 0f, 0f, MaxTotalDistance);
        store.GetFloat(SnakeKeys.HighestDistOf(level + 1), 0f, 0f, MaxLevelDistance);
        store.GetInt(SnakeKeys.OwnedBalloons, 0, 0, VoxelManager.voxelAnimalsCount);
        HoldBool(store, SnakeKeys.IsSetStartValues);
        HoldBool(store, SnakeKeys.ShownVoxelTutorial);
        foreach (var ability in SnakeKeys.Abilities)
        {
            // An ability is bought up to the displayed level, each level adding one entry of its table.
            store.GetInt(ability, 0, 0, level + 1);
            var (least, most) = StepRange(upgrades.PerLevelValues(ability) ?? []);
            store.GetFloat(SnakeKeys.ExtraValueOf + ability, 0f, (MaxLevel + 1) * least, (MaxLevel + 1) * most);
        }
    }

    /// <summary>A bool is stored as 1 or 0 and anything but 1 reads as false: another number is told and made 0.</summary>
    private static void HoldBool(PreferencesStore store, string key)
    {
        var stored = store.GetInt(key, 0, int.MinValue, int.MaxValue);
        if (stored is not (0 or 1))
        {
            StoredRange.TellUnreadable(key, stored, "a bool (1 or 0)", 0);
            store.SetInt(key, 0);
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
