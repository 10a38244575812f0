namespace Quorvex.BlackJack;

/// <summary>The mixer outputs of the card battler's sounds.</summary>
public enum Output
{
    Master = 0,
    Music = 1,
    Effects = 2,
    Game = 3,
    SFX = 4,
    Coin = 5,
    Card = 6,
    Visual = 7,
    Ability = 8,
    Hero = 9,
    MeleeHero = 10,
    ArcherHero = 11,
    MageHero = 12,
    Menu = 13,
}
