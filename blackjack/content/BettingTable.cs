using System.Numerics;
using Quorvex.BlackJack.Betting.Coin;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>The coin pool, the two bowls, the ten bet zones and the coin controllers of the table.</summary>
public static class BettingTable
{
    public const float CoinRadius = 0.16f;
    public const float CoinThickness = 0.05f;
    public const float BowlRadius = 1.05f;
    public const float BowlDepth = 0.45f;
    public const float FloorLift = 0.01f;
    public const int BowlSegments = 24;
    private const float BowlSlab = 0.4f;
    public const float ZoneForward = 1.35f;
    public const float ZoneSide = 0.75f;
    public static readonly Vector3 AllyBowlPosition = new(7.2f, 0f, -2.9f);
    public static readonly Vector3 EnemyBowlPosition = new(7.2f, 0f, 2.9f);

    public static readonly List<Color> TypeColors =
    [
        new(0.72f, 0.45f, 0.2f), new(0.78f, 0.8f, 0.84f), new(0.98f, 0.8f, 0.22f), new(0.1f, 0.72f, 0.4f),
        new(0.7f, 0.92f, 1f), new(0.78f, 0.12f, 0.2f), new(0.62f, 0.35f, 0.85f),
    ];

    private static readonly Color ZoneColor = new(0.05f, 0.24f, 0.13f);
    private static readonly Color BowlColor = new(0.3f, 0.2f, 0.12f);

    public static void Build(GameObject table, Func<Team, Order, Vector3> seatPosition)
    {
        var pool = new GameObject("CoinPool");
        new GameObject("Using", pool.Transform);
        new GameObject("Pool", pool.Transform);
        pool.AddComponent<PoolSystem>(p => p.coinTemplate = CoinTemplate());

        var probe = new GameObject("CoinProbe").Transform;
        table.AddComponent<Betting.Coin.Pocket.Controller>(p => p.coinProbe = probe);

        var zones = new GameObject("BetZones");
        table.AddComponent<Betting.Coin.Deployer.Controller>(d =>
        {
            d.allyBetZones = MakeZones(zones.Transform, Team.Ally, seatPosition);
            d.enemyBetZones = MakeZones(zones.Transform, Team.Enemy, seatPosition);
        });
        table.AddComponent<Betting.Controller>();
    }

    private static BetZone[] MakeZones(Transform parent, Team team, Func<Team, Order, Vector3> seatPosition)
    {
        var teamParent = new GameObject(team.ToString(), parent);
        var zones = new BetZone[SeatOrders.SeatsPerTeam];
        var towardsMiddle = team == Team.Ally ? 1f : -1f;
        for (var i = 0; i < zones.Length; i++)
        {
            var order = (Order)i;
            var at = seatPosition(team, order) + new Vector3(ZoneSide, 0f, towardsMiddle * ZoneForward);
            var zone = new GameObject(order.ToString(), teamParent.Transform, at with { Y = 0.02f });
            var mark = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Mark", zone.Transform, new Material("BetZone") { Color = ZoneColor });
            mark.Transform.LocalScale = new Vector3(0.46f, 0.005f, 0.46f);
            zones[i] = zone.AddComponent<BetZone>();
            zone.SetActive(false);
        }
        return zones;
    }

    /// <summary>
    /// The static collision of a coin bowl: solid convex pieces along the faces of <see cref="BowlMesh"/>, a disc for
    /// the floor and a slab under each face of the wall. Thin coins resting on a pile of triangles kept one another
    /// awake and cost several milliseconds a step; against solid pieces they settle, and cannot pass through.
    /// </summary>
    public static void AddBowlCollider(GameObject bowl)
    {
        var profile = BowlProfile(BowlRadius, BowlDepth);
        var floor = new GameObject("Floor", bowl.Transform, new Vector3(0f, FloorLift - BowlSlab / 2f, 0f));
        floor.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = profile[1].r + BowlSlab;
            c.Height = BowlSlab;
            c.Direction = AxisDirection.Y;
        });
        for (var band = 1; band + 1 < profile.Length; band++)
        {
            var (r0, y0) = profile[band];
            var (r1, y1) = profile[band + 1];
            var slope = MathF.Atan2(y1 - y0, r1 - r0);
            var (sinSlope, cosSlope) = MathF.SinCos(slope);
            var length = MathF.Sqrt((r1 - r0) * (r1 - r0) + (y1 - y0) * (y1 - y0));
            // The slab's inner face lies on the face of the mesh and it reaches outwards from there, ending at the rim.
            var rc = (r0 + r1) / 2f + sinSlope * BowlSlab / 2f;
            var yc = (y0 + y1) / 2f - cosSlope * BowlSlab / 2f;
            var width = 2f * (r1 + BowlSlab) * MathF.Tan(MathF.PI / BowlSegments) * 1.1f;
            for (var j = 0; j < BowlSegments; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (j + 0.5f) / BowlSegments);
                var along = new Vector3(cosSlope * cos, sinSlope, cosSlope * sin);
                var up = new Vector3(-sinSlope * cos, cosSlope, -sinSlope * sin);
                var basis = new Matrix4x4(
                    along.X, along.Y, along.Z, 0f,
                    up.X, up.Y, up.Z, 0f,
                    0f, 0f, 0f, 0f,
                    0f, 0f, 0f, 1f);
                var side = Vector3.Cross(along, up);
                basis.M31 = side.X;
                basis.M32 = side.Y;
                basis.M33 = side.Z;
                var slab = new GameObject("Wall", bowl.Transform, new Vector3(rc * cos, yc, rc * sin));
                slab.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(basis);
                slab.AddComponent<BoxCollider>(c => c.Size = new Vector3(length + 0.02f, BowlSlab, width));
            }
        }
    }

    /// <summary>
    /// A flat floor ringed by a wall that flares outwards, open at the top, its faces turned up and inwards. The floor
    /// lies just above the felt so the two never fight over the same depth.
    /// </summary>
    public static Mesh BowlMesh(float radius, float depth, int segments)
    {
        var profile = BowlProfile(radius, depth);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var row = segments + 1;
        foreach (var (r, y) in profile)
        {
            for (var j = 0; j <= segments; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
                vertices.Add(new Vector3(r * cos, y, r * sin));
            }
        }
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = i * row + j;
                triangles.AddRange([a, a + 1, a + row, a + 1, a + row + 1, a + row]);
            }
        }
        var mesh = new Mesh("Bowl") { Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The bowl's section from its middle outwards: floor, lower wall, upper wall.</summary>
    private static (float r, float y)[] BowlProfile(float radius, float depth) =>
        [(0f, FloorLift), (radius * 0.55f, FloorLift), (radius * 0.85f, depth * 0.45f), (radius, depth)];

    internal static Template CoinTemplate() => new("Coin", go =>
    {
        // The coin's face looks along its local Z, which the flat pose turns to world up.
        var picture = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Picture", go.Transform, new Material("Coin") { Color = Color.White });
        picture.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        picture.Transform.LocalScale = new Vector3(CoinRadius * 2f, CoinThickness / 2f, CoinRadius * 2f);
        go.AddComponent<Rigidbody>(b => b.Mass = 0.05f);
        go.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = CoinRadius;
            c.Height = CoinThickness;
            c.Direction = AxisDirection.Z;
        });
        go.AddComponent<Betting.Coin.Controller>(c => c.typeColors = TypeColors);
    });
}
