namespace Quorvex.BlackJack.Hero;

/// <summary>The three kinds of hero families: melee heroes, casters and archers.</summary>
public enum HeroGroup
{
    Melee = 0,
    Caster = 1,
    Archer = 2,
}
