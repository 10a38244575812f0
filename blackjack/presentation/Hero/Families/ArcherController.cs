/*
 * Selects the Archer row, whose tiers above light are ranged.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class ArcherController : FamilyController
{
    public override HeroType heroType => HeroType.Archer;
}
