using System.Numerics;

namespace Quorvex.Engine;

/// <summary>The game's random numbers: int ranges exclude the upper bound, float ranges include both bounds.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both included.</summary>
    float Value { get; }

    /// <summary>A point inside or on the circle of radius 1.</summary>
    Vector2 InsideUnitCircle { get; }

    /// <summary>A point on the sphere of radius 1.</summary>
    Vector3 OnUnitSphere { get; }

    /// <summary>A point inside or on the sphere of radius 1.</summary>
    Vector3 InsideUnitSphere { get; }
}
