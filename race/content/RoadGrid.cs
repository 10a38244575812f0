using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>
/// A grid of streets on "Road" with grass between them, lane marks, thick walls round the edge, a reset trigger
/// under the world for anything that falls out, and the road graph of its crossings for the computer drivers.
/// </summary>
public static class RoadGrid
{
    public const float Spacing = 80f;
    public const float StreetWidth = 14f;
    public const float WallHeight = 3f;
    public const float WallThickness = 2f;
    public const string RingName = "Ring Route";

    private static readonly Color Asphalt = new(0.26f, 0.27f, 0.29f);
    private static readonly Color Grass = new(0.27f, 0.5f, 0.22f);
    private static readonly Color Mark = new(0.92f, 0.92f, 0.86f);
    private static readonly Color WallColor = new(0.7f, 0.68f, 0.62f);

    /// <summary>Builds a grid of <paramref name="crossings"/> × <paramref name="crossings"/> crossings centred on the origin.</summary>
    public static VKD_AIWaypointsContainer Build(int crossings = 5)
    {
        RaceLayers.Install();
        var root = new GameObject("Road Grid");
        var half = (crossings - 1) * Spacing / 2f;
        var extent = half + StreetWidth * 2f;
        Surface(root, "Grass", new Vector3(0f, -0.02f, 0f), new Vector2(extent * 2f, extent * 2f), Grass, GroundTable.Grass, onRoad: false);
        for (var i = 0; i < crossings; i++)
        {
            var line = -half + i * Spacing;
            Surface(root, $"Street X{i}", new Vector3(0f, 0f, line), new Vector2(half * 2f + StreetWidth, StreetWidth), Asphalt, GroundTable.Asphalt, onRoad: true);
            Surface(root, $"Street Z{i}", new Vector3(line, 0.005f, 0f), new Vector2(StreetWidth, half * 2f + StreetWidth), Asphalt, GroundTable.Asphalt, onRoad: true);
            for (var j = 0; j < crossings - 1; j++)
            {
                var mid = -half + (j + 0.5f) * Spacing;
                for (var m = -2; m <= 2; m++)
                {
                    Block(root, $"Mark X{i}.{j}.{m}", new Vector3(mid + m * 12f, 0.03f, line), new Vector3(4f, 0.02f, 0.25f), Mark, collide: false);
                    Block(root, $"Mark Z{i}.{j}.{m}", new Vector3(line, 0.035f, mid + m * 12f), new Vector3(0.25f, 0.02f, 4f), Mark, collide: false);
                }
            }
        }
        var wallLength = extent * 2f + WallThickness;
        Block(root, "Wall North", new Vector3(0f, WallHeight / 2f, extent), new Vector3(wallLength, WallHeight, WallThickness), WallColor, collide: true);
        Block(root, "Wall South", new Vector3(0f, WallHeight / 2f, -extent), new Vector3(wallLength, WallHeight, WallThickness), WallColor, collide: true);
        Block(root, "Wall East", new Vector3(extent, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, wallLength), WallColor, collide: true);
        Block(root, "Wall West", new Vector3(-extent, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, wallLength), WallColor, collide: true);
        var pit = new GameObject("Reset Trigger", root.Transform) { Tag = RaceLayers.ResetTriggerTag };
        pit.Transform.Position = new Vector3(0f, -20f, 0f);
        pit.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(extent * 6f, 10f, extent * 6f);
            b.IsTrigger = true;
        });
        var graph = Graph(root.Transform, crossings, Spacing, new Vector3(-half, 0f, -half));
        Ring(root, graph, crossings);
        return graph;
    }

    /// <summary>The route round the grid's outer streets, for drivers that follow waypoints.</summary>
    public static VKD_AIWaypointsContainer? FindRing() => GameObject.Find(RingName)?.GetComponent<VKD_AIWaypointsContainer>();

    private static void Ring(GameObject root, VKD_AIWaypointsContainer graph, int crossings)
    {
        var ring = new GameObject(RingName, root.Transform).AddComponent<VKD_AIWaypointsContainer>();
        var last = crossings - 1;
        for (var x = 0; x < last; x++)
        {
            ring.waypoints.Add(graph.waypoints[x]);
        }
        for (var z = 0; z < last; z++)
        {
            ring.waypoints.Add(graph.waypoints[z * crossings + last]);
        }
        for (var x = last; x > 0; x--)
        {
            ring.waypoints.Add(graph.waypoints[last * crossings + x]);
        }
        for (var z = last; z > 0; z--)
        {
            ring.waypoints.Add(graph.waypoints[z * crossings]);
        }
    }

    /// <summary>The crossing at column <paramref name="x"/> and row <paramref name="z"/> of a grid of <paramref name="crossings"/>.</summary>
    public static Vector3 Crossing(int x, int z, int crossings = 5)
    {
        var half = (crossings - 1) * Spacing / 2f;
        return new Vector3(-half + x * Spacing, 0f, -half + z * Spacing);
    }

    /// <summary>The road graph of a square grid of crossings <paramref name="spacing"/> apart from <paramref name="origin"/>: each crossing linked to its neighbours.</summary>
    public static VKD_AIWaypointsContainer Graph(Transform parent, int crossings, float spacing, Vector3 origin)
    {
        var holder = new GameObject("Road Graph", parent);
        var graph = holder.AddComponent<VKD_AIWaypointsContainer>();
        var neighbours = new List<int>(4);
        for (var z = 0; z < crossings; z++)
        {
            for (var x = 0; x < crossings; x++)
            {
                var node = new GameObject($"Crossing {x},{z}", holder.Transform);
                node.Transform.Position = origin + new Vector3(x * spacing, 0f, z * spacing);
                graph.waypoints.Add(node.Transform);
                neighbours.Clear();
                if (x > 0)
                {
                    neighbours.Add(z * crossings + x - 1);
                }
                if (x < crossings - 1)
                {
                    neighbours.Add(z * crossings + x + 1);
                }
                if (z > 0)
                {
                    neighbours.Add((z - 1) * crossings + x);
                }
                if (z < crossings - 1)
                {
                    neighbours.Add((z + 1) * crossings + x);
                }
                graph.links.Add([.. neighbours]);
            }
        }
        return graph;
    }

    /// <summary>A flat rectangle with a collider of the given ground, on "Road" when <paramref name="onRoad"/>.</summary>
    public static GameObject Surface(GameObject root, string name, Vector3 position, Vector2 size, Color color, int ground, bool onRoad)
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Plane, name, root.Transform, new Material(name) { Color = color });
        go.Layer = onRoad ? RaceLayers.Road : Layers.Default;
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(size.X / 10f, 1f, size.Y / 10f);
        var collider = go.AddComponent<MeshCollider>();
        collider.GroundMaterialIndex = ground;
        // The plane's own 10 m square, scaled with it.
        collider.SetMesh([new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        return go;
    }

    /// <summary>A box of its own colour, solid when <paramref name="collide"/>.</summary>
    public static GameObject Block(GameObject root, string name, Vector3 position, Vector3 size, Color color, bool collide) =>
        Block(root, name, position, size, new Material(name) { Color = color }, collide);

    /// <summary>A box of a shared material, solid when <paramref name="collide"/>.</summary>
    public static GameObject Block(GameObject root, string name, Vector3 position, Vector3 size, Material material, bool collide)
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Cube, name, root.Transform, material);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        if (collide)
        {
            go.AddComponent<BoxCollider>();
        }
        return go;
    }
}
