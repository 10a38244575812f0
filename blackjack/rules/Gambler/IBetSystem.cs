using R3;

namespace Quorvex.BlackJack.Gambler;

/// <summary>What the table rules need of a gambler's bet.</summary>
public interface IBetSystem
{
    /// <summary>Every placed bet's value.</summary>
    Observable<int> OnBetPlaced { get; }

    int betMultiplier { get; }

    /// <summary>The value of the coins in the gambler's bet zone now.</summary>
    int GetCoinsValue();

    Task Initialize(Controller gambler);

    void MultiplyCoins(int factor);

    void ResetBet();
}
