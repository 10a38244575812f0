/*
 * Builds each pickup in the same steps: Root makes the tagged object with its trigger, a child
 * mesh is hung under it, and the item component is added last with animMeshT pointing at that
 * child. Moving the child therefore leaves the trigger where it was placed. Coins and paint pots
 * use one primitive as the moving mesh, while the others gather their parts under an empty child
 * from MeshChild. Positions passed in are world positions, even when a parent is given.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE.Content;

/// <summary>The seven race pickups as scene objects: a trigger on the tagged root, the moving mesh as its child.</summary>
public static class RaceItemContent
{
    public static readonly Color Bronze = new(0.8f, 0.5f, 0.25f);
    public static readonly Color Silver = new(0.8f, 0.82f, 0.86f);
    public static readonly Color Gold = new(1f, 0.8f, 0.15f);

    /// <summary>
    /// The one array is assigned to each paint item, so treat its colours as fixed and not as the
    /// settings of a single pot.
    /// </summary>
    public static readonly Color[] PaintColors =
    [
        new(0.9f, 0.15f, 0.15f), new(0.15f, 0.45f, 0.95f), new(0.2f, 0.8f, 0.3f),
        new(0.95f, 0.85f, 0.1f), new(0.7f, 0.25f, 0.85f), new(0.95f, 0.5f, 0.1f),
    ];

    /// <summary>
    /// Coins and paint pots share this plain white, which adds no tint or glow of its own. A coin's
    /// colour comes from meshColor, so tinting this material would affect all coins and pots.
    /// </summary>
    private static readonly Material Shared = Lit("Race Item", Color.White, Color.Black);
    private static readonly Material RepairMaterial = Lit("Repair Kit", new Color(0.9f, 0.9f, 0.9f), new Color(0.25f, 0.05f, 0.05f));
    private static readonly Material CrossMaterial = Lit("Repair Cross", new Color(0.9f, 0.1f, 0.1f), new Color(0.3f, 0f, 0f));
    private static readonly Material GiftMaterial = Lit("Gift Box", new Color(0.85f, 0.2f, 0.6f), new Color(0.2f, 0.05f, 0.15f));
    private static readonly Material RibbonMaterial = Lit("Gift Ribbon", new Color(1f, 0.85f, 0.2f), new Color(0.25f, 0.2f, 0f));
    private static readonly Material CheckpointMaterial = Lit("Checkpoint Flag", new Color(0.2f, 0.95f, 0.4f), new Color(0.05f, 0.3f, 0.1f));
    private static readonly Material PoleMaterial = Lit("Checkpoint Pole", new Color(0.85f, 0.85f, 0.85f), Color.Black);
    private static readonly Material BoostMaterial = Lit("Boost Arrow", new Color(0.1f, 0.8f, 1f), new Color(0f, 0.35f, 0.45f));
    private static readonly Material TeleportMaterial = Lit("Teleport Ring", new Color(0.75f, 0.3f, 1f), new Color(0.3f, 0.1f, 0.45f));

    private static Material Lit(string name, Color color, Color emission)
    {
        var material = new Material(name) { Color = color };
        material.SetColor(Material.EmissionColorProperty, emission);
        return material;
    }

    public static RaceCoinItem Coin(Transform? parent, Vector3 position, CoinType type)
    {
        // Gold and silver are matched by name and any other value falls to bronze, so a new coin
        // type would be worth 10 points until it gets its own case.
        var (color, points) = type switch
        {
            CoinType.Gold => (Gold, 50),
            CoinType.Silver => (Silver, 20),
            _ => (Bronze, 10),
        };
        var root = Root("Coin " + type, parent, position, 1.2f);
        // The coin's colour goes on the renderer of the mesh the item moves, so the disc is that mesh.
        var disc = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Disc", root.Transform, Shared);
        disc.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // Pitching the cylinder by 90 degrees stands the coin on its edge with its faces along Z.
        // The 0.08 in the scale is still the thickness, because scale applies along the disc's own
        // axes.
        disc.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        disc.Transform.LocalScale = new Vector3(0.9f, 0.08f, 0.9f);
        return root.AddComponent<RaceCoinItem>(c =>
        {
            c.animMeshT = disc.Transform;
            c.coinType = type;
            c.meshColor = color;
            c.pointAmount = points;
        });
    }

    /// <summary>Coins in a line under one parent, so that they bob as a wave.</summary>
    public static Transform CoinRow(Transform? parent, Vector3 start, Vector3 step, int count, CoinType type)
    {
        var row = new GameObject("Coins " + type, parent);
        row.Transform.Position = start;
        for (var i = 0; i < count; i++)
        {
            // Coin sets a world position, so the row's own offset is not added twice. With start z
            // 10, step z 3 and count 3, the coins stand at z 10, 13 and 16. A count of zero or
            // less yields an empty row.
            Coin(row.Transform, start + step * i, type);
        }
        return row.Transform;
    }

    public static RacePaintItem Paint(Transform? parent, Vector3 position)
    {
        var root = Root("Paint Pot", parent, position, 1.3f);
        var pot = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Pot", root.Transform, Shared);
        pot.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        pot.Transform.LocalScale = new Vector3(0.8f, 0.45f, 0.8f);
        // The lid hangs under the pot so that it moves with it, which also means the pot's scale
        // applies to it: its centre is 1.05 * 0.45 = 0.4725 above the pot's centre, and its width
        // is 1.05 * 0.8 = 0.84.
        var lid = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Lid", pot.Transform, PoleMaterial);
        lid.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        lid.Transform.LocalScale = new Vector3(1.05f, 0.1f, 1.05f);
        return root.AddComponent<RacePaintItem>(p =>
        {
            p.animMeshT = pot.Transform;
            p.paintColors = PaintColors;
        });
    }

    public static RaceRepairItem Repair(Transform? parent, Vector3 position)
    {
        var root = Root("Repair Kit", parent, position, 1.3f);
        var mesh = MeshChild(root);
        Box(mesh, "Case", Vector3.Zero, new Vector3(1f, 0.7f, 0.45f), RepairMaterial);
        // The case's face is at z -0.225 and the cross reaches -0.26, so it stands 0.035 proud and
        // avoids flickering against the case. It shows on the -Z side only.
        Box(mesh, "Cross Bar", new Vector3(0f, 0f, -0.24f), new Vector3(0.6f, 0.18f, 0.04f), CrossMaterial);
        Box(mesh, "Cross Post", new Vector3(0f, 0f, -0.24f), new Vector3(0.18f, 0.5f, 0.04f), CrossMaterial);
        return root.AddComponent<RaceRepairItem>(r => r.animMeshT = mesh);
    }

    public static RaceGiftItem Gift(Transform? parent, Vector3 position)
    {
        var root = Root("Gift Box", parent, position, 1.3f);
        var mesh = MeshChild(root);
        Box(mesh, "Box", Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), GiftMaterial);
        // Both bands are 0.84 against the box's 0.8, so they stand out 0.02 on each face they
        // wrap.
        Box(mesh, "Ribbon X", Vector3.Zero, new Vector3(0.84f, 0.84f, 0.16f), RibbonMaterial);
        Box(mesh, "Ribbon Z", Vector3.Zero, new Vector3(0.16f, 0.84f, 0.84f), RibbonMaterial);
        Box(mesh, "Bow", new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 0.18f, 0.18f), RibbonMaterial);
        return root.AddComponent<RaceGiftItem>(g => g.animMeshT = mesh);
    }

    public static RaceCheckpointItem Checkpoint(Transform? parent, Vector3 position, float heading)
    {
        var root = Root("Checkpoint", parent, position, 1.6f);
        var mesh = MeshChild(root);
        // Heading is a world yaw in degrees set on the root, and the mesh turns with it because it
        // is a child.
        root.Transform.Rotation = Rotation.Euler(0f, heading, 0f);
        // The mesh sits 0.8 above the root, so the pole runs from 0.8 + 0.3 - 0.9 = 0.2 up to 2.0.
        // The flag begins at x 0.05, just at the pole's side.
        Box(mesh, "Pole", new Vector3(0f, 0.3f, 0f), new Vector3(0.1f, 1.8f, 0.1f), PoleMaterial);
        Box(mesh, "Flag", new Vector3(0.35f, 0.95f, 0f), new Vector3(0.6f, 0.4f, 0.04f), CheckpointMaterial);
        return root.AddComponent<RaceCheckpointItem>(c => c.animMeshT = mesh);
    }

    public static RaceBoostItem Boost(Transform? parent, Vector3 position, float amount)
    {
        var root = Root("Boost", parent, position, 1.3f);
        var mesh = MeshChild(root);
        Box(mesh, "Shaft", new Vector3(0f, 0f, -0.2f), new Vector3(0.3f, 0.12f, 0.7f), BoostMaterial);
        // Turned 45 degrees, the square becomes a diamond whose front corner is the arrow tip, at
        // about z 0.25 + 0.39 = 0.64. Its rear half overlaps the shaft, which ends at 0.15, so the
        // arrow reads as one piece pointing along +Z.
        var head = Box(mesh, "Head", new Vector3(0f, 0f, 0.25f), new Vector3(0.55f, 0.12f, 0.55f), BoostMaterial);
        head.LocalRotation = Rotation.Euler(0f, 45f, 0f);
        return root.AddComponent<RaceBoostItem>(b =>
        {
            b.animMeshT = mesh;
            b.boostAmount = amount;
        });
    }

    public static RaceTeleportItem Teleport(Transform? parent, Vector3 position, Transform target)
    {
        var root = Root("Teleport", parent, position, 1.5f);
        var mesh = MeshChild(root);
        // Replaces the usual height of 0.8: with a ring radius of 0.9, the lowest bead's centre
        // would lie below the root, while 1.2 keeps it 0.3 above.
        mesh.LocalPosition = new Vector3(0f, 1.2f, 0f);
        for (var i = 0; i < 8; i++)
        {
            // Eight beads at 45 degree steps form an upright ring in the YZ plane, open along X.
            // Bead 2 is at 90 degrees, so it sits at the top, at (0, 0.9, 0).
            var angle = i * MathF.Tau / 8f;
            var bead = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Ring " + i, mesh, TeleportMaterial);
            bead.Transform.LocalPosition = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle)) * 0.9f;
            bead.Transform.LocalScale = new Vector3(0.35f);
        }
        return root.AddComponent<RaceTeleportItem>(t =>
        {
            t.animMeshT = mesh;
            t.targetT = target;
        });
    }

    /// <summary>The tagged root with its trigger.</summary>
    private static GameObject Root(string name, Transform? parent, Vector3 position, float radius)
    {
        var root = new GameObject(name, parent) { Tag = RaceLayers.RaceItemTag };
        // Set through the world position after parenting, so a parent's offset does not shift the
        // pickup.
        root.Transform.Position = position;
        root.AddComponent<SphereCollider>(c =>
        {
            // A trigger reports overlap without blocking, so cars drive through the pickup. Its
            // sphere is centred on the root, not on the raised mesh.
            c.IsTrigger = true;
            c.Radius = radius;
        });
        return root;
    }

    /// <summary>The empty moving child the meshes go under.</summary>
    private static Transform MeshChild(GameObject root)
    {
        var mesh = new GameObject("Mesh", root.Transform);
        // Only the position is set. The scale stays at one, so box sizes below it are not
        // stretched as the lid is by its pot.
        mesh.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        return mesh.Transform;
    }

    private static Transform Box(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var box = Primitives.CreatePrimitive(PrimitiveType.Cube, name, parent, material);
        box.Transform.LocalPosition = at;
        box.Transform.LocalScale = size;
        return box.Transform;
    }
}
