/*
 * Shows Archer hits, with colours picked through the controller's hero type.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class ArcherEffectSystem : FamilyEffectSystem;
