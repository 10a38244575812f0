namespace Quorvex.CUSTOM.Stunt;

/// <summary>A user has collected the five stars of a new car; keyed by that user's role.</summary>
public readonly record struct OnCollectFiveStars;
