using System.Numerics;
using Quorvex.Cars.Traffic;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;
using Quorvex.Vehicle.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The city: 8 × 8 blocks of buildings, parks and pavements between 9 × 9 streets on "Road", each with two lanes
/// each way (lane marks, a double centre line, stop lines), thick walls round it, a reset trigger under it, the
/// road graph of its crossings for the computer drivers and the lanes of its traffic.
///
/// Chase districts (<see cref="Districts"/>): six, named, each a rectangle of crossings — two small (2 × 2
/// blocks), two middle (3 × 3) and two big (4 × 4), no block in two of them (neighbours share an edge
/// street): the big ones side by side in the north, the others along the south. Each has a start for UserSingle, UserOne, UserTwo, AgentOne, AgentTwo and AgentThree: the users on
/// one street through the district (UserSingle and UserTwo on the kerb lane, UserOne beside them on the centre
/// lane), the agents on three other streets of it, every start mid-block on a lane, heading along it.
/// </summary>
public static class BigCity
{
    public const int Blocks = 8;
    public const int Crossings = Blocks + 1;
    public const float Spacing = 64f;
    public const float StreetWidth = 14f;
    public const float LaneWidth = 3.5f;
    public const float PavementWidth = 3f;
    public const float KerbHeight = 0.15f;
    public const float WallThickness = 2f;
    public const float WallHeight = 4f;

    /// <summary>How far a street camera sees; the haze closes over the city there, so farther blocks are not drawn.</summary>
    public const float ViewDistance = 320f;

    /// <summary>Lanes stop this far from a crossing's centre: the crossing's half width and a metre for the stop line.</summary>
    public const float JunctionHalfSize = StreetWidth / 2f + 1f;

    public const string RootName = "Big City";
    public const string TrafficName = "Traffic";

    /// <summary>Lane centres right of a street's centre line: the centre lane, then the kerb lane.</summary>
    public static readonly float[] LaneOffsets = [LaneWidth / 2f, LaneWidth * 1.5f];

    /// <summary>The south-west crossing, column 0 and row 0.</summary>
    public static readonly Vector3 Origin = new(-Blocks * Spacing / 2f, 0f, -Blocks * Spacing / 2f);

    /// <summary>Half the width of the ground inside the walls.</summary>
    public static readonly float InnerHalfSize = Blocks * Spacing / 2f + StreetWidth / 2f + PavementWidth + 10f;

    public static readonly CityDistrict[] Districts =
    [
        District("Old Town", CityDistrictSize.Small, 6, 0, 8, 2),
        District("Harbour", CityDistrictSize.Small, 6, 2, 8, 4),
        District("Market", CityDistrictSize.Middle, 0, 0, 3, 3),
        District("Campus", CityDistrictSize.Middle, 3, 0, 6, 3),
        District("Hillside", CityDistrictSize.Big, 0, 4, 4, 8),
        District("Eastside", CityDistrictSize.Big, 4, 4, 8, 8),
    ];

    private static readonly Color Asphalt = new(0.22f, 0.23f, 0.25f);
    private static readonly Color GrassColor = new(0.3f, 0.52f, 0.24f);
    private static readonly Color ParkColor = new(0.34f, 0.6f, 0.28f);
    private static readonly Color PavementColor = new(0.62f, 0.61f, 0.58f);
    private static readonly Color LotColor = new(0.5f, 0.5f, 0.48f);
    private static readonly Color WallColor = new(0.55f, 0.5f, 0.46f);
    private static readonly Color[] Facades =
    [
        new(0.86f, 0.8f, 0.68f), new(0.72f, 0.45f, 0.35f), new(0.55f, 0.6f, 0.66f), new(0.9f, 0.88f, 0.84f),
        new(0.62f, 0.55f, 0.46f), new(0.42f, 0.5f, 0.58f), new(0.8f, 0.68f, 0.5f), new(0.66f, 0.7f, 0.62f),
        new(0.5f, 0.38f, 0.34f), new(0.76f, 0.76f, 0.8f),
    ];

    public static Vector3 Crossing(int x, int z) => Origin + new Vector3(x * Spacing, 0f, z * Spacing);

    /// <summary>The point <paramref name="along"/> metres from crossing (x, z) towards its neighbour in <paramref name="direction"/>, on lane <paramref name="slot"/> (0 centre, 1 kerb).</summary>
    public static Vector3 LanePoint(int x, int z, Vector3 direction, float along, int slot)
    {
        var right = new Vector3(direction.Z, 0f, -direction.X);
        return Crossing(x, z) + direction * along + right * LaneOffsets[slot];
    }

