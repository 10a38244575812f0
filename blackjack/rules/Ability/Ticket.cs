namespace Quorvex.BlackJack.Ability;

/// <summary>One ability's entry in the lottery bag: its weight is its ticket count.</summary>
public readonly record struct Ticket(AbilityType type, int weight);
