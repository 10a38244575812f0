namespace Quorvex.RACE;

/// <summary>The menu has chosen how the scene is played.</summary>
public readonly record struct OnSelectPlayerMode(PlayerMode playerMode);
