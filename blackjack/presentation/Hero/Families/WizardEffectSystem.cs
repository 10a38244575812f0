/*
 * Places effects by the Caster group's rules, in Wizard hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class WizardEffectSystem : FamilyEffectSystem;
