/*
 * Places effects as for any Archer group hero, in CamoArcher colours.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class CamoArcherEffectSystem : FamilyEffectSystem;
