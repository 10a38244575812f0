/*
 * Selects the DarkLord row, which shares its timings with other casters.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class DarkLordController : FamilyController
{
    public override HeroType heroType => HeroType.DarkLord;
}
