using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The six chase areas on the road grid, two of each size: the user's car on one street, the computer cars further
/// along it and on the crossing street, the second user on the crossing street, cones and fences to smash, coins and a gift.
/// </summary>
public static class ChaseAreas
{
    public const int Crossings = 5;
    public const float SpawnLift = 0.3f;

    /// <summary>Each area: its name, size, crossing and how far the cars start from it.</summary>
    public static readonly (string Name, AreaSize Size, int X, int Z, float Spread)[] All =
    [
        ("Small Area A", AreaSize.Small, 1, 1, 28f),
        ("Small Area B", AreaSize.Small, 3, 3, 28f),
        ("Middle Area A", AreaSize.Middle, 1, 3, 45f),
        ("Middle Area B", AreaSize.Middle, 3, 1, 45f),
        ("Big Area A", AreaSize.Big, 2, 2, 70f),
        ("Big Area B", AreaSize.Big, 2, 2, 75f),
    ];

    public static Dictionary<AreaSize, Template[]> Templates()
    {
        var bySize = new Dictionary<AreaSize, Template[]>();
        foreach (var size in (AreaSize[])[AreaSize.Small, AreaSize.Middle, AreaSize.Big])
        {
            var templates = new List<Template>();
            foreach (var area in All)
            {
                if (area.Size == size)
                {
                    templates.Add(Template(area.Name, area.Size, RoadGrid.Crossing(area.X, area.Z, Crossings), area.Spread));
                }
            }
            bySize[size] = [.. templates];
        }
        return bySize;
    }

    /// <summary>Where a role starts in an area round the crossing <paramref name="centre"/>, and which way it faces.</summary>
    public static (Vector3 Position, float Heading) Spawn(PlayerRole role, Vector3 centre, float spread)
    {
        var lift = new Vector3(0f, SpawnLift, 0f);
        return role switch
        {
            PlayerRole.UserSingle or PlayerRole.UserOne => (centre + lift + new Vector3(0f, 0f, -spread), 0f),
            PlayerRole.AgentOne => (centre + lift + new Vector3(0f, 0f, spread), 0f),
            PlayerRole.UserTwo => (centre + lift + new Vector3(spread, 0f, -3f), 90f),
            PlayerRole.AgentTwo => (centre + lift + new Vector3(spread, 0f, 0f), 90f),
            _ => (centre + lift + new Vector3(-spread, 0f, 0f), -90f),
        };
    }

    private static readonly PlayerRole[] Roles =
    [
        PlayerRole.UserSingle, PlayerRole.UserOne, PlayerRole.UserTwo, PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree,
    ];

    private static Template Template(string name, AreaSize size, Vector3 centre, float spread) => new(name, root =>
    {
        var area = root.AddComponent<AreaObjectContainer>(a => a.areaSize = size);
        foreach (var role in Roles)
        {
            var (position, heading) = Spawn(role, centre, spread);
            var point = new GameObject("Spawn " + role, root.Transform);
            point.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, heading, 0f));
            area.spawnPointsList.Add(new AreaSpawnPoint(role, point.Transform));
        }
        Props(root.Transform, centre, spread);
        Items(root.Transform, centre, spread);
    });

    /// <summary>Cones across the crossing and fences along the street edges, clear of the starting cars.</summary>
    private static void Props(Transform root, Vector3 centre, float spread)
    {
        for (var i = -2; i <= 2; i++)
        {
            RacePropContent.Cone(root, centre + new Vector3(i * 2.5f, 0f, 4f));
            RacePropContent.Cone(root, centre + new Vector3(4f, 0f, i * 2.5f));
        }
        var edge = RoadGrid.StreetWidth / 2f - 1f;
        RacePropContent.Fence(root, centre + new Vector3(-edge, 0f, spread * 0.5f), 90f);
        RacePropContent.Fence(root, centre + new Vector3(edge, 0f, -spread * 0.5f), 90f);
        RacePropContent.Fence(root, centre + new Vector3(spread * 0.5f, 0f, edge), 0f);
        RacePropContent.Fence(root, centre + new Vector3(-spread * 0.5f, 0f, -edge), 0f);
    }

    private static void Items(Transform root, Vector3 centre, float spread)
    {
        RaceItemContent.CoinRow(root, centre + new Vector3(-3f, 0f, -spread + 10f), new Vector3(0f, 0f, 4f), 5, CoinType.Bronze);
        RaceItemContent.CoinRow(root, centre + new Vector3(-spread + 8f, 0f, -3f), new Vector3(4f, 0f, 0f), 4, CoinType.Gold);
        RaceItemContent.Gift(root, centre + new Vector3(3f, 0f, -spread * 0.5f));
    }
}
