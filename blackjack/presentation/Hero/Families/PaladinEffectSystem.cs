/*
 * Places blows by the Melee group's rules, in Paladin hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class PaladinEffectSystem : FamilyEffectSystem;
