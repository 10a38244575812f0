/*
 * Builds the stunt arena in code from primitives, with Build as the single entry point. It sets up
 * layers, sky and sun, then puts the scenery under one root and marks that root static. The pins,
 * balls and items are added under the same root only afterwards, and the spawn points and scene
 * camera go into the caller's container last. Positions come from the public tables and centres,
 * which lie at ground level; the builders add the heights. Tags and the pool's name are taken from
 * the stunt controller and item classes, so both sides share one spelling.
 */
using System.Numerics;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;
using Quorvex.Vehicle.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The stunt arena, 200 m across: a floor and three ramps on "Road", a pool, bowling pins and footballs that fly
/// when hit, floating stars, paint, repair and new-car items, thick walls, stands and flags on the decoration layer,
/// the users' spawn points and the scene camera the menu is drawn over.
/// </summary>
public static class StuntArena
{
    /// <summary>
    /// The floor, walls, reset trigger, stands and flags are derived from this. The chequer, ramps,
    /// pool, pins, balls and items stand at fixed positions, so a smaller arena needs those checked
    /// by hand.
    /// </summary>
    public const float HalfSize = 100f;
    public const float WallHeight = 4f;
    public const float WallThickness = 4f;
    /// <summary>
    /// Taken from the controller so that the water object built in Pool carries exactly the name
    /// declared there.
    /// </summary>
    public const string PoolName = StuntPCarController.WaterName;

    public static readonly Vector3 PoolCentre = new(-55f, 0f, 45f);
    public static readonly Vector3 PinsCentre = new(45f, 0f, 30f);
    public static readonly Vector3 BallsCentre = new(-30f, 0f, -35f);
    /// <summary>
    /// Shares x = 0 with the first ramp, whose foot is at z = 25, so a car heading along +Z has a
    /// run of 37 m before it.
    /// </summary>
    public static readonly Vector3 SingleSpawn = new(0f, 0.4f, -12f);

    /// <summary>The ramps: where each starts, its angle and its length.</summary>
    public static readonly (string Name, Vector3 Foot, float Degrees, float Length)[] Ramps =
    [
        ("Ramp 10", new Vector3(0f, 0f, 25f), 10f, 16f),
        ("Ramp 15", new Vector3(40f, 0f, -30f), 15f, 16f),
        ("Ramp 20", new Vector3(-45f, 0f, -70f), 20f, 18f),
    ];

    /// <summary>Where the stars float: five along the run from the start over the first ramp, the rest round the arena.</summary>
    public static readonly Vector3[] Stars =
    [
        new(0f, 0f, 5f), new(0f, 0f, 17f), new(0f, 0f, 52f), new(0f, 0f, 66f), new(15f, 0f, 78f),
        new(40f, 0f, -2f), new(-45f, 0f, -38f), new(70f, 0f, 70f), new(-75f, 0f, -10f), new(75f, 0f, -75f),
    ];

    public static readonly Vector3[] PaintItems = [new(-20f, 0f, 10f), new(60f, 0f, 55f)];
    public static readonly Vector3[] RepairItems = [new(20f, 0f, 10f), new(-70f, 0f, 75f)];
    public static readonly Vector3 NewCarItem = new(-15f, 0f, -20f);

    public static readonly Color[] PaintColors =
    [
        new(0.95f, 0.2f, 0.6f), new(0.2f, 0.85f, 0.35f), new(0.15f, 0.45f, 0.95f), new(0.98f, 0.55f, 0.1f), new(0.6f, 0.25f, 0.9f),
    ];

    private static readonly Color Floor = new(0.3f, 0.31f, 0.34f);
    private static readonly Color FloorTile = new(0.36f, 0.37f, 0.4f);
    private static readonly Color RampColor = new(0.95f, 0.62f, 0.12f);
    private static readonly Color RampStripe = new(0.12f, 0.12f, 0.14f);
    private static readonly Color WallColor = new(0.78f, 0.2f, 0.18f);
    private static readonly Color WaterColor = new(0.15f, 0.5f, 0.9f, 0.85f);
    private static readonly Color PoolEdge = new(0.88f, 0.88f, 0.84f);
    private static readonly Color PinColor = new(0.96f, 0.96f, 0.94f);
    private static readonly Color PinBand = new(0.85f, 0.1f, 0.12f);
    private static readonly Color StarColor = new(1f, 0.85f, 0.1f);
    private static readonly Color RepairColor = new(0.2f, 0.85f, 0.3f);
    private static readonly Color NewCarColor = new(0.2f, 0.75f, 1f);

