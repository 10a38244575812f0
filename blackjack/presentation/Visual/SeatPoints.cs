using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Visual;

/// <summary>Finds the point named by a seat order in an array of points.</summary>
public static class SeatPoints
{
    public static Transform? Find(Transform[] points, Order order, string missing)
    {
        var name = order.ToString();
        foreach (var point in points)
        {
            if (point.GameObject.Name == name)
            {
                return point;
            }
        }
        Log.Error(missing);
        return null;
    }
}
