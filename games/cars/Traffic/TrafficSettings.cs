namespace Quorvex.Cars.Traffic;

/// <summary>How many city cars there are and where they may come and go; the driving figures of every city car.</summary>
public sealed class TrafficSettings
{
    /// <summary>City cars made up front and reused (the pool).</summary>
    public int numberOfVehicles = 30;

    /// <summary>City cars kept driving at once.</summary>
    public int initiallyActiveVehicles = 15;

    /// <summary>A city car appears no nearer than this to any camera.</summary>
    public float minDistanceToAdd = 60f;

    /// <summary>New cars come in at most this much beyond <see cref="minDistanceToAdd"/>, where the cameras soon meet them.</summary>
    public float addBand = 40f;

    /// <summary>A city car farther than this from every camera goes back to the pool.</summary>
    public float distanceToRemove = 150f;

    /// <summary>A city car appears only within this many grid squares of a camera's square.</summary>
    public int activeSquareLevels = 2;

    public float cruiseSpeed = 11f;
    public float turnSpeed = 5f;
    public float acceleration = 3f;
    public float braking = 8f;

    /// <summary>Space kept to the car in front, bumper to bumper.</summary>
    public float followGap = 5f;

    /// <summary>How far ahead a city car looks for cars to brake for.</summary>
    public float lookAhead = 22f;

    /// <summary>Space kept round a new city car to every other.</summary>
    public float spawnClearance = 16f;
}
