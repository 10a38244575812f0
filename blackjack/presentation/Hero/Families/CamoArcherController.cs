/*
 * Selects the CamoArcher row, whose basic shot leaves at 0.65.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class CamoArcherController : FamilyController
{
    public override HeroType heroType => HeroType.CamoArcher;
}
