/*
 * Searches by growing distance d, so the closest pairs are taken first and the result is ordered
 * by distance. Allies 0 and 1 with enemies 1 and 2 give (1, 1) at d = 0, then (0, 2) at d = 2.
 */
namespace Quorvex.BlackJack.Ability;

/// <summary>Pairs ally orders with the nearest free enemy order; lower ally orders choose first, a + d before a − d.</summary>
public static class SeatPairing
{
    public static List<(int ally, int enemy)> Match(Func<int, bool> allyQualifies, Func<int, bool> enemyQualifies)
    {
        var pairs = new List<(int ally, int enemy)>();
        var allyTaken = new bool[SeatOrders.SeatsPerTeam];
        var enemyTaken = new bool[SeatOrders.SeatsPerTeam];
        for (var d = 0; d < SeatOrders.SeatsPerTeam; d++)
        {
            for (var a = 0; a < SeatOrders.SeatsPerTeam; a++)
            {
                foreach (var e in (ReadOnlySpan<int>)[a + d, a - d])
                {
                    // The range checks come first, so the arrays and both callbacks only see valid
                    // orders. At d = 0 both candidates are equal, and the taken flags reject the
                    // second.
                    if (e < 0 || e >= SeatOrders.SeatsPerTeam || allyTaken[a] || enemyTaken[e] || !allyQualifies(a) || !enemyQualifies(e))
                    {
                        continue;
                    }
                    allyTaken[a] = enemyTaken[e] = true;
                    pairs.Add((a, e));
                }
            }
        }
        return pairs;
    }
}
