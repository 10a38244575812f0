/*
 * Raises health below 0 to 0, or below 99 when immortal.
 */
namespace Quorvex.BlackJack.Combat;

public static class HealthFloor
{
    public const int Immortal = 99;

    public static int Apply(int health, bool isImmortal) => Math.Max(health, isImmortal ? Immortal : 0);
}
