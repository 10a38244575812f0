namespace Quorvex.CUSTOM.Bigcity;

/// <summary>The city's traffic settings: pool size, cars driving at once, where they come and go, and the squares round a camera they come in.</summary>
public readonly record struct Traffic(int numOfPassiveVehicle, int numOfActiveVehicle, float minDistanceToAdd, float distanceToRemove, int activeSquareLevels);
