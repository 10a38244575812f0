using Quorvex.Engine;
using Quorvex.BlackJack.Hero;

namespace Quorvex.BlackJack.Blood;

/// <summary>How many drops a hit throws and how far a drop fills the gauge.</summary>
public static class BloodRules
{
    public const int TestBloodFactor = 3;

    /// <summary>Draws r (1..3) even when the hit dealt no damage.</summary>
    public static int DropCount(Team attackerTeam, bool defenderIsAllyKing, int damage, AnimType tier, bool useTestBloods, IRandomSource random)
    {
        var r = random.Range(1, 4);
        var count = attackerTeam switch
        {
            Team.Ally => r == 1 ? 2 : 1,
            Team.Enemy => r >= 2 ? 2 : 1,
            _ => throw new InvalidOperationException($"Unmatched attacker team {attackerTeam}."),
        };
        if (defenderIsAllyKing)
        {
            count++;
        }
        if (tier == AnimType.UltimateAttack)
        {
            count++;
        }
        if (damage == 0)
        {
            count = 0;
        }
        return useTestBloods ? count * TestBloodFactor : count;
    }

    /// <summary>One drop is 1 / (1.5 × seated gamblers) of the gauge; an empty table fills it at once.</summary>
    public static float Fill(float current, int bloodAmount, int seatedGamblers) =>
        Math.Clamp(current + bloodAmount / (1.5f * seatedGamblers), 0f, 1f);
}
