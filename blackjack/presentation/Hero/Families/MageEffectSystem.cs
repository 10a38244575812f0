/*
 * Places effects by the Caster group's rules, in Mage hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class MageEffectSystem : FamilyEffectSystem;
