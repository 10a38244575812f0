/*
 * Selects the LongBow row, which has the same timings as Archer.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class LongBowController : FamilyController
{
    public override HeroType heroType => HeroType.LongBow;
}
