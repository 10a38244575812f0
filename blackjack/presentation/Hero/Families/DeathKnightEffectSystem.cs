/*
 * Places blows by the Melee group's rules, in DeathKnight hit colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class DeathKnightEffectSystem : FamilyEffectSystem;
