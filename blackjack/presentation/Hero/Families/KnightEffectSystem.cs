/*
 * Places blows by the Melee group's rules, in Knight hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class KnightEffectSystem : FamilyEffectSystem;
