/*
 * Selects the DeathKnight row, a melee family at each tier.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class DeathKnightController : FamilyController
{
    public override HeroType heroType => HeroType.DeathKnight;
}
