using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A thief car has been arrested.</summary>
public readonly record struct OnArrestedPlayer(PlayerRole role);
