namespace Quorvex.RACE;

/// <summary>Whether a user's reset button may be used now.</summary>
public readonly record struct OnChangedResetAvailable(bool active);
