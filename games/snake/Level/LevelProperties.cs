using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>The level tables: eight difficulty tiers by the displayed level, and every value that depends on the tier.</summary>
public class LevelProperties : Component
{
    public const string InvalidDifficultyMessage = "Enter a valid parameter.";

    /// <summary>The upper level of each of the first seven tiers.</summary>
    public static readonly int[] levelDifLimits = [3, 8, 14, 21, 30, 50, 100];

    private static readonly string[] DifficultyNames = ["Easy", "Medium", "Hard", "Epic", "Extreme", "Insane", "Superhero", "Ultimate"];

    private static readonly byte[][] DifficultyColors =
    [
        [250, 255, 180], [205, 255, 180], [250, 230, 180], [255, 200, 255],
        [175, 255, 225], [255, 225, 200], [190, 230, 255], [255, 255, 200],
    ];

    /// <summary>Base barrier health ranges per ring difficulty: low, middle and high minimum and maximum.</summary>
    internal static readonly int[][] BaseBarrierLimits =
    [
        [1, 3, 6, 12, 21, 36],
        [3, 5, 9, 16, 26, 42],
        [5, 7, 13, 21, 32, 49],
        [7, 9, 18, 27, 39, 57],
        [9, 11, 24, 34, 47, 66],
    ];

    /// <summary>How many of a ring's ten blocks draw from the low, middle and high range, per ring difficulty.</summary>
    internal static readonly int[][] BarrierCounts = [[4, 4, 2], [3, 5, 2], [2, 5, 3], [1, 5, 4], [1, 4, 5]];

    public const int MaxBarrierHealth = 9999;

    /// <summary>The highest level the developer field accepts.</summary>
    public const int MaxTestLevel = 500;

    /// <summary>The displayed level: the stored 0-based level + 1, read at every call.</summary>
    public static int DisplayedLevel => UserData.Preferences.GetInt(SnakeKeys.Level) + 1;

    /// <summary>The tier index 0 to 7 of the current level.</summary>
    public static int Tier
    {
        get
        {
            var n = DisplayedLevel;
            for (var i = 0; i < levelDifLimits.Length; i++)
            {
                if (levelDifLimits[i] >= n)
                {
                    return i;
                }
            }
            return levelDifLimits.Length;
        }
    }

    public static float GetValue(float easy, float medium, float hard, float epic, float extreme, float insane, float impossible, float hell) => Tier switch
    {
        0 => easy,
        1 => medium,
        2 => hard,
        3 => epic,
        4 => extreme,
        5 => insane,
        6 => impossible,
        _ => hell,
    };

    private static float L(int index) => levelDifLimits[index];

    public static float GetGoalDistance()
    {
        float n = DisplayedLevel;
        return GetValue(0.15f * n + 1.5f, 0.1f * (n - L(0)) + 2f, 0.1f * (n - L(1)) + 2.5f, 0.05f * (n - L(2)) + 2.8f,
            0.05f * (n - L(3)) + 3.1f, 0.025f * (n - L(4)) + 3.4f, 0.025f * (n - L(4)) + 4.2f, 0.01f * (n - L(4)) + 5.5f);
    }

    public static float GetBonusDistance()
    {
        float n = DisplayedLevel;
        return GetValue(0.1f * n + 0.7f, 0.1f * (n - L(0)) + 0.8f, 0.1f * (n - L(1)) + 0.9f, 0.1f * (n - L(2)) + 1f,
            0.05f * (n - L(3)) + 1.1f, 0.025f * (n - L(4)) + 1.2f, 0.01f * (n - L(4)) + 1.6f, 0.002f * (n - L(4)) + 2f);
    }

    public static int GetIntervalOfPowers() => (int)GetValue(1, 1, 2, 2, 2, 2, 2, 2);

    public static float GetDiamondFrequency() => GetValue(0.35f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.65f, 0.7f);

    public static float GetHealthLineUpFrequency() => GetValue(0.2f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f);

    public static int GetIncreasedCubeAmount() => (int)GetValue(10, 8, 6, 5, 4, 4, 3, 3);

    public static int GetMultiplyBarrierCircleLimit()
    {
        float n = DisplayedLevel;
        return (int)MathF.Round(GetValue(n / 2.5f + 1f, 1.8f * n + 1f, 2.3f * n + 1f, 2.7f * n + 1f, 3.1f * n + 1f, 3.5f * n + 1f, 3.75f * n + 1f, 4f * n + 1f));
    }

