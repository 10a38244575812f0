/*
 * Keeps the coins bet at one seat as a stack and works out where the next coin lands and where
 * discarded ones fly. The deployer pushes and pops the coins; the zone itself moves none of them.
 * Positions depend on the current count, so a coin must be pushed before the position of the next
 * one is requested.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Betting.Coin;

/// <summary>Where one seat's bet coins stack: named after its order, under an object named after its team.</summary>
public sealed class BetZone : Component
{
    public const float CoinThickness = 0.05f;
    public const float JitterRadius = 0.125f;
    public const float DiscardDistance = 3f;

    public readonly Stack<Controller> coins = new();

    /// <summary>
    /// Read from the scene at each access: the parent must exist and carry a Team name, or this
    /// throws.
    /// </summary>
    public Team team => Enum.Parse<Team>(Transform.Parent!.Name);

    public Order order => Enum.Parse<Order>(Name);

    public Vector3 position => Transform.Position;

    public void AddCoinToZone(Controller coin) => coins.Push(coin);

    public Vector3 GetNextCoinPosition()
    {
        var n = coins.Count;
        // The first coin lies exactly at the zone's position; the third, with n = 2, is raised by
        // 0.10.
        var point = position + Vector3.UnitY * (CoinThickness * n);
        if (n > 0)
        {
            var jitter = GameRandom.Source.InsideUnitCircle * JitterRadius;
            point += new Vector3(jitter.X, jitter.Y, 0f);
        }
        return point;
    }

    /// <summary>
    /// Ally coins leave towards negative Z and enemy coins towards positive Z.
    /// </summary>
    public Vector3 GetDiscardPosition() => position + Vector3.UnitZ * (team == Team.Ally ? -DiscardDistance : DiscardDistance);

    public int GetTotalValueOfCoins()
    {
        var total = 0;
        foreach (var coin in coins)
        {
            total += CoinTypes.Value(coin.coinType);
        }
        return total;
    }

    /// <summary>An empty zone logs its error and answers Bronze.</summary>
    public CoinType GetHighestCoinType()
    {
        if (coins.Count == 0)
        {
            Log.Error("Not enough coins for this zone!");
            return CoinType.Bronze;
        }
        var highest = CoinType.Bronze;
        foreach (var coin in coins)
        {
            // Types are compared by their enum values, so the declaration of CoinType decides
            // which one is highest.
            if (coin.coinType > highest)
            {
                highest = coin.coinType;
            }
        }
        return highest;
    }
}
