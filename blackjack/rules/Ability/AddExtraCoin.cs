using Quorvex.BlackJack.Betting;
using Quorvex.BlackJack.Betting.Coin;
using R3;

namespace Quorvex.BlackJack.Ability;

/// <summary>Every card drawn by a hit or by the computer adds three coins, one kind below the zone's highest, to the drawer's bet.</summary>
public sealed class AddExtraCoin : BaseSystem
{
    public const int CoinsPerCard = 3;

    private static readonly int[] AllyTable = [8, 8, 6, 6, 4, 2, 2, 0, 0, 8];

    public readonly CoinType[] coinTypes = [.. CoinTypes.All];
    public IDisposable? cardDealtSub;

    public override AbilityType abilityType => AbilityType.AddExtraCoin;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override Task Use()
    {
        SubscribeToCardDealt();
        return Task.CompletedTask;
    }

    public override void Reset()
    {
        cardDealtSub?.Dispose();
        cardDealtSub = null;
    }

    public void SubscribeToCardDealt()
    {
        cardDealtSub?.Dispose();
        cardDealtSub = ScriptManager.selectionController!.OnCardDealt.Subscribe(AddCoinsToGambler);
    }

    public void AddCoinsToGambler(Gambler.Controller gamblerController) =>
        gamblerController.betSystem.AddCoins(GetExtraCoinType(gamblerController.betSystem.coinBetZone), CoinsPerCard);

    /// <summary>One kind below the zone's highest coin; Bronze stays Bronze, and an empty zone takes Bronze.</summary>
    public CoinType GetExtraCoinType(BetZone? betZone)
    {
        if (betZone is null || betZone.coins.Count == 0)
        {
            return CoinType.Bronze;
        }
        var index = Array.IndexOf(coinTypes, betZone.GetHighestCoinType());
        return coinTypes[Math.Max(index - 1, 0)];
    }
}