    public static int GetHealthAmount(string type)
    {
        var n = DisplayedLevel;
        var value = type == "Big"
            ? GetValue(n + 3, n / 2 + 3, n / 3 + 5, n / 3 + 6, n / 3 + 7, n / 3 + 8, n / 3 + 9, n / 3 + 10)
            : GetValue(n / 2 + 1, n / 3 + 2, n / 4 + 3, n / 4 + 4, n / 4 + 5, n / 4 + 6, n / 4 + 7, n / 4 + 8);
        return (int)MathF.Round(value);
    }

    /// <summary>n / 10 + 1 in floats: level 1 gives 1.1, as the barrier limits of level 1 need.</summary>
    public static float GetMultiplierBarrierNumber() => DisplayedLevel / 10f + 1f;

    public static float GetExtraBaseSpeed() => Math.Clamp(0.5f * DisplayedLevel, 0f, 12f);

    public static int GetDiaCountOfReviveTypes(bool isSuperRevive)
    {
        var a = DisplayedLevel / 2;
        return isSuperRevive ? 2 * a + 7 : a + 4;
    }

    /// <summary>The six health bounds of a ring difficulty for this level, or nothing (with an error) outside 0 to 4.</summary>
    public static int[]? GetBarrierLimits(int difficulty)
    {
        if (difficulty is < 0 or > 4)
        {
            Log.Error(InvalidDifficultyMessage);
            return null;
        }
        var multiplier = GetMultiplierBarrierNumber();
        var addition = GetMultiplyBarrierCircleLimit();
        var row = BaseBarrierLimits[difficulty];
        var limits = new int[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            limits[i] = Math.Min((int)MathF.Round(row[i] * multiplier) + addition, MaxBarrierHealth);
        }
        return limits;
    }

    public static string GetDifficultyName() => DifficultyNames[Tier];

    /// <summary>The tier's colour as bytes r, g, b, a.</summary>
    public static (byte R, byte G, byte B, byte A) GetDifficultyColor()
    {
        var c = DifficultyColors[Tier];
        return (c[0], c[1], c[2], 255);
    }

    /// <summary>The tier's entry of the ability's per-level table; 0 for a name that is no ability.</summary>
    public static float GetLevelingValueOfPower(string powerName)
    {
        if (GameManager.upgradeSystem?.PerLevelValues(powerName) is not { } table)
        {
            return 0f;
        }
        return table[Tier];
    }

    /// <summary>
    /// Developer start at a level: clears the snake's own keys (the store is shared with the other games), then
    /// raises the level and every ability one level at a time up to <paramref name="goalLevel"/> (1 to
    /// <see cref="MaxTestLevel"/>), and loads build position 0, from which the shell opens the snake scene again.
    /// </summary>
    public static void TestLevel(int goalLevel)
    {
        goalLevel = Math.Clamp(goalLevel, 1, MaxTestLevel);
        ClearSnakeKeys();
        var store = UserData.Preferences;
        for (var i = 1; i <= goalLevel; i++)
        {
            store.SetInt(SnakeKeys.Level, i);
            foreach (var ability in SnakeKeys.Abilities)
            {
                store.SetInt(ability, i);
                var key = SnakeKeys.ExtraValueOf + ability;
                store.SetFloat(key, store.GetFloat(key) + GetLevelingValueOfPower(ability));
            }
        }
        store.Save();
        Tween.KillAll();
        GameHost.Current.Scenes.LoadAsync(GameManager.StartSceneBuildIndex).Forget("Loading the start scene");
    }

    /// <summary>Deletes every key the snake game writes and nothing else.</summary>
    public static void ClearSnakeKeys()
    {
        var store = UserData.Preferences;
        var highest = store.GetInt(SnakeKeys.Level) + 1;
        for (var n = 1; n <= highest; n++)
        {
            store.Delete(SnakeKeys.HighestDistOf(n));
        }
        foreach (var key in (ReadOnlySpan<string>)[SnakeKeys.Diamond, SnakeKeys.IsSetStartValues, SnakeKeys.Level, SnakeKeys.TotalDistance,
                     SnakeKeys.CubesCount, SnakeKeys.OwnedBalloons, SnakeKeys.ShownVoxelTutorial])
        {
            store.Delete(key);
        }
        foreach (var ability in SnakeKeys.Abilities)
        {
            store.Delete(ability);
            store.Delete(SnakeKeys.ExtraValueOf + ability);
        }
    }
}
