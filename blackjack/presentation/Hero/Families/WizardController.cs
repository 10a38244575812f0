/*
 * Selects the Wizard row, whose ultimate shot flies in an arc.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class WizardController : FamilyController
{
    public override HeroType heroType => HeroType.Wizard;
}