    /// <summary>Builds the city into the scene being built and returns its traffic, which waits for its cameras.</summary>
    public static TrafficManager Build(VehicleData colors)
    {
        RaceLayers.Install();
        Sky();
        var root = new GameObject(RootName);
        var half = Blocks * Spacing / 2f;
        RoadGrid.Surface(root, "Grass", new Vector3(0f, -0.02f, 0f), new Vector2(InnerHalfSize * 2f + 40f, InnerHalfSize * 2f + 40f), GrassColor, GroundTable.Grass, onRoad: false);
        for (var i = 0; i < Crossings; i++)
        {
            var line = -half + i * Spacing;
            RoadGrid.Surface(root, $"Street X{i}", new Vector3(0f, 0f, line), new Vector2(half * 2f + StreetWidth, StreetWidth), Asphalt, GroundTable.Asphalt, onRoad: true);
            RoadGrid.Surface(root, $"Street Z{i}", new Vector3(line, 0.005f, 0f), new Vector2(StreetWidth, half * 2f + StreetWidth), Asphalt, GroundTable.Asphalt, onRoad: true);
        }
        Marks(root);
        var random = new Random(23);
        for (var bz = 0; bz < Blocks; bz++)
        {
            for (var bx = 0; bx < Blocks; bx++)
            {
                CityBlock(root, bx, bz, random);
            }
        }
        OuterPavement(root, half);
        Walls(root);
        var pit = new GameObject("Reset Trigger", root.Transform) { Tag = RaceLayers.ResetTriggerTag };
        pit.Transform.Position = new Vector3(0f, -20f, 0f);
        pit.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(InnerHalfSize * 6f, 10f, InnerHalfSize * 6f);
            b.IsTrigger = true;
        });
        RoadGrid.Graph(root.Transform, Crossings, Spacing, Origin);
        root.SetStaticRecursively(true);
        return Traffic(colors);
    }

    /// <summary>The city's road graph for the computer drivers.</summary>
    public static VKD_AIWaypointsContainer? FindRoadGraph() => GameObject.Find(RootName)?.GetComponentInChildren<VKD_AIWaypointsContainer>();

    private static TrafficManager Traffic(VehicleData colors)
    {
        var go = new GameObject(TrafficName);
        return go.AddComponent<TrafficManager>(t =>
        {
            t.lanes = TrafficLaneGraph.FromGrid(Origin, Crossings, Spacing, LaneOffsets, JunctionHalfSize);
            t.vehicleTemplate = CityCars.Template(colors);
        });
    }

    private static void Sky()
    {
        var render = RenderSettings.Current;
        render.SkyTopColor = new Color(0.3f, 0.52f, 0.88f);
        render.SkyHorizonColor = new Color(0.78f, 0.84f, 0.9f);
        render.SkyBottomColor = new Color(0.45f, 0.47f, 0.45f);
        render.AmbientLight = new Color(0.45f, 0.45f, 0.5f);
        render.Fog = true;
        render.FogMode = FogMode.Linear;
        render.FogColor = new Color(0.74f, 0.8f, 0.86f);
        render.FogStartDistance = ViewDistance * 0.4f;
        render.FogEndDistance = ViewDistance;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(48f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
    }

    /// <summary>Between each two crossings: a double yellow centre line, dashed white lines between the lanes, and a stop line before each crossing.</summary>
    private static void Marks(GameObject root)
    {
        var marks = new MeshBatch("Lane Marks");
        var half = Blocks * Spacing / 2f;
        var run = Spacing - StreetWidth;
        const float height = 0.03f;
        for (var i = 0; i < Crossings; i++)
        {
            var line = -half + i * Spacing;
            for (var j = 0; j < Blocks; j++)
            {
                var mid = -half + (j + 0.5f) * Spacing;
                for (var side = -1; side <= 1; side += 2)
                {
                    marks.Flat(new Vector2(mid, line + side * 0.18f), height, run, 0.14f, CentreLine);
                    marks.Flat(new Vector2(line + side * 0.18f, mid), height, 0.14f, run, CentreLine);
                    for (var d = 0; d < 5; d++)
                    {
                        var at = mid - run / 2f + 4f + d * 10f;
                        marks.Flat(new Vector2(at, line + side * LaneWidth), height, 3f, 0.14f, LaneMark);
                        marks.Flat(new Vector2(line + side * LaneWidth, at), height, 0.14f, 3f, LaneMark);
                    }
                    // Stop lines across the two lanes that run into each end of the block's street.
                    var end = mid + side * (run / 2f - 0.6f);
                    marks.Flat(new Vector2(end, line - side * LaneWidth), height, 0.4f, LaneWidth * 2f, LaneMark);
                    marks.Flat(new Vector2(line + side * LaneWidth, end), height, LaneWidth * 2f, 0.4f, LaneMark);
                }
            }
        }
        marks.Build(root.Transform, Painted);
    }

    /// <summary>
    /// One block: a kerbed pavement round it, then a park with trees or a lot with up to four buildings, taller
    /// towards the centre. Its looks are one mesh; its solid parts are bare colliders.
    /// </summary>
    private static void CityBlock(GameObject root, int bx, int bz, Random random)
    {
        var centre = Origin + new Vector3((bx + 0.5f) * Spacing, 0f, (bz + 0.5f) * Spacing);
        var size = Spacing - StreetWidth;
        var block = new GameObject($"Block {bx},{bz}", root.Transform);
        var looks = new MeshBatch($"Block {bx},{bz} Looks");
        Solid(block, "Pavement", looks, centre + new Vector3(0f, KerbHeight / 2f, 0f), new Vector3(size, KerbHeight, size), PavementColor);
        var lot = size - PavementWidth * 2f;
        var isPark = (bx * 7 + bz * 3) % 9 == 4;
        looks.Box(centre + new Vector3(0f, KerbHeight + 0.01f, 0f), new Vector3(lot, 0.02f, lot), isPark ? ParkColor : LotColor);
        if (isPark)
        {
            Trees(block, looks, centre, lot, random);
        }
        else
        {
            var downtown = 1f - Math.Clamp(new Vector2(centre.X, centre.Z).Length() / (Blocks * Spacing * 0.6f), 0f, 1f);
            var parcel = lot / 2f;
            for (var px = 0; px < 2; px++)
            {
                for (var pz = 0; pz < 2; pz++)
                {
                    if (random.NextDouble() < 0.12)
                    {
                        continue;
                    }
                    var width = parcel - 2f - (float)random.NextDouble() * 6f;
                    var depth = parcel - 2f - (float)random.NextDouble() * 6f;
                    var height = (8f + downtown * downtown * 55f) * (0.55f + (float)random.NextDouble() * 0.6f);
                    var at = centre + new Vector3((px - 0.5f) * parcel, 0f, (pz - 0.5f) * parcel);
                    Building(block, looks, $"Building {px}{pz}", at, width, depth, height, Facades[random.Next(Facades.Length)]);
                }
            }
        }
        looks.Build(block.Transform, Painted);
    }

    private static void Building(GameObject block, MeshBatch looks, string name, Vector3 foot, float width, float depth, float height, Color facade)
    {
        const float storey = 3.5f;
        var baseY = KerbHeight;
        Solid(block, name, looks, foot + new Vector3(0f, baseY + height / 2f, 0f), new Vector3(width, height, depth), facade);
        // Dark window bands every other storey, and a roof of a darker tone.
        var storeys = (int)(height / storey);
        for (var s = 1; s < storeys; s += 2)
        {
            looks.Box(foot + new Vector3(0f, baseY + s * storey + 1.4f, 0f), new Vector3(width + 0.12f, 1.3f, depth + 0.12f), WindowColor);
        }
        looks.Box(foot + new Vector3(0f, baseY + height + 0.3f, 0f), new Vector3(width - 1f, 0.6f, depth - 1f), RoofColor);
    }

    private static void Trees(GameObject block, MeshBatch looks, Vector3 centre, float lot, Random random)
    {
        var trunk = Primitives.SharedMesh(PrimitiveType.Cylinder);
        var crown = Primitives.SharedMesh(PrimitiveType.Sphere);
        for (var i = 0; i < 7; i++)
        {
            var at = centre + new Vector3(((float)random.NextDouble() - 0.5f) * (lot - 8f), KerbHeight, ((float)random.NextDouble() - 0.5f) * (lot - 8f));
            looks.Add(trunk, Matrix4x4.CreateScale(0.5f, 1.5f, 0.5f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 1.5f, 0f)), TrunkColor);
            looks.Add(crown, Matrix4x4.CreateScale(5f, 4.5f, 5f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 4.5f, 0f)), LeavesColor);
            var post = new GameObject("Tree", block.Transform);
            post.Transform.Position = at + new Vector3(0f, 1.5f, 0f);
            post.Transform.LocalScale = new Vector3(0.5f, 1.5f, 0.5f);
            post.AddComponent<CapsuleCollider>();
        }
    }

    /// <summary>A solid box: its looks into the block's mesh, its collider on a bare object.</summary>
    private static void Solid(GameObject block, string name, MeshBatch looks, Vector3 centre, Vector3 size, Color color)
    {
        looks.Box(centre, size, color);
        var go = new GameObject(name, block.Transform);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>();
    }

    /// <summary>The pavement along the far side of the outer streets, and a strip of grass to the walls.</summary>
    private static void OuterPavement(GameObject root, float half)
    {
        var inner = half + StreetWidth / 2f;
        var length = inner * 2f + PavementWidth * 2f;
        RoadGrid.Block(root, "Pavement North", new Vector3(0f, KerbHeight / 2f, inner + PavementWidth / 2f), new Vector3(length, KerbHeight, PavementWidth), Pavement, collide: true);
        RoadGrid.Block(root, "Pavement South", new Vector3(0f, KerbHeight / 2f, -inner - PavementWidth / 2f), new Vector3(length, KerbHeight, PavementWidth), Pavement, collide: true);
        RoadGrid.Block(root, "Pavement East", new Vector3(inner + PavementWidth / 2f, KerbHeight / 2f, 0f), new Vector3(PavementWidth, KerbHeight, length), Pavement, collide: true);
        RoadGrid.Block(root, "Pavement West", new Vector3(-inner - PavementWidth / 2f, KerbHeight / 2f, 0f), new Vector3(PavementWidth, KerbHeight, length), Pavement, collide: true);
    }

    private static void Walls(GameObject root)
    {
        var offset = InnerHalfSize + WallThickness / 2f;
        var length = InnerHalfSize * 2f + WallThickness * 2f;
        RoadGrid.Block(root, "Wall North", new Vector3(0f, WallHeight / 2f, offset), new Vector3(length, WallHeight, WallThickness), WallColor, collide: true);
        RoadGrid.Block(root, "Wall South", new Vector3(0f, WallHeight / 2f, -offset), new Vector3(length, WallHeight, WallThickness), WallColor, collide: true);
        RoadGrid.Block(root, "Wall East", new Vector3(offset, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, length), WallColor, collide: true);
        RoadGrid.Block(root, "Wall West", new Vector3(-offset, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, length), WallColor, collide: true);
    }

    /// <summary>A district of crossings (x0, z0) to (x1, z1) and its six starts.</summary>
    private static CityDistrict District(string name, CityDistrictSize size, int x0, int z0, int x1, int z1)
    {
        var midRow = (z0 + z1) / 2;
        var midColumn = (x0 + x1) / 2;
        var east = Vector3.UnitX;
        var north = Vector3.UnitZ;
        var along = Spacing / 2f;
        // Users face into the city: on a district at its east edge, eastwards would run them off the streets.
        var (userFrom, userWay, userHeading) = midColumn + 1 >= Blocks ? (midColumn + 1, -east, 270f) : (midColumn, east, 90f);
        CitySpawn[] spawns =
        [
            new(PlayerRole.UserSingle, LanePoint(userFrom, midRow, userWay, along, 1), userHeading),
            new(PlayerRole.UserOne, LanePoint(userFrom, midRow, userWay, along, 0), userHeading),
            new(PlayerRole.UserTwo, LanePoint(userFrom, midRow, userWay, along, 1), userHeading),
            new(PlayerRole.AgentOne, LanePoint(x0, z0, north, along, 1), 0f),
            new(PlayerRole.AgentTwo, LanePoint(x1, z1, -north, along, 1), 180f),
            new(PlayerRole.AgentThree, LanePoint(x1, z0, -east, along, 1), 270f),
        ];
        return new CityDistrict(name, size, x0, z0, x1, z1, spawns);
    }

    private static readonly Color WindowColor = new(0.16f, 0.2f, 0.27f);
    private static readonly Color RoofColor = new(0.3f, 0.3f, 0.32f);
    private static readonly Color TrunkColor = new(0.4f, 0.28f, 0.18f);
    private static readonly Color LeavesColor = new(0.2f, 0.45f, 0.2f);
    private static readonly Color LaneMark = new(0.93f, 0.93f, 0.9f);
    private static readonly Color CentreLine = new(0.95f, 0.78f, 0.15f);
    private static readonly Material Pavement = new("Pavement") { Color = PavementColor };

    /// <summary>White and lit: the batched meshes bring their colours in their vertices.</summary>
    private static readonly Material Painted = new("City") { Color = Color.White };
}
