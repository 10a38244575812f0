/*
 * Selects the Knight row, whose attack kind stays melee throughout.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class KnightController : FamilyController
{
    public override HeroType heroType => HeroType.Knight;
}
