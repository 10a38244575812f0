/*
 * Turns a gambler's strength, the round and fallen teammates into a bet, and the bet into coins.
 * CreateCoinsForBet fills the team's pocket, PlaceCoins announces the amount and moves the same
 * split into the seat's bet zone, and CollectCoins discards it from there. AddCoins and
 * MultiplyCoins put further coins straight into the zone, so the zone can hold more than the
 * announced amount. CombatSystem reads the zone's value as attack strength, which is why changes
 * to it end by refreshing the strength text.
 */
using Quorvex.BlackJack.Betting;
using Quorvex.BlackJack.Betting.Coin;
using Quorvex.Engine;
using R3;

namespace Quorvex.BlackJack.Gambler;

/// <summary>One gambler's bet: its amount by round, its coins in the bowl and in the zone, doubling and extra coins.</summary>
public sealed class BetSystem : Component
{
    public const int StrengthSteps = 5;
    public const int StepsPerRound = 2;
    public const int KingStepsPerRound = 3;
    public const int KingStepsPerFallen = 2;
    public const int CollectTextDelayMs = 200;
    public const int AddSoundDelayMs = 500;
    public const int MultiplySoundDelayMs = 400;

    public readonly ReactiveCommand<int> OnPlacedBet = new();
    private Controller? _gamblerController;
    private BetZone? _coinBetZone;
    private int _betMultiplier = 1;

    public Controller gamblerController => _gamblerController ??= GetComponent<Controller>()!;

    /// <summary>
    /// A missing zone is not cached, so the lookup is repeated on the next access until the
    /// deployer supplies one.
    /// </summary>
    public BetZone? coinBetZone => _coinBetZone ??= ScriptManager.deployerController?.GetBetZone(seat: gamblerController.seat);

    public int betMultiplier
    {
        get => _betMultiplier;
        // Clamped to at least 1, because CombatSystem multiplies damage by it and a zero would
        // cancel the hit.
        set => _betMultiplier = Math.Max(1, value);
    }

    public async Task Initialize()
    {
        coinBetZone?.GameObject.SetActive(true);
        await CreateCoinsForBet(true);
    }

    /// <summary>The bet grows by a fifth of the base strength per step: two steps a round, three for a king, who also gains two per fallen teammate.</summary>
    public int GetTotalBetAmount(bool isForNextRound)
    {
        var king = gamblerController.seat.order == Order.Middle;
        var round = ScriptManager.levelController?.GetRoundNumber() ?? 0;
        var fallen = king ? ScriptManager.combatController!.GetDefeatedQueenCountInTeam(gamblerController.seat.team) : 0;
        // The current bet counts only the completed rounds, so in round 1 it is the plain
        // strength; the next round's bet counts the current round too.
        return BetAmount(gamblerController.data.strength, king, isForNextRound ? round : round - 1, fallen);
    }

    /// <summary>
    /// With strength 1000 the step is 200: after 2 rounds a king with 1 fallen teammate bets 1000 +
    /// 200*3*2 + 2*200*1 = 2600, any other gambler 1000 + 200*2*2 = 1800. The integer division
    /// drops the remainder, so a strength below 5 never grows.
    /// </summary>
    public static int BetAmount(int baseStrength, bool isKing, int rounds, int fallenTeammates)
    {
        var step = baseStrength / StrengthSteps;
        var amount = baseStrength + step * (isKing ? KingStepsPerRound : StepsPerRound) * rounds;
        return isKing ? amount + KingStepsPerFallen * step * fallenTeammates : amount;
    }

    public async Task CreateCoinsForBet(bool isForNextRound = false)
    {
        var counts = ChangeBetToCoins(GetTotalBetAmount(isForNextRound));
        await ScriptManager.pocketController!.CreateBatchCoinsForPocket(gamblerController.seat.team, counts);
    }

    public async Task PlaceCoins()
    {
        var seat = gamblerController.seat;
        var amount = GetTotalBetAmount(false);
        var counts = ChangeBetToCoins(amount);
        // Announced before the coins move, so CombatSystem already holds the new base strength
        // while they are being deployed.
        OnPlacedBet.Execute(amount);
        await ScriptManager.deployerController!.PutCoinsToZone(seat.team, seat.order, counts);
    }

    public async Task CollectCoins()
    {
        if (coinBetZone is { } zone)
        {
            // Started without waiting for it; only the short delay below separates the discard
            // from the strength text counting down to 0.
            ScriptManager.coinPoolSystem!.Run(ScriptManager.deployerController!.DiscardCoinsFromZone(betZone: zone), "Discarding a bet");
        }
        await Task.Delay(CollectTextDelayMs);
        gamblerController.uiSystem?.UpdateStrengthText(true);
    }

    public void AddCoins(CoinType coinType, int coinCount)
    {
        if (coinBetZone is not { } zone)
        {
            return;
        }
        var pool = ScriptManager.coinPoolSystem!;
        for (var i = 0; i < coinCount; i++)
        {
            var coin = NewZoneCoin(pool, coinType);
            coin.PlayExtraPlacementAnim(zone);
            zone.AddCoinToZone(coin);
        }
        ScriptManager.soundController?.Play(SFX.PutCoin, AddSoundDelayMs, 0);
        gamblerController.uiSystem?.UpdateStrengthText(false);
    }

    public void MultiplyCoins(int multiply)
    {
        // A factor below 2 adds no coins, so the sound and the text update are skipped as well.
        if (multiply < 2 || coinBetZone is not { } zone)
        {
            return;
        }
        var pool = ScriptManager.coinPoolSystem!;
        // New coins are gathered first and added afterwards, so the zone's coins do not change
        // while they are enumerated. Three coins and a factor of 3 give two passes, six new coins
        // and nine in all.
        var made = new List<Betting.Coin.Controller>();
        for (var pass = 1; pass < multiply; pass++)
        {
            foreach (var coin in zone.coins)
            {
                made.Add(NewZoneCoin(pool, coin.coinType));
            }
        }
        foreach (var coin in made)
        {
            coin.PlayExtraPlacementAnim(zone);
            zone.AddCoinToZone(coin);
        }
        ScriptManager.soundController?.Play(SFX.PutCoin, MultiplySoundDelayMs, 0);
        gamblerController.uiSystem?.UpdateStrengthText(false);
    }

    internal static CoinCounts ChangeBetToCoins(int betAmount) => CoinSplit.Greedy(betAmount).counts;

    /// <summary>The coins stay in use; the pool's return at the stage reset takes them back.</summary>
    public void Reset()
    {
        if (coinBetZone is { } zone)
        {
            zone.coins.Clear();
            zone.GameObject.SetActive(false);
        }
    }

    internal void ResetBetMultiplier() => betMultiplier = 1;

    private static Betting.Coin.Controller NewZoneCoin(Betting.Coin.PoolSystem pool, CoinType type)
    {
        var coin = pool.CallOneCoin();
        // Kinematic, so physics does not move the coin while the placement animation does.
        coin.SetCoinType(type).SetProbe(ScriptManager.pocketController?.coinProbe).SetKinematic(true);
        return coin;
    }

    protected override void OnDestroy() => OnPlacedBet.Dispose();
}
