using System.Numerics;
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Cars.Content;

/// <summary>Where one role's car starts in a district: a point on a lane of a street and the heading along it (degrees about up, 0 along +Z).</summary>
public readonly record struct CitySpawn(PlayerRole Role, Vector3 Position, float Heading)
{
    public Quaternion Rotation => Engine.Rotation.Euler(0f, Heading, 0f);
}
