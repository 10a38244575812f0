namespace Quorvex.CUSTOM.Chase;

/// <summary>A player's new chase role after the round's swap; keyed by that player's role.</summary>
public readonly record struct OnSwapChaseRole(ChaseRole role);
