namespace Quorvex.BlackJack.Hero;

/// <summary>The normalized clip time a shot leaves at, its flight time as a multiple of the base, and its shape.</summary>
public readonly record struct RangeTiming(float attackTime, float flightFactor, bool isParabolic);
