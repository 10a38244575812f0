/*
 * Speeds Archer clips: 1.75 for the light blow, 2 for shots.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class ArcherAnimationSystem : FamilyAnimationSystem;
