namespace Quorvex.BlackJack.Betting;

/// <summary>Bet coins; each value is the coin's worth.</summary>
public enum CoinType
{
    Bronze = 200,
    Silver = 1000,
    Gold = 5000,
    Emerald = 25000,
    Diamond = 125000,
    Painite = 625000,
    Taaffeite = 3125000,
}
