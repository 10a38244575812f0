using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A thief car's arrest timer after one tick, in seconds, with the value that arrests it.</summary>
public readonly record struct OnUpdateArrestTimer(PlayerRole role, float time, float threshold);
