namespace Quorvex.RACE;

/// <summary>Whether a user's camera carries the audio listener now, published under the user's role.</summary>
public readonly record struct OnUpdateListener(bool isEnabled);
