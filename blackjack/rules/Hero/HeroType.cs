/*
 * Names the hero kinds a line-up entry can choose for creation.
 */
namespace Quorvex.BlackJack.Hero;

public enum HeroType
{
    Knight = 0,
    Paladin = 1,
    DeathKnight = 2,
    Mage = 3,
    Wizard = 4,
    DarkLord = 5,
    Archer = 6,
    CamoArcher = 7,
    LongBow = 8,
}
