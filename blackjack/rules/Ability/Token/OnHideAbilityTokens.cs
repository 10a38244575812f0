namespace Quorvex.CUSTOM.Blackjack;

/// <summary>The tokens other than the picked one start to disappear.</summary>
public readonly record struct OnHideAbilityTokens;
