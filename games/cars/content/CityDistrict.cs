using System.Numerics;
using Quorvex.RACE;

namespace Quorvex.Cars.Content;

/// <summary>
/// A district of the city for a chase area: its name, size, the crossings at its corners (column and row, from
/// the south-west crossing 0,0) and a start on a street for each chase role.
/// </summary>
public sealed record CityDistrict(string Name, CityDistrictSize Size, int MinX, int MinZ, int MaxX, int MaxZ, CitySpawn[] Spawns)
{
    public Vector3 Centre => (BigCity.Crossing(MinX, MinZ) + BigCity.Crossing(MaxX, MaxZ)) / 2f;

    public CitySpawn SpawnOf(PlayerRole role) => Array.Find(Spawns, s => s.Role == role);
}
