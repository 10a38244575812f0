/*
 * Places effects by the Caster group's rules, in DarkLord hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class DarkLordEffectSystem : FamilyEffectSystem;
