namespace Quorvex.RACE;

/// <summary>A user's new car is in play: the role's camera, input, driver and interface move to it.</summary>
public readonly record struct OnPlayNewCar(BaseCarController newCarController);
