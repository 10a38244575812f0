namespace Quorvex.CUSTOM.Chase;

/// <summary>Points a user's car earned by itself (a smashed prop, half a second of flight); keyed by the user's role.</summary>
public readonly record struct OnEarnPoint(int pointAmount);
