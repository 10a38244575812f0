/*
 * Stands in for a coin bet with a plain number. Initialize bets the line-up strength at once, and
 * PlaceBet stores the value before announcing it, so a subscriber that reads GetCoinsValue sees
 * the new bet.
 */
using Quorvex.Engine;
using R3;

namespace Quorvex.BlackJack.Gambler;

/// <summary>Bets the gambler's strength each round without coins; the betting rules replace it.</summary>
public sealed class StrengthBetSystem : Component, IBetSystem
{
    /// <summary>
    /// Does not replay: a listener that subscribes after Initialize misses the first bet.
    /// </summary>
    private readonly Subject<int> onBetPlaced = new();
    private int coinsValue;

    public Observable<int> OnBetPlaced => onBetPlaced;

    public int betMultiplier => 1;

    public int GetCoinsValue() => coinsValue;

    public Task Initialize(Controller gambler)
    {
        PlaceBet(gambler.data.strength);
        return Task.CompletedTask;
    }

    public void PlaceBet(int value)
    {
        coinsValue = value;
        onBetPlaced.OnNext(value);
    }

    /// <summary>
    /// Changes the value silently; OnBetPlaced is raised only by PlaceBet.
    /// </summary>
    public void MultiplyCoins(int factor) => coinsValue *= factor;

    public void ResetBet() => coinsValue = 0;

    protected override void OnDestroy() => onBetPlaced.Dispose();
}