    /// <summary>Builds the arena's objects into the scene and fills the scene object container with the spawn points and camera.</summary>
    public static void Build(RaceSceneObjectContainer objects)
    {
        // Comes before the builders, which assign RaceLayers values and look up the "Water" layer
        // by name.
        RaceLayers.Install();
        RenderSettings.Current.SkyTopColor = new Color(0.28f, 0.5f, 0.9f);
        RenderSettings.Current.AmbientLight = new Color(0.42f, 0.42f, 0.48f);
        // The sun has no parent, so the static marking of the arena root below doesn't reach it.
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);

        var root = new GameObject("Stunt Arena");
        Ground(root);
        Walls(root);
        // Decoration walks the same table for its cones, so a new entry brings a slab, a support
        // and two markers. The stars and the height test in Items use fixed positions and must be
        // matched by hand.
        foreach (var ramp in Ramps)
        {
            Ramp(root, ramp.Name, ramp.Foot, ramp.Degrees, ramp.Length);
        }
        Pool(root);
        Decoration(root);
        // The pins, balls and items that come next move or go, so they stay out of the static scenery.
        root.SetStaticRecursively(true);
        Pins(root);
        Balls(root);
        Items(root);
        RaceSceneObjectsContent.UserSpawns(objects, SingleSpawn);
        RaceSceneObjectsContent.SceneCamera(objects, new Vector3(0f, 38f, -95f), new Vector3(0f, 0f, 10f), 600f);
    }

    private static void Ground(GameObject root)
    {
        var floor = Primitives.CreatePrimitive(PrimitiveType.Plane, "Arena Floor", root.Transform, new Material("Arena Floor") { Color = Floor });
        floor.Layer = RaceLayers.Road;
        // The plane is 10 m wide at scale 1, hence the division: 200 / 10 gives a scale of 20.
        floor.Transform.LocalScale = new Vector3(HalfSize * 2f / 10f, 1f, HalfSize * 2f / 10f);
        var collider = floor.AddComponent<MeshCollider>();
        collider.GroundMaterialIndex = GroundTable.Asphalt;
        // The corners are in the plane's local space, so the scale of 20 takes ±5 to ±100. The
        // index order makes both triangles face up: for 0, 2, 1 the edges (10, 0, 10) and (10, 0,
        // 0) have a cross product along +Y. Swapping two indices would turn a triangle over.
        collider.SetMesh([new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        // A chequer of lighter squares so that speed and turns read at a glance.
        var tile = new Material("Arena Tile") { Color = FloorTile };
        // Nine steps of 20 m put centres from -80 to 80, so the chequer ends at ±90 and leaves a
        // plain 10 m border along the walls.
        for (var x = -4; x < 5; x++)
        {
            for (var z = -4; z < 5; z++)
            {
                // The lowest bit tells odd from even for negative sums too: -3 & 1 is 1, whereas
                // -3 % 2 would be -1. Even sums, the middle square among them, show the bare
                // floor, which leaves 40 tiles.
                if (((x + z) & 1) == 0)
                {
                    continue;
                }
                var square = Primitives.CreatePrimitive(PrimitiveType.Plane, $"Tile {x},{z}", root.Transform, tile);
                // Raised 1 cm, because a tile at the floor's own height would flicker against it.
                square.Transform.Position = new Vector3(x * 20f, 0.01f, z * 20f);
                square.Transform.LocalScale = new Vector3(2f, 1f, 2f);
            }
        }
    }

    private static void Walls(GameObject root)
    {
        // The walls stand outside the floor: the offset of 102 m less half the thickness puts the
        // inner faces at exactly 100 m. The length of 208 m makes neighbouring walls overlap at
        // the corners, so no gap is left there.
        var length = HalfSize * 2f + WallThickness * 2f;
        var offset = HalfSize + WallThickness / 2f;
        Block(root, "Wall North", new Vector3(0f, WallHeight / 2f, offset), new Vector3(length, WallHeight, WallThickness), WallColor, true);
        Block(root, "Wall South", new Vector3(0f, WallHeight / 2f, -offset), new Vector3(length, WallHeight, WallThickness), WallColor, true);
        Block(root, "Wall East", new Vector3(offset, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, length), WallColor, true);
        Block(root, "Wall West", new Vector3(-offset, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, length), WallColor, true);
        // Spans 600 m each way and from 25 m to 15 m below the floor. It can't touch a car on the
        // floor, yet it reaches 200 m past each edge for one that falls outside.
        var pit = new GameObject("Reset Trigger", root.Transform) { Tag = RaceLayers.ResetTriggerTag };
        pit.Transform.Position = new Vector3(0f, -20f, 0f);
        pit.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(HalfSize * 6f, 10f, HalfSize * 6f);
            b.IsTrigger = true;
        });
    }

    /// <summary>A slab tilted up towards +Z from <paramref name="foot"/>, with a block under its top end to land from.</summary>
    private static void Ramp(GameObject root, string name, Vector3 foot, float degrees, float length)
    {
        const float thickness = 0.6f;
        const float width = 9f;
        var angle = degrees * MathF.PI / 180f;
        var rise = length * MathF.Sin(angle);
        var run = length * MathF.Cos(angle);
        // Finds the slab's centre from the foot: half the length up the slope, then half the
        // thickness back along the surface normal (0, cos, -sin). This puts the lower edge of the
        // top surface exactly on the foot, so there is no step to drive over. For 10 degrees and
        // 16 m, rise is 2.78 and run 15.76, and the centre lies 1.09 m up and 7.93 m ahead.
        var centre = foot + new Vector3(0f, rise / 2f - thickness / 2f * MathF.Cos(angle), run / 2f + thickness / 2f * MathF.Sin(angle));
        var slab = Block(root, name, centre, new Vector3(width, thickness, length), RampColor, true);
        // The pitch is negative because a positive turn about X would lower the +Z end.
        slab.Transform.Rotation = Rotation.Euler(-degrees, 0f, 0f);
        slab.Layer = RaceLayers.Road;
        for (var i = 1; i <= 3; i++)
        {
            var stripe = Primitives.CreatePrimitive(PrimitiveType.Cube, "Stripe", slab.Transform, new Material(name + " Stripe") { Color = RampStripe });
            // The stripe is a child of the slab, so its numbers are in the slab's own space. The
            // three passes give z = -0.25, 0 and 0.25, and y = 0.51 lies just above the top face
            // at 0.5.
            stripe.Transform.LocalPosition = new Vector3(0f, 0.51f, -0.5f + i * 0.25f);
            stripe.Transform.LocalScale = new Vector3(1f, 0.02f, 0.04f);
        }
        var support = Block(root, name + " Support", foot + new Vector3(0f, (rise - 0.3f) / 2f, run - 1f), new Vector3(width, rise - 0.3f, 1.6f), RampStripe, true);
        support.Layer = RaceLayers.Road;
    }

    private static void Pool(GameObject root)
    {
        // Only X and Z are used, as the water's extent. The north and south edges are 2 m longer
        // than the water to fill the corners, while the east and west ones fit between them. None
        // of the four collides, so a car can drive in.
        var size = new Vector3(26f, 0f, 18f);
        Block(root, "Pool Edge North", PoolCentre + new Vector3(0f, 0.15f, size.Z / 2f + 0.5f), new Vector3(size.X + 2f, 0.3f, 1f), PoolEdge, false);
        Block(root, "Pool Edge South", PoolCentre + new Vector3(0f, 0.15f, -size.Z / 2f - 0.5f), new Vector3(size.X + 2f, 0.3f, 1f), PoolEdge, false);
        Block(root, "Pool Edge East", PoolCentre + new Vector3(size.X / 2f + 0.5f, 0.15f, 0f), new Vector3(1f, 0.3f, size.Z), PoolEdge, false);
        Block(root, "Pool Edge West", PoolCentre + new Vector3(-size.X / 2f - 0.5f, 0.15f, 0f), new Vector3(1f, 0.3f, size.Z), PoolEdge, false);
        var water = Primitives.CreatePrimitive(PrimitiveType.Plane, PoolName, root.Transform, new Material(PoolName) { Color = WaterColor });
        water.Layer = Layers.NameToLayer("Water");
        // At 4 cm the water lies above both the floor and the tiles at 1 cm.
        water.Transform.Position = PoolCentre + new Vector3(0f, 0.04f, 0f);
        water.Transform.LocalScale = new Vector3(size.X / 10f, 1f, size.Z / 10f);
        water.AddComponent<BoxCollider>(b =>
        {
            // The plane's own 10 m square, scaled with it: a trigger 2 m deep over the water.
            b.Size = new Vector3(10f, 2f, 10f);
            // The plane's Y scale is 1, so the raised box runs from the water's surface at 0.04 m
            // to 2.04 m. Its X and Z grow with the plane to 26 by 18 m.
            b.Center = new Vector3(0f, 1f, 0f);
            b.IsTrigger = true;
        });
    }

    private static void Pins(GameObject root)
    {
        var white = new Material("Bowling Pin") { Color = PinColor };
        var band = new Material("Bowling Pin Band") { Color = PinBand };
        var n = 0;
        for (var row = 0; row < 4; row++)
        {
            for (var i = 0; i <= row; i++)
            {
                // Row r holds r + 1 pins, and subtracting half the row centres it: row 3 gives x
                // offsets of -2.4, -0.8, 0.8 and 2.4. The divisor must stay a float, as integer
                // division would shift the odd rows sideways. The single pin points towards -Z.
                Pin(root, $"Bowling Pin {++n}", PinsCentre + new Vector3((i - row / 2f) * 1.6f, 0f, row * 1.5f), white, band);
            }
        }
        for (var i = 0; i < 4; i++)
        {
            Pin(root, $"Bowling Pin {++n}", PinsCentre + new Vector3(-14f + i * 1.6f, 0f, -8f), white, band);
        }
    }

    private static void Pin(GameObject root, string name, Vector3 at, Material white, Material band)
    {
        var pin = Primitives.CreatePrimitive(PrimitiveType.Capsule, name, root.Transform, white);
        pin.Tag = StuntPCarController.BowlingPinTag;
        // The lift equals the Y scale, so a capsule two units tall stands with its foot on the
        // floor. Change the two together.
        pin.Transform.Position = at + new Vector3(0f, 0.8f, 0f);
        pin.Transform.LocalScale = new Vector3(0.45f, 0.8f, 0.45f);
        var stripe = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Band", pin.Transform, band);
        // Measured in the scaled pin's space: 0.55 × 0.8 puts the band 0.44 m above the pin's
        // centre, or 1.24 m above the floor.
        stripe.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        stripe.Transform.LocalScale = new Vector3(0.85f, 0.06f, 0.85f);
        pin.AddComponent<CapsuleCollider>();
        pin.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 4f;
            r.AngularDrag = 0.3f;
        });
    }

    private static void Balls(GameObject root)
    {
        var leather = new Material("Football") { Color = Color.White };
        var patch = new Material("Football Patch") { Color = new Color(0.08f, 0.08f, 0.1f) };
        for (var i = 0; i < 5; i++)
        {
            var ball = Primitives.CreatePrimitive(PrimitiveType.Sphere, $"Football {i + 1}", root.Transform, leather);
            ball.Tag = StuntPCarController.FootballTag;
            // Five balls 5 m apart, from x = -40 to -20, with every second one set 4 m further
            // along Z. The height of 0.9 is half the scale of 1.8, so they start resting on the
            // floor.
            ball.Transform.Position = BallsCentre + new Vector3((i - 2) * 5f, 0.9f, (i & 1) * 4f);
            ball.Transform.LocalScale = new Vector3(1.8f);
            for (var p = 0; p < 3; p++)
            {
                var spot = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Patch", ball.Transform, patch);
                // Spreads three patches 120 degrees apart. Their centres lie about 0.47 from the
                // ball's centre in its local space, just inside its radius of 0.5, so each small
                // sphere bulges through the surface.
                var angle = p * MathF.PI * 2f / 3f;
                spot.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.42f, 0.2f, MathF.Sin(angle) * 0.42f);
                spot.Transform.LocalScale = new Vector3(0.25f);
            }
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>(r =>
            {
                r.Mass = 3f;
                r.Drag = 0.1f;
                r.AngularDrag = 0.2f;
            });
        }
    }

    private static void Items(GameObject root)
    {
        var starMaterial = new Material("Star") { Color = StarColor };
        starMaterial.SetColor(Material.EmissionColorProperty, new Color(0.6f, 0.5f, 0.05f));
        for (var i = 0; i < Stars.Length; i++)
        {
            var at = Stars[i];
            // Stars past a ramp float higher, where the jump carries the car.
            var lift = at.Z is > 45f and < 70f && MathF.Abs(at.X) < 1f ? 2.5f : 0f;
            // Only the stars at z = 52 and z = 66 pass the height test. The lift moves the whole
            // item, so trigger and ring rise with the mesh, which ends up at 2.5 + 1.7 = 4.2 m.
            Item<ItemStar>(root, $"Star {i + 1}", at + new Vector3(0f, lift, 0f), mesh => StarMesh(mesh, starMaterial), null);
        }
        foreach (var at in PaintItems)
        {
            // With no shape given, Item falls back to a plain sphere. The tune callback then hands
            // over the colour list.
            Item<ItemPaint>(root, "Paint", at, null, item => item.allColors = PaintColors);
        }
        var repair = new Material("Repair") { Color = RepairColor };
        foreach (var at in RepairItems)
        {
            Item<ItemRepair>(root, "Repair", at, mesh => CrossMesh(mesh, repair), null);
        }
        var newCar = new Material("New Car") { Color = NewCarColor };
        Item<ItemNewCar>(root, "New Car", NewCarItem, mesh => CarMesh(mesh, newCar), null);
    }

    /// <summary>An item on a "StuntItem" trigger: its mesh floats above a glowing ring.</summary>
    private static T Item<T>(GameObject root, string name, Vector3 at, Action<GameObject>? shape, Action<T>? tune) where T : BaseItem, new()
    {
        var go = new GameObject(name, root.Transform) { Tag = BaseItem.Tag };
        go.Transform.Position = at;
        // The box stands on the item's origin and reaches 4 m up, so it spans the mesh at 1.7 m as
        // well as the ground below it.
        go.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(3.2f, 4f, 3.2f);
            b.Center = new Vector3(0f, 2f, 0f);
            b.IsTrigger = true;
        });
        GameObject mesh;
        // Either branch must leave one transform for the item to hold: the sphere itself, or an
        // empty node under which the shape callback hangs its parts. The height is set after the
        // branch, so shapes are built around their own origin.
        if (shape is null)
        {
            mesh = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Mesh", go.Transform, new Material(name));
            mesh.Transform.LocalScale = new Vector3(1.4f);
        }
        else
        {
            mesh = new GameObject("Mesh", go.Transform);
            shape(mesh);
        }
        mesh.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        var ring = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Glow", go.Transform, new Material(name + " Glow") { Color = new Color(1f, 1f, 1f, 0.35f) });
        ring.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        ring.Transform.LocalScale = new Vector3(2.6f, 0.02f, 2.6f);
        // The two transforms are set before tune runs, so a callback may rely on them or replace
        // them.
        return go.AddComponent<T>(item =>
        {
            item.itemMeshT = mesh.Transform;
            item.particleT = ring.Transform;
            tune?.Invoke(item);
        });
    }

    private static void StarMesh(GameObject mesh, Material material)
    {
        // Two squares turned against each other make an eight-pointed star.
        for (var i = 0; i < 2; i++)
        {
            var point = Primitives.CreatePrimitive(PrimitiveType.Cube, "Point", mesh.Transform, material);
            // The turn is about Z, so the star lies in the XY plane and shows its face along Z.
            // Its points reach about 0.85 m from the centre, half the diagonal of a 1.2 m square.
            point.Transform.LocalRotation = Rotation.Euler(0f, 0f, 45f * i);
            point.Transform.LocalScale = new Vector3(1.2f, 1.2f, 0.3f);
        }
    }

    private static void CrossMesh(GameObject mesh, Material material)
    {
        // Bar and post are the same beam laid across and upright; they share the cube in the
        // middle.
        var bar = Primitives.CreatePrimitive(PrimitiveType.Cube, "Bar", mesh.Transform, material);
        bar.Transform.LocalScale = new Vector3(1.5f, 0.5f, 0.5f);
        var post = Primitives.CreatePrimitive(PrimitiveType.Cube, "Post", mesh.Transform, material);
        post.Transform.LocalScale = new Vector3(0.5f, 1.5f, 0.5f);
    }

    private static void CarMesh(GameObject mesh, Material material)
    {
        var body = Primitives.CreatePrimitive(PrimitiveType.Cube, "Body", mesh.Transform, material);
        body.Transform.LocalScale = new Vector3(1f, 0.45f, 1.9f);
        var cabin = Primitives.CreatePrimitive(PrimitiveType.Cube, "Cabin", mesh.Transform, new Material("New Car Cabin") { Color = new Color(0.1f, 0.15f, 0.25f) });
        // The cabin's underside is at 0.38 - 0.175 = 0.205, a little below the body's top at
        // 0.225, so no gap shows between them.
        cabin.Transform.LocalPosition = new Vector3(0f, 0.38f, -0.1f);
        cabin.Transform.LocalScale = new Vector3(0.85f, 0.35f, 0.95f);
        var tyre = new Material("New Car Tyre") { Color = new Color(0.08f, 0.08f, 0.08f) };
        for (var i = 0; i < 4; i++)
        {
            var wheel = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Wheel", mesh.Transform, tyre);
            // Bit 0 of i picks the side and i < 2 the front pair. At ±0.52 the wheels sit just
            // outside the body's half width of 0.5 and so stay visible.
            wheel.Transform.LocalPosition = new Vector3((i & 1) == 0 ? -0.52f : 0.52f, -0.22f, i < 2 ? 0.6f : -0.6f);
            wheel.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            wheel.Transform.LocalScale = new Vector3(0.45f, 0.1f, 0.45f);
        }
    }

    /// <summary>Stands, flags and cones along the walls, on the decoration layer that cameras cull beyond 125 m.</summary>
    private static void Decoration(GameObject root)
    {
        var seats = new Material("Stand Seats") { Color = new Color(0.2f, 0.35f, 0.75f) };
        var frame = new Material("Stand Frame") { Color = new Color(0.55f, 0.55f, 0.6f) };
        float[] sides = [-1f, 1f];
        foreach (var side in sides)
        {
            for (var s = 0; s < 3; s++)
            {
                // Gives centres at -60, 0 and 60, which leaves 20 m between stands that are 40 m
                // wide.
                var x = -60f + s * 60f;
                for (var step = 0; step < 4; step++)
                {
                    // Each tier moves up by its own height and out by its own depth, so the steps
                    // meet without gap or overlap. The lowest spans 3.9 to 5.1 m and so shows over
                    // the 4 m wall; the top one is centred at 8.1 m.
                    var tier = Block(root, $"Stand {side},{s},{step}", new Vector3(x, 4.5f + step * 1.2f, side * (HalfSize + 7f + step * 1.6f)), new Vector3(40f, 1.2f, 1.6f), step % 2 == 0 ? seats : frame, false);
                    tier.Layer = RaceLayers.StuntDecoration;
                }
            }
        }
        var pole = new Material("Flag Pole") { Color = new Color(0.85f, 0.85f, 0.85f) };
        Color[] flagColors = [new(0.95f, 0.2f, 0.2f), new(1f, 0.85f, 0.1f), new(0.2f, 0.7f, 1f), new(0.3f, 0.85f, 0.35f)];
        for (var i = 0; i < 16; i++)
        {
            // Divides the 188 m between z = -94 and 94 into 15 steps of about 12.5 m, so both ends
            // get a pole. As the sides alternate, poles on one side are about 25 m apart.
            var t = -HalfSize + 6f + i * (HalfSize * 2f - 12f) / 15f;
            var x = i % 2 == 0 ? HalfSize - 1.5f : -HalfSize + 1.5f;
            var mast = Block(root, $"Flag Pole {i}", new Vector3(x, WallHeight + 3f, t), new Vector3(0.2f, 6f, 0.2f), pole, false);
            mast.Layer = RaceLayers.StuntDecoration;
            // The flag starts 0.1 m from the mast's centre, right at its surface. Colours repeat
            // every four poles while sides repeat every two, so each side shows only two of the
            // four colours: entries 0 and 2 at +X, 1 and 3 at -X.
            var flag = Block(root, $"Flag {i}", new Vector3(x, WallHeight + 5.3f, t + 0.9f), new Vector3(0.05f, 1.1f, 1.6f), new Material("Flag") { Color = flagColors[i % flagColors.Length] }, false);
            flag.Layer = RaceLayers.StuntDecoration;
        }
        var cone = new Material("Cone") { Color = new Color(1f, 0.45f, 0.05f) };
        foreach (var ramp in Ramps)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var marker = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Cone", root.Transform, cone);
                marker.Layer = RaceLayers.StuntDecoration;
                // The ramps are 9 m wide, so 5.5 m puts the cone's centre 1 m outside the edge,
                // and 1 m before the foot.
                marker.Transform.Position = ramp.Foot + new Vector3(side * 5.5f, 0.4f, -1f);
                marker.Transform.LocalScale = new Vector3(0.6f, 0.4f, 0.6f);
            }
        }
    }

    /// <summary>
    /// Two overloads pass on to RoadGrid: this one takes a colour, the other a material that many
    /// blocks can share, as the stands do. Only the walls, ramp slabs and ramp supports ask for
    /// collision.
    /// </summary>
    private static GameObject Block(GameObject root, string name, Vector3 position, Vector3 size, Color color, bool collide) =>
        RoadGrid.Block(root, name, position, size, color, collide);

    private static GameObject Block(GameObject root, string name, Vector3 position, Vector3 size, Material material, bool collide) =>
        RoadGrid.Block(root, name, position, size, material, collide);
}
