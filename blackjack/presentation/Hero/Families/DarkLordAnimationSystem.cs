/*
 * Speeds DarkLord clips: 2 in melee, 1.75 for shots, 1.5 for the ultimate.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class DarkLordAnimationSystem : FamilyAnimationSystem;
