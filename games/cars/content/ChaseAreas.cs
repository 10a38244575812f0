using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The six chase areas, one in each district of the city, two of each size: every car starts on a lane of a street
/// of its district (the users on the street east of the district's middle crossing), with cones across that crossing,
/// fences along its streets, a row of coins ahead of the users, another up the crossing street and a gift behind them.
/// </summary>
public static class ChaseAreas
{
    public const float SpawnLift = 0.3f;

    public static Dictionary<AreaSize, Template[]> Templates()
    {
        var bySize = new Dictionary<AreaSize, Template[]>();
        foreach (var size in (AreaSize[])[AreaSize.Small, AreaSize.Middle, AreaSize.Big])
        {
            var templates = new List<Template>();
            foreach (var district in BigCity.Districts)
            {
                if (SizeOf(district.Size) == size)
                {
                    templates.Add(Template(district, size));
                }
            }
            bySize[size] = [.. templates];
        }
        return bySize;
    }

    public static AreaSize SizeOf(CityDistrictSize size) => size switch
    {
        CityDistrictSize.Small => AreaSize.Small,
        CityDistrictSize.Middle => AreaSize.Middle,
        _ => AreaSize.Big,
    };

    /// <summary>The district's crossing the users start from.</summary>
    public static (int X, int Z) MiddleCrossing(CityDistrict district) => ((district.MinX + district.MaxX) / 2, (district.MinZ + district.MaxZ) / 2);

    private static Template Template(CityDistrict district, AreaSize size) => new(district.Name + " Area", root =>
    {
        var area = root.AddComponent<AreaObjectContainer>(a => a.areaSize = size);
        foreach (var spawn in district.Spawns)
        {
            var point = new GameObject("Spawn " + spawn.Role, root.Transform);
            point.Transform.SetPositionAndRotation(spawn.Position + new Vector3(0f, SpawnLift, 0f), spawn.Rotation);
            area.spawnPointsList.Add(new AreaSpawnPoint(spawn.Role, point.Transform));
        }
        var (x, z) = MiddleCrossing(district);
        Props(root.Transform, x, z);
        Items(root.Transform, x, z);
    });

    /// <summary>Cones across the crossing's west and south mouths and fences along the kerbs of its streets, clear of the starting cars.</summary>
    private static void Props(Transform root, int x, int z)
    {
        var centre = BigCity.Crossing(x, z);
        for (var i = -2; i <= 2; i++)
        {
            RacePropContent.Cone(root, centre + new Vector3(-4f, 0f, i * 2.5f));
            RacePropContent.Cone(root, centre + new Vector3(i * 2.5f, 0f, -4f));
        }
        var edge = BigCity.StreetWidth / 2f - 1f;
        RacePropContent.Fence(root, centre + new Vector3(-edge, 0f, 22f), 0f);
        RacePropContent.Fence(root, centre + new Vector3(edge, 0f, -22f), 0f);
        RacePropContent.Fence(root, centre + new Vector3(-22f, 0f, edge), 90f);
        RacePropContent.Fence(root, centre + new Vector3(22f, 0f, -edge), 90f);
    }

    private static void Items(Transform root, int x, int z)
    {
        var east = Vector3.UnitX;
        var north = Vector3.UnitZ;
        RaceItemContent.CoinRow(root, BigCity.LanePoint(x, z, east, BigCity.Spacing / 2f + 8f, 1), east * 4f, 5, CoinType.Bronze);
        RaceItemContent.CoinRow(root, BigCity.LanePoint(x, z, north, 12f, 0), north * 4f, 4, CoinType.Gold);
        RaceItemContent.Gift(root, BigCity.LanePoint(x, z, -east, 20f, 1));
    }
}
