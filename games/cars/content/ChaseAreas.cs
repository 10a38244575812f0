using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The six chase areas, one in each district of the city: the district's starts for the single user and the
/// computer cars, player one beside the middle street and player two at the district's corner for a head start,
/// and the district's own layout of props and pickups (<see cref="AreaLayout"/>).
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
        var layout = new AreaLayout(district, Array.IndexOf(BigCity.Districts, district));
        layout.Props(root.Transform);
        layout.Items(root.Transform);
    });
}
