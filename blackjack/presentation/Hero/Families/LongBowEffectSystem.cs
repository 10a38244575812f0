/*
 * Places effects by the Archer group's rules, in LongBow hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class LongBowEffectSystem : FamilyEffectSystem;
