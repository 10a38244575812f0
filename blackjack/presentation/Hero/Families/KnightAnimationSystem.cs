/*
 * Speeds Knight melee clips: 1.75, slowed to 1.25 for the ultimate.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class KnightAnimationSystem : FamilyAnimationSystem;
