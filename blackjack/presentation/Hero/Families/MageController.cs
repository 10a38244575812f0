/*
 * Selects the Mage row, which strikes in melee only when light.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class MageController : FamilyController
{
    public override HeroType heroType => HeroType.Mage;
}
