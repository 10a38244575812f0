namespace Quorvex.BlackJack.Card.Dealing;

/// <summary>The weight of a valuable rank by team and by the player's streak of won (positive) or lost levels.</summary>
public static class StreakChances
{
    public static int For(int winsMinusLosses, Team team)
    {
        var (ally, enemy) = Math.Clamp(winsMinusLosses, -3, 3) switch
        {
            3 => (18, 30),
            2 => (24, 24),
            1 => (27, 21),
            0 => (30, 18),
            -1 => (33, 15),
            -2 => (36, 12),
            _ => (39, 9),
        };
        return team == Team.Ally ? ally : enemy;
    }
}
