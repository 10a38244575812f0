namespace Quorvex.BlackJack.Visual.FlipCoin;

/// <summary>A Winning coin always lands on the ally's face.</summary>
public enum FlipCoinType
{
    Default = 0,
    Winning = 1,
}
