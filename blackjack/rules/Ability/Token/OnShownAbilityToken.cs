using Quorvex.BlackJack.Ability;

namespace Quorvex.CUSTOM.Blackjack;

/// <summary>A token was given its ability and starts to appear; order 0 is the left token, 2 the right.</summary>
public readonly record struct OnShownAbilityToken(int order, AbilityType type);
