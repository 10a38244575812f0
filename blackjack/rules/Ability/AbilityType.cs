namespace Quorvex.BlackJack.Ability;

/// <summary>The abilities; the names are also the localisation keys of their descriptions.</summary>
public enum AbilityType
{
    None = 0,
    LookNextCard = 1,
    CardRedeal = 2,
    ExtraCard = 3,
    HandSwap = 4,
    WinningCoin = 5,
    RaiseBJLimit = 6,
    OpenCards = 7,
    BlockDraw = 8,
    ConvertSevens = 9,
    RenewDeck = 10,
    AddExtraCoin = 11,
    FlipToDouble = 12,
    TripleBet = 13,
    RenewTokens = 14,
    ImmortalHeroes = 15,
}
