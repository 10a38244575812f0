/*
 * Drops bet coins above the two bowls and keeps them in one stack per team and coin type. The bowl
 * transforms should be set first, since a missing one is read as the world origin.
 * CreateBatchCoinsForPocket spaces out the drops, and CreateOneCoinForPocket takes each coin from
 * the coin pool and records it through StackOf. PopCoinsFromPocket takes coins out again, by
 * counts or by a total value, once CheckHasCoinsInPocket has compared the request with CountCoins.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Betting.Coin.Pocket;

/// <summary>The two coin bowls: coins of the next bets drop in and wait there by team and type.</summary>
public sealed class Controller : Component
{
    public const int DropDelayMs = 150;
    public const float SpawnHeight = 5f;
    public const float SpawnCircle = 0.65f;
    public const float FreezeSeconds = 7.5f;

    public Transform? allyPocketT;
    public Transform? enemyPocketT;
    public Transform? coinProbe;
    public readonly Dictionary<Team, Dictionary<CoinType, Stack<Coin.Controller>>> coinPocketDict = [];

    public void AssignBowlPockets(Transform allyBowl, Transform enemyBowl)
    {
        allyPocketT = allyBowl;
        enemyPocketT = enemyBowl;
    }

    /// <summary>
    /// The delay follows each coin, the last one included, so a batch of 3 coins takes about 450 ms
    /// to complete.
    /// </summary>
    public async Task CreateBatchCoinsForPocket(Team team, CoinCounts counts)
    {
        for (var i = 0; i < CoinTypes.Count; i++)
        {
            for (var n = 0; n < counts[i]; n++)
            {
                CreateOneCoinForPocket(team, CoinTypes.All[i]);
                await Delay.Milliseconds(DropDelayMs);
            }
        }
    }

    public void CreateOneCoinForPocket(Team team, CoinType coinType)
    {
        var bowl = team == Team.Ally ? allyPocketT : enemyPocketT;
        var coin = ScriptManager.coinPoolSystem!.CallOneCoin();
        coin.position = GetSpawnPosition(bowl?.Position ?? Vector3.Zero, SpawnHeight, SpawnCircle);
        coin.SetCoinType(coinType).SetProbe(coinProbe).SetKinematic(false);
        // The coin counts as lying in the bowl from here on, while it is still in the air.
        StackOf(team, coinType).Push(coin);
        coin.ActivateKinematicWithDelay(FreezeSeconds);
    }

    internal static Vector3 GetSpawnPosition(Vector3 bowlPosition, float height, float circleSize)
    {
        // The circle lies flat: its Y becomes the world Z. With a circle point of (0.4, -0.2) and
        // size 0.65, the coin starts 0.26 along X and -0.13 along Z from the bowl's centre.
        var offset = GameRandom.Source.InsideUnitCircle * circleSize;
        return bowlPosition + Vector3.UnitY * height + new Vector3(offset.X, 0f, offset.Y);
    }

    /// <summary>The coins of each type lying in the team's bowl.</summary>
    public CoinCounts CountCoins(Team team)
    {
        var counts = new CoinCounts();
        if (coinPocketDict.TryGetValue(team, out var byType))
        {
            for (var i = 0; i < CoinTypes.Count; i++)
            {
                counts[i] = byType.TryGetValue(CoinTypes.All[i], out var stack) ? stack.Count : 0;
            }
        }
        return counts;
    }

    public bool CheckHasCoinsInPocket(Team team, CoinCounts counts, int totalValue = 0)
    {
        // A nonzero totalValue takes precedence, and counts is then ignored.
        if (totalValue != 0)
        {
            return ConvertTotalValueToCoins(team, totalValue) is not null;
        }
        var inBowl = CountCoins(team);
        for (var i = 0; i < CoinTypes.Count; i++)
        {
            if (inBowl[i] < counts[i])
            {
                return false;
            }
        }
        return true;
    }

    internal CoinCounts? ConvertTotalValueToCoins(Team team, int totalValue)
    {
        // With one Silver and two Bronze in the bowl, 1400 splits exactly; with one Bronze, 200 is
        // left and the result is null. Each coin is worth five of the next smaller one, so when
        // the greedy split fails, no other choice of coins would fit either.
        var (counts, left) = CoinSplit.Greedy(totalValue, CountCoins(team));
        return left == 0 ? counts : null;
    }

    /// <summary>The top of the returned stack holds the highest coins.</summary>
    public Stack<Coin.Controller>? PopCoinsFromPocket(Team team, CoinCounts counts, int totalValue = 0)
    {
        // Checking the whole request before the first Pop means a refused request leaves the
        // stacks untouched.
        if (!CheckHasCoinsInPocket(team, counts, totalValue))
        {
            Log.Error("Coins not found.");
            return null;
        }
        if (totalValue != 0)
        {
            counts = ConvertTotalValueToCoins(team, totalValue)!.Value;
        }
        var popped = new Stack<Coin.Controller>();
        // Going from Bronze upwards is what puts the highest coins on top of the result.
        for (var i = 0; i < CoinTypes.Count; i++)
        {
            if (counts[i] == 0)
            {
                continue;
            }
            var stack = StackOf(team, CoinTypes.All[i]);
            for (var n = 0; n < counts[i]; n++)
            {
                popped.Push(stack.Pop());
            }
        }
        return popped;
    }

    /// <summary>
    /// Forgets the stacks only; the coin objects stay in use until the coin pool takes them back.
    /// </summary>
    public void ClearPockets() => coinPocketDict.Clear();

    private Stack<Coin.Controller> StackOf(Team team, CoinType type)
    {
        if (!coinPocketDict.TryGetValue(team, out var byType))
        {
            coinPocketDict[team] = byType = [];
        }
        if (!byType.TryGetValue(type, out var stack))
        {
            byType[type] = stack = new Stack<Coin.Controller>();
        }
        return stack;
    }
}
