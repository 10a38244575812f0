using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack;

/// <summary>Finds the entry named after a seat order, as the seats, panels, hero locations, bet zones and seat points are named.</summary>
public static class OrderLookup
{
    /// <summary>The entry whose name is the order's; with none (or no order) logs the line and gives null.</summary>
    public static T? Find<T>(T[] entries, Order? order, Func<T, string> nameOf, string missing) where T : class
    {
        var name = order?.ToString();
        foreach (var entry in entries)
        {
            if (nameOf(entry) == name)
            {
                return entry;
            }
        }
        Log.Error(missing);
        return null;
    }

    /// <summary>The same within the team's array.</summary>
    public static T? Find<T>(T[] ally, T[] enemy, Team team, Order? order, Func<T, string> nameOf, string missing) where T : class =>
        Find(team == Team.Ally ? ally : enemy, order, nameOf, missing);
}
