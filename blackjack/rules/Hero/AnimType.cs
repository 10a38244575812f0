namespace Quorvex.BlackJack.Hero;

/// <summary>Hero clips; the four attack values are the attack tiers of combat.</summary>
public enum AnimType
{
    None = 0,
    LightAttack = 1,
    BasicAttack = 2,
    HeavyAttack = 3,
    UltimateAttack = 4,
    Die = 5,
    Idle = 6,
    Run = 7,
    TakeDamage = 8,
}
