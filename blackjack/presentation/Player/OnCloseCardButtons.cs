namespace Quorvex.CUSTOM.Blackjack;

/// <summary>The Stand, Hit and Double buttons have started to disappear.</summary>
public readonly record struct OnCloseCardButtons;
