/*
 * Checks the values that LevelProperties, the upgrade system and PreferencesX derive from the
 * preferences store. The LevelProperties getters used here take no level, so each check calls
 * SetLevel first and then reads them. The tier table feeds one theory, while the facts cover
 * single levels, the cap on barrier limits, ability values and stored bools. Tests that need
 * GameManager boot the scene, the others work on the store alone.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Level;

/// <summary>The tier tables read from the stored level, at level 1 and on both sides of every tier border.</summary>
public sealed class LevelTableTests : SnakeTest
{
    // n, tier, goal, bonus, power interval, diamond frequency, line-up frequency, cubes, circle limit, big food, normal food.
    public static TheoryData<int, string, float, float, int, float, float, int, int, int, int> Tiers => new()
    {
        { 1, "Easy", 1.65f, 0.8f, 1, 0.35f, 0.2f, 10, 1, 4, 1 },
        { 3, "Easy", 1.95f, 1.0f, 1, 0.35f, 0.2f, 10, 2, 6, 2 },
        { 4, "Medium", 2.1f, 0.9f, 1, 0.4f, 0.2f, 8, 8, 5, 3 },
        { 8, "Medium", 2.5f, 1.3f, 1, 0.4f, 0.2f, 8, 15, 7, 4 },
        { 9, "Hard", 2.6f, 1.0f, 2, 0.45f, 0.25f, 6, 22, 8, 5 },
        { 14, "Hard", 3.1f, 1.5f, 2, 0.45f, 0.25f, 6, 33, 9, 6 },
        { 15, "Epic", 2.85f, 1.1f, 2, 0.5f, 0.3f, 5, 42, 11, 7 },
        { 21, "Epic", 3.15f, 1.7f, 2, 0.5f, 0.3f, 5, 58, 13, 9 },
        { 22, "Extreme", 3.15f, 1.15f, 2, 0.55f, 0.35f, 4, 69, 14, 10 },
        { 30, "Extreme", 3.55f, 1.55f, 2, 0.55f, 0.35f, 4, 94, 17, 12 },
        { 31, "Insane", 3.425f, 1.225f, 2, 0.6f, 0.4f, 4, 110, 18, 13 },
        { 50, "Insane", 3.9f, 1.7f, 2, 0.6f, 0.4f, 4, 176, 24, 18 },
        { 51, "Superhero", 4.725f, 1.81f, 2, 0.65f, 0.45f, 3, 192, 26, 19 },
        { 100, "Superhero", 5.95f, 2.3f, 2, 0.65f, 0.45f, 3, 376, 42, 32 },
        { 101, "Ultimate", 6.21f, 2.142f, 2, 0.7f, 0.5f, 3, 405, 43, 33 },
    };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void Every_value_follows_the_tier_of_the_displayed_level(int n, string tier, float goal, float bonus, int powers, float diamonds,
        float lineUps, int cubes, int circleLimit, int big, int normal)
    {
        SetLevel(n);
        Assert.Equal(tier, LevelProperties.GetDifficultyName());
        // The last argument is the number of decimals compared; three are needed for values such
        // as 3.425 at level 31 and 2.142 at level 101.
        Assert.Equal(goal, LevelProperties.GetGoalDistance(), 3);
        Assert.Equal(bonus, LevelProperties.GetBonusDistance(), 3);
        Assert.Equal(powers, LevelProperties.GetIntervalOfPowers());
        Assert.Equal(diamonds, LevelProperties.GetDiamondFrequency(), 4);
        Assert.Equal(lineUps, LevelProperties.GetHealthLineUpFrequency(), 4);
        Assert.Equal(cubes, LevelProperties.GetIncreasedCubeAmount());
        Assert.Equal(circleLimit, LevelProperties.GetMultiplyBarrierCircleLimit());
        Assert.Equal(big, LevelProperties.GetHealthAmount("Big"));
        Assert.Equal(normal, LevelProperties.GetHealthAmount("Normal"));
        // The multiplier needs no column in the table because it ignores the tier: level 1 gives
        // 1.1 and level 30 gives 4.
        Assert.Equal(n / 10f + 1f, LevelProperties.GetMultiplierBarrierNumber(), 4);
    }

    [Fact]
    public void Level_one_has_the_listed_speed_revive_prices_colour_and_barrier_limits()
    {
        SetLevel(1);
        Assert.Equal(0.5f, LevelProperties.GetExtraBaseSpeed());
        Assert.Equal(4, LevelProperties.GetDiaCountOfReviveTypes(false));
        Assert.Equal(7, LevelProperties.GetDiaCountOfReviveTypes(true));
        Assert.Equal(((byte)250, (byte)255, (byte)180, (byte)255), LevelProperties.GetDifficultyColor());
        // 1.1 times the base row plus 1: 2 to 4, 8 to 14, 24 to 41.
        Assert.Equal([2, 4, 8, 14, 24, 41], LevelProperties.GetBarrierLimits(0)!);
        SetLevel(30);
        Assert.Equal(12f, LevelProperties.GetExtraBaseSpeed());
    }

    [Fact]
    public void Barrier_limits_stop_at_9999_and_an_unknown_difficulty_gives_nothing()
    {
        // Level 3000 has a multiplier of 301, which carries even the smallest limit of the last
        // row to the cap, so all the values can be compared with one number.
        SetLevel(3000);
        Assert.All(LevelProperties.GetBarrierLimits(4)!, v => Assert.Equal(9999, v));
        // The rows run from 0 to 4, so 5 and -1 are the nearest indexes outside them. Each call
        // returns null and logs one error, which makes the count of two below.
        Assert.Null(LevelProperties.GetBarrierLimits(5));
        Assert.Null(LevelProperties.GetBarrierLimits(-1));
        Assert.Equal(2, Logs.Errors.Count(e => e.Contains("Enter a valid parameter.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Ability_values_are_base_plus_stored_extra_and_a_level_adds_the_tier_entry()
    {
        Boot();
        var upgrades = GameManager.upgradeSystem;
        // Read before an extra is stored, so that the sum below can be checked without knowing the
        // base value.
        var baseSize = upgrades.GetAbilityValue(SnakeKeys.SnakeSize);
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.SnakeSize, 2.5f);
        Assert.Equal(baseSize + 2.5f, upgrades.GetAbilityValue(SnakeKeys.SnakeSize));
        // An unknown name gives 0 from both lookups instead of throwing.
        Assert.Equal(0f, upgrades.GetAbilityValue("Wings"));
        Assert.Equal(0f, LevelProperties.GetLevelingValueOfPower("Wings"));
        foreach (var ability in SnakeKeys.Abilities)
        {
            var table = upgrades.PerLevelValues(ability)!;
            Assert.Equal(8, table.Length);
            // Each pair holds the first level of a tier and that tier's index, so level 9 must
            // read table[2]. The eight pairs match the eight entries of a table.
            foreach (var (n, tier) in new[] { (1, 0), (4, 1), (9, 2), (15, 3), (22, 4), (31, 5), (51, 6), (101, 7) })
            {
                SetLevel(n);
                Assert.Equal(table[tier], LevelProperties.GetLevelingValueOfPower(ability));
            }
        }
    }

    [Fact]
    public void Bools_are_stored_as_one_or_zero()
    {
        Assert.False(PreferencesX.GetBool("ShownVoxelTutorial"));
        Assert.True(PreferencesX.SetBool("ShownVoxelTutorial", true));
        Assert.Equal(1, Store.GetInt("ShownVoxelTutorial"));
        PreferencesX.SetBool("ShownVoxelTutorial", false);
        Assert.Equal(0, Store.GetInt("ShownVoxelTutorial"));
        // Reading accepts only 1 as true, so a stored 2, which is neither of the values SetBool
        // wrote above, comes back as false.
        Store.SetInt("ShownVoxelTutorial", 2);
        Assert.False(PreferencesX.GetBool("ShownVoxelTutorial"));
    }
}
