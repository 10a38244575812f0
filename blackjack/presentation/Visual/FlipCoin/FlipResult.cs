namespace Quorvex.BlackJack.Visual.FlipCoin;

/// <summary>The coin of a drawn duel; Star favours the ally.</summary>
public enum FlipResult
{
    None = 0,
    Skull = 1,
    Star = 2,
}
