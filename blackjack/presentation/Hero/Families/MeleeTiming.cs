namespace Quorvex.BlackJack.Hero;

/// <summary>How far short of the rival a melee run stops, and the normalized clip times of the hit and of the particle.</summary>
public readonly record struct MeleeTiming(float distance, float attackTime, float effectTime);
