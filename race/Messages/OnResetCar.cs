namespace Quorvex.RACE;

/// <summary>A user's car was reset.</summary>
public readonly record struct OnResetCar;
