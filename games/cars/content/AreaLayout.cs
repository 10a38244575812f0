using System.Numerics;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// Where one district's props stand and its pickups lie, drawn from the district's own seed, so every area has a
/// layout of its own and the same one each time it is built: cones across the mouth of a crossing, fences on the
/// pavement along a kerb, barrels on pavement corners; rows of coins along lanes, a repair kit, a boost and a gift on
/// the district's streets. Bigger districts hold more. Nothing lies near a start or on another's spot.
/// </summary>
public sealed class AreaLayout
{
    /// <summary>No prop or pickup this close to a start, so nothing is hit or taken before the lights.</summary>
    public const float StartClearance = 12f;

    /// <summary>The least distance between two placed things.</summary>
    public const float SpotSpacing = 3f;

    /// <summary>Fences stand on the pavement just past the kerb.</summary>
    public const float FenceOffset = BigCity.StreetWidth / 2f + 0.9f;

    /// <summary>Barrels stand on the pavement corner of a block at a crossing.</summary>
    public const float CornerOffset = BigCity.StreetWidth / 2f + 1.5f;

    public const float CoinStep = 4f;
    public const float BoostAmount = 3f;
    private const int Tries = 40;

    private readonly CityDistrict district;
    private readonly Random random;
    private readonly List<Vector3> taken = [];
    private readonly List<(int X, int Z, Vector3 Way)> streets = [];
    private readonly int scale;

    public AreaLayout(CityDistrict district, int seed)
    {
        this.district = district;
        random = new Random(7919 * (seed + 1));
        scale = (int)district.Size;
        for (var z = district.MinZ; z <= district.MaxZ; z++)
        {
            for (var x = district.MinX; x <= district.MaxX; x++)
            {
                if (x < district.MaxX)
                {
                    streets.Add((x, z, Vector3.UnitX));
                }
                if (z < district.MaxZ)
                {
                    streets.Add((x, z, Vector3.UnitZ));
                }
            }
        }
    }

    public void Props(Transform root)
    {
        for (var i = 0; i < 1 + scale; i++)
        {
            ConeLine(root);
        }
        for (var i = 0; i < 2 + 2 * scale; i++)
        {
            PlaceOne(FencePlace(), spot => RacePropContent.Fence(root, spot.Position, spot.Heading));
        }
        for (var i = 0; i < 2 + scale; i++)
        {
            PlaceOne(CornerPlace(), spot => RacePropContent.Barrel(root, spot.Position));
        }
    }

    public void Items(Transform root)
    {
        CoinType[] types = [CoinType.Bronze, CoinType.Silver, CoinType.Gold];
        for (var i = 0; i < 2 + scale; i++)
        {
            CoinRow(root, types[random.Next(types.Length)]);
        }
        PlaceOne(LanePlace(1), spot => RaceItemContent.Repair(root, spot.Position));
        PlaceOne(LanePlace(0), spot => RaceItemContent.Boost(root, spot.Position, BoostAmount));
        PlaceOne(LanePlace(1), spot => RaceItemContent.Gift(root, spot.Position));
    }

    /// <summary>Five cones across one street where it leaves a crossing of the district.</summary>
    private void ConeLine(Transform root)
    {
        Span<Vector3> cones = stackalloc Vector3[5];
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var (x, z, way) = Street();
            var across = new Vector3(way.Z, 0f, -way.X);
            for (var i = 0; i < cones.Length; i++)
            {
                cones[i] = BigCity.Crossing(x, z) + way * (BigCity.JunctionHalfSize + 2f) + across * ((i - 2) * SpotSpacing);
            }
            if (AllFree(cones))
            {
                foreach (var cone in cones)
                {
                    Take(cone);
                    RacePropContent.Cone(root, cone);
                }
                return;
            }
        }
    }

    private void CoinRow(Transform root, CoinType type)
    {
        Span<Vector3> coins = stackalloc Vector3[6];
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var (x, z, way) = Street();
            var count = 4 + random.Next(3);
            var start = 12f + (float)random.NextDouble() * (BigCity.Spacing - 24f - CoinStep * (count - 1));
            var slot = random.Next(2);
            var row = coins[..count];
            for (var i = 0; i < count; i++)
            {
                row[i] = BigCity.LanePoint(x, z, way, start + i * CoinStep, slot);
            }
            if (AllFree(row))
            {
                foreach (var coin in row)
                {
                    Take(coin);
                }
                RaceItemContent.CoinRow(root, row[0], way * CoinStep, count, type);
                return;
            }
        }
    }

    /// <summary>A random street of the district, from one of its two crossings towards the other.</summary>
    private (int X, int Z, Vector3 Way) Street()
    {
        var (x, z, way) = streets[random.Next(streets.Count)];
        return random.Next(2) == 0 ? (x, z, way) : (x + (int)way.X, z + (int)way.Z, -way);
    }

    private Func<(Vector3 Position, float Heading)> LanePlace(int slot) => () =>
    {
        var (x, z, way) = Street();
        return (BigCity.LanePoint(x, z, way, 14f + (float)random.NextDouble() * (BigCity.Spacing - 28f), slot), 0f);
    };

    private Func<(Vector3 Position, float Heading)> FencePlace() => () =>
    {
        var (x, z, way) = Street();
        var side = random.Next(2) == 0 ? 1f : -1f;
        var across = new Vector3(way.Z, 0f, -way.X);
        var along = 12f + (float)random.NextDouble() * (BigCity.Spacing - 24f);
        return (BigCity.Crossing(x, z) + way * along + across * side * FenceOffset, MathF.Abs(way.X) > 0.5f ? 0f : 90f);
    };

    private Func<(Vector3 Position, float Heading)> CornerPlace() => () =>
    {
        var x = district.MinX + random.Next(district.MaxX - district.MinX + 1);
        var z = district.MinZ + random.Next(district.MaxZ - district.MinZ + 1);
        var corner = new Vector3(random.Next(2) == 0 ? 1f : -1f, 0f, random.Next(2) == 0 ? 1f : -1f);
        return (BigCity.Crossing(x, z) + corner * CornerOffset, 0f);
    };

    private void PlaceOne(Func<(Vector3 Position, float Heading)> place, Action<(Vector3 Position, float Heading)> build)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var spot = place();
            if (Free(spot.Position))
            {
                Take(spot.Position);
                build(spot);
                return;
            }
        }
    }

    private bool AllFree(ReadOnlySpan<Vector3> spots)
    {
        foreach (var spot in spots)
        {
            if (!Free(spot))
            {
                return false;
            }
        }
        return true;
    }

    private bool Free(Vector3 spot)
    {
        foreach (var start in district.Spawns)
        {
            if (Vector3.Distance(start.Position, spot) < StartClearance)
            {
                return false;
            }
        }
        foreach (var other in taken)
        {
            if (Vector3.Distance(other, spot) < SpotSpacing)
            {
                return false;
            }
        }
        return true;
    }

    private void Take(Vector3 spot) => taken.Add(spot);
}
