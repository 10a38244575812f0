using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The six chase areas, one in each district of the city: the district's starts for the single user and the
/// computer cars, player one beside the middle street and player two at the district's corner for a head start,
/// cones across the crossing ahead, fences by the kerbs, coins along the lane and a gift on the crossing street.
/// </summary>
public static class ChaseAreas
{
    public const float SpawnLift = 0.4f;

    public static Dictionary<AreaSize, Template[]> Templates()
    {
        var bySize = new Dictionary<AreaSize, Template[]>();
        foreach (var size in (AreaSize[])[AreaSize.Small, AreaSize.Middle, AreaSize.Big])
        {
            var templates = new List<Template>();
            foreach (var district in BigCity.Districts)
            {
                if (SizeOf(district) == size)
                {
                    templates.Add(Template(district));
                }
            }
            bySize[size] = [.. templates];
        }
        return bySize;
    }

    public static AreaSize SizeOf(CityDistrict district) => district.Size switch
    {
        CityDistrictSize.Small => AreaSize.Small,
        CityDistrictSize.Middle => AreaSize.Middle,
        _ => AreaSize.Big,
    };

    /// <summary>Where a role starts in the district; player two takes the first computer car's corner start.</summary>
    public static CitySpawn Spawn(CityDistrict district, PlayerRole role) =>
        role == PlayerRole.UserTwo ? district.SpawnOf(PlayerRole.AgentOne) with { Role = role } : district.SpawnOf(role);

    /// <summary>The crossing in the middle of the district, which the single user's street starts from.</summary>
    public static (int X, int Z) Middle(CityDistrict district) => ((district.MinX + district.MaxX) / 2, (district.MinZ + district.MaxZ) / 2);

    private static readonly PlayerRole[] Roles =
    [
        PlayerRole.UserSingle, PlayerRole.UserOne, PlayerRole.UserTwo, PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree,
    ];

    private static Template Template(CityDistrict district) => new(district.Name + " Area", root =>
    {
        var area = root.AddComponent<AreaObjectContainer>(a => a.areaSize = SizeOf(district));
        foreach (var role in Roles)
        {
            var spawn = Spawn(district, role);
            var point = new GameObject("Spawn " + role, root.Transform);
            point.Transform.SetPositionAndRotation(spawn.Position + new Vector3(0f, SpawnLift, 0f), spawn.Rotation);
            area.spawnPointsList.Add(new AreaSpawnPoint(role, point.Transform));
        }
        Props(root.Transform, district);
        Items(root.Transform, district);
    });

    /// <summary>Cones across the crossing east of the users' street and fences along its kerbs.</summary>
    private static void Props(Transform root, CityDistrict district)
    {
        var (x, z) = Middle(district);
        var ahead = BigCity.Crossing(x + 1, z);
        for (var i = -2; i <= 2; i++)
        {
            RacePropContent.Cone(root, ahead + new Vector3(-4f, 0f, i * 2.5f));
        }
        var kerb = BigCity.StreetWidth / 2f - 0.8f;
        // Clear of the users' starts halfway along the street.
        foreach (var share in (float[])[0.15f, 0.8f])
        {
            var along = BigCity.Spacing * share;
            RacePropContent.Fence(root, BigCity.Crossing(x, z) + new Vector3(along, 0f, kerb), 0f);
            RacePropContent.Fence(root, BigCity.Crossing(x, z) + new Vector3(along, 0f, -kerb), 0f);
        }
    }

    /// <summary>A row of coins on the centre lane ahead of the users and a gift on the street north of their crossing.</summary>
    private static void Items(Transform root, CityDistrict district)
    {
        var (x, z) = Middle(district);
        var east = Vector3.UnitX;
        RaceItemContent.CoinRow(root, BigCity.LanePoint(x, z, east, BigCity.Spacing * 0.65f, 0), east * 4f, 5, CoinType.Bronze);
        RaceItemContent.CoinRow(root, BigCity.LanePoint(x + 1, z, Vector3.UnitZ, 12f, 0), Vector3.UnitZ * 4f, 4, CoinType.Gold);
        RaceItemContent.Gift(root, BigCity.LanePoint(x, z, Vector3.UnitZ, BigCity.Spacing * 0.5f, 1));
    }
}
