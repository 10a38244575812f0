namespace Quorvex.CUSTOM.Blackjack;

/// <summary>The Stand, Hit and Double buttons have started to appear.</summary>
public readonly record struct OnShownCardButtons(bool canPlayingDouble);
