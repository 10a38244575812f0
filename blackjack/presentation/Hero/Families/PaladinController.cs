/*
 * Selects the Paladin row, with melee timings of its own.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class PaladinController : FamilyController
{
    public override HeroType heroType => HeroType.Paladin;
}
