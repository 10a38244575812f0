using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The thief whose arrest bar the scene's slider follows from now on.</summary>
public readonly record struct OnChangedArrestingPlayer(PlayerRole role);
