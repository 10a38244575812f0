/*
 * Builds the whole scene from primitives in code, with Build as the entry point. Build sets sky,
 * light and fog, lays the floor and dressing, places the breakables, and then creates the spline
 * before the octopus, which needs it. Octopus returns its trigger collider, which Build stores as
 * a reference in the scene's object container; the scope object comes last. Shape makes the pieces
 * for breakables, dressing and octopus alike. Positions and angles come from fixed tables and loop
 * indices, so each build gives the same layout.
 */
using System.Numerics;
using Quorvex.CUSTOM.Abyssor;
using Quorvex.CUSTOM.Vantorel;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE.Content;

/// <summary>
/// The octopus scene: a sandy sea floor in blue-green haze, rocks and weed, a dozen breakable things on "Intact" and an
/// octopus swimming a closed loop through them with its detector sphere.
/// </summary>
public static class AbyssorSceneContent
{
    public const string Name = VNGameFlowManager.SceneName;

    private static readonly Material Sand = Lit("Sand", new Color(0.76f, 0.68f, 0.5f));
    private static readonly Material Rock = Lit("Rock", new Color(0.35f, 0.38f, 0.4f));
    private static readonly Material Weed = Lit("Weed", new Color(0.15f, 0.55f, 0.3f));
    private static readonly Material Clay = Lit("Amphora", new Color(0.72f, 0.38f, 0.2f));
    private static readonly Material Crate = Lit("Crate", new Color(0.5f, 0.36f, 0.2f));
    private static readonly Material Coral = Lit("Coral", new Color(0.95f, 0.45f, 0.55f));
    private static readonly Material Shell = Lit("Shell", new Color(0.92f, 0.86f, 0.8f));
    private static readonly Material Pearl = Lit("Pearl", new Color(0.95f, 0.95f, 1f));
    private static readonly Material OctopusSkin = Lit("Octopus", new Color(0.62f, 0.2f, 0.62f));
    private static readonly Material Eye = Lit("Eye", new Color(0.98f, 0.95f, 0.6f));
    private static readonly Material Detector = new("Detector", ShaderKind.Unlit) { Color = new Color(0.5f, 0.9f, 1f, 0.18f) };

    private static Material Lit(string name, Color color) => new(name) { Color = color };

    /// <summary>
    /// Selects the branch in Breakable, and its name becomes part of the object's name, such as
    /// "Crate 1".
    /// </summary>
    private enum Kind
    {
        Amphora,
        Crate,
        Coral,
        Clam,
    }

    public static void Build(Scene scene)
    {
        var render = RenderSettings.Current;
        render.SkyTopColor = new Color(0.02f, 0.1f, 0.22f);
        render.SkyHorizonColor = new Color(0.05f, 0.32f, 0.42f);
        render.SkyBottomColor = new Color(0.04f, 0.2f, 0.26f);
        render.AmbientLight = new Color(0.3f, 0.42f, 0.48f);
        render.Fog = true;
        render.FogMode = FogMode.Linear;
        render.FogColor = new Color(0.05f, 0.3f, 0.38f);
        // Linear fog is absent up to 12 units, half strength at 41 and complete at 70, well inside
        // the camera's far plane of 200.
        render.FogStartDistance = 12f;
        render.FogEndDistance = 70f;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(70f, -20f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = new Color(0.65f, 0.85f, 0.95f);
        });

        var floor = Primitives.CreatePrimitive(PrimitiveType.Plane, "Sea Floor", null, Sand);
        floor.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        Dress();

        var things = new GameObject("Breakables").Transform;
        // Eleven of the twelve spots have a spline knot within about 1.2 units in x and z, such as
        // the clam at (5, -6) and the knot at (4.5, -6); the crate at (10, 2) lies beside the
        // stretch between two knots. Move a spot and its knot together to keep them close.
        var spots = new (Kind kind, Vector3 at)[]
        {
            (Kind.Amphora, new(-9f, 0f, 4f)), (Kind.Crate, new(-6f, 0f, 9f)), (Kind.Coral, new(-1f, 0f, 11f)),
            (Kind.Clam, new(4f, 0f, 10f)), (Kind.Amphora, new(8.5f, 0f, 7f)), (Kind.Crate, new(10f, 0f, 2f)),
            (Kind.Coral, new(9f, 0f, -3f)), (Kind.Clam, new(5f, 0f, -6f)), (Kind.Amphora, new(0f, 0f, -7.5f)),
            (Kind.Crate, new(-5f, 0f, -6f)), (Kind.Coral, new(-9.5f, 0f, -2f)), (Kind.Clam, new(-2f, 0f, 3f)),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            Breakable(things, spots[i].kind, i, spots[i].at);
        }

        var path = new GameObject("Octopus Path").AddComponent<SplineContainer>();
        path.Spline = new Spline(
        [
            new(0f, 1.3f, -1f), new(-8f, 1.2f, 4f), new(-5f, 1.2f, 8.5f), new(0f, 1.4f, 10.5f), new(4.5f, 1.2f, 9.5f), new(9f, 1.2f, 6f),
            new(9.5f, 1.4f, -2.5f), new(4.5f, 1.2f, -6f), new(-0.5f, 1.2f, -7f), new(-5.5f, 1.4f, -5.5f),
            new(-9f, 1.2f, -2f), new(-3f, 1.2f, 2.5f), new(1.5f, 1.3f, 1f),
        ]);
        var detector = Octopus(path);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // From a height of 15, a pitch of 33 degrees meets the floor about 23 units ahead, near z
        // = 1, so the view is centred among the breakables.
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -22f), Rotation.Euler(33f, 0f, 0f));
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClipPlane = 200f;
            c.ClearFlags = CameraClearFlags.Skybox;
        });

        var objects = new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        objects.references.Add(new ObjectReference("DetectCol", detector));
        // RaceSceneScope looks for a RaceSceneObjectContainer in the hierarchy and throws without
        // its assets, so that container exists first and the assets are set in the callback.
        new GameObject("SceneScope").AddComponent<AbyssorSceneScope>(scope => scope.sceneAssetContainer = new RaceSceneAssetContainer
        {
            Name = "AbyssorSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new RaceCrossSceneData { Name = "RaceCrossSceneData" },
            pContainerGroups = RacePlayerTemplates.Groups(),
        });
    }

    /// <summary>A parent holding the intact version (child 0, collider on "Intact") and the broken one (child 1, hidden).</summary>
    private static void Breakable(Transform parent, Kind kind, int index, Vector3 at)
    {
        var root = new GameObject($"{kind} {index}", parent);
        // The index sets the turn as well as the name: spot 3 is "Clam 3", turned 111 degrees, so
        // things of one kind do not all face the same way.
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, index * 37f, 0f));
        var intact = new GameObject("Intact", root.Transform) { Layer = RaceLayers.Intact };
        var broken = new GameObject("Broken", root.Transform);
        // Collider height, kept by the amphora and the coral; the crate lowers it to 1.2 and the
        // clam to 0.8.
        var height = 1.6f;
        switch (kind)
        {
            case Kind.Amphora:
                Shape(intact.Transform, PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.2f, 1f), Clay);
                Shape(intact.Transform, PrimitiveType.Cylinder, new Vector3(0f, 1.35f, 0f), new Vector3(0.35f, 0.3f, 0.35f), Clay);
                Shards(broken.Transform, Clay, 5, 0.4f);
                break;
            case Kind.Crate:
                Shape(intact.Transform, PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Crate);
                Shards(broken.Transform, Crate, 4, 0.6f, flat: true);
                height = 1.2f;
                break;
            case Kind.Coral:
                Shape(intact.Transform, PrimitiveType.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.3f, 0.8f, 0.3f), Coral);
                Shape(intact.Transform, PrimitiveType.Cylinder, new Vector3(0.35f, 1.2f, 0f), new Vector3(0.2f, 0.45f, 0.2f), Coral).LocalRotation = Rotation.Euler(0f, 0f, -35f);
                Shape(intact.Transform, PrimitiveType.Cylinder, new Vector3(-0.3f, 1.05f, 0.1f), new Vector3(0.2f, 0.4f, 0.2f), Coral).LocalRotation = Rotation.Euler(20f, 0f, 35f);
                Shards(broken.Transform, Coral, 4, 0.3f);
                break;
            // Takes the clam, and would also take a kind added to the enum without a case of its
            // own.
            default:
                Shape(intact.Transform, PrimitiveType.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.7f, 1.1f), Shell);
                Shape(intact.Transform, PrimitiveType.Sphere, new Vector3(0f, 0.45f, 0.35f), new Vector3(0.3f, 0.3f, 0.3f), Pearl);
                Shards(broken.Transform, Shell, 2, 0.65f, flat: true);
                // The pearl lies about 1.08 from the middle, farther out than the two shell pieces
                // at 0.45 and 0.65, and lower than in the intact clam.
                Shape(broken.Transform, PrimitiveType.Sphere, new Vector3(0.9f, 0.15f, 0.6f), new Vector3(0.3f, 0.3f, 0.3f), Pearl);
                height = 0.8f;
                break;
        }
        intact.AddComponent<BoxCollider>(c =>
        {
            // Centred at half its height, the box stands on the ground: height 0.8 gives a centre
            // of 0.4 and a span from 0 to 0.8.
            c.Size = new Vector3(1.2f, height, 1.2f);
            c.Center = new Vector3(0f, height * 0.5f, 0f);
        });
        broken.SetActive(false);
        root.AddComponent<DestructibleProp>(p =>
        {
            p.intactT = intact.Transform;
            p.fracturedT = broken.Transform;
        });
    }

    /// <summary>Pieces lying tipped over round the spot where the thing stood.</summary>
    private static void Shards(Transform parent, Material material, int count, float size, bool flat = false)
    {
        for (var i = 0; i < count; i++)
        {
            // Even steps round the circle, starting at 0.4 radians: five pieces are 72 degrees
            // apart. The distance then alternates, 0.45 for even and 0.65 for odd pieces, which
            // breaks up the ring.
            var angle = i * MathF.Tau / count + 0.4f;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (0.45f + 0.2f * (i % 2));
            var piece = Shape(parent, flat ? PrimitiveType.Cube : PrimitiveType.Sphere, at + new Vector3(0f, size * 0.2f, 0f),
                flat ? new Vector3(size, size * 0.15f, size * 0.8f) : new Vector3(size, size * 0.45f, size * 0.7f), material);
            // The last angle is a remainder of 30, so it stays below 30 degrees: pieces 1 to 4 get
            // 11, 22, 3 and 14.
            piece.LocalRotation = Rotation.Euler(i * 23f, i * 71f, i * 41f % 30f);
        }
    }

    /// <summary>
    /// Coordinates are local to the parent, so a prop's shapes move and turn with its root. The
    /// transform is returned for callers that add a rotation.
    /// </summary>
    private static Transform Shape(Transform parent, PrimitiveType type, Vector3 at, Vector3 scale, Material material)
    {
        var shape = Primitives.CreatePrimitive(type, type.ToString(), parent, material);
        shape.Transform.LocalPosition = at;
        shape.Transform.LocalScale = scale;
        return shape.Transform;
    }

    /// <summary>Rocks, weed and starfish that nothing breaks.</summary>
    private static void Dress()
    {
        var dressing = new GameObject("Dressing").Transform;
        for (var i = 0; i < 14; i++)
        {
            var angle = i * 0.9f;
            // The radius cycles through 14, 18 and 22, outside the breakables, the farthest of
            // which stands about 11 from the centre. The width uses the same remainder, so farther
            // rocks are wider: 2, 3 and 4.
            var radius = 14f + (i % 3) * 4f;
            var rock = Shape(dressing, PrimitiveType.Sphere, new Vector3(MathF.Cos(angle) * radius, 0.3f, MathF.Sin(angle) * radius),
                new Vector3(2f + i % 3, 1.2f + (i % 2) * 0.8f, 1.8f + (i % 4) * 0.5f), Rock);
            rock.LocalRotation = Rotation.Euler(0f, i * 47f, 0f);
        }
        for (var i = 0; i < 24; i++)
        {
            // 2.4 radians is about 137.5 degrees, the golden angle, which keeps the blades from
            // lining up in spokes while the radius grows from 3 to 19.1.
            var angle = i * 2.4f;
            var radius = 3f + i * 0.7f;
            // The centre stays at 0.9 for each height: a 1.8 blade just reaches the floor, and a
            // 3.0 blade runs from -0.6 to 2.4 before it is tilted.
            var blade = Shape(dressing, PrimitiveType.Cube, new Vector3(MathF.Cos(angle) * radius, 0.9f, MathF.Sin(angle) * radius),
                new Vector3(0.12f, 1.8f + (i % 3) * 0.6f, 0.12f), Weed);
            blade.LocalRotation = Rotation.Euler(i % 2 == 0 ? 8f : -6f, i * 30f, i % 3 == 0 ? 10f : -5f);
        }
        for (var i = 0; i < 5; i++)
        {
            var star = new GameObject("Starfish " + i, dressing);
            star.Transform.Position = new Vector3(-12f + i * 6f, 0.08f, -11f + (i % 2) * 3f);
            for (var arm = 0; arm < 5; arm++)
            {
                // Starts at the centre and is moved once its rotation is known: 0.35 along its own
                // length of 0.9 leaves the inner end 0.1 past the centre, so the arms overlap
                // there.
                var limb = Shape(star.Transform, PrimitiveType.Cube, Vector3.Zero, new Vector3(0.18f, 0.08f, 0.9f), Coral);
                limb.LocalRotation = Rotation.Euler(0f, arm * 72f, 0f);
                limb.LocalPosition = limb.LocalRotation.Rotate(new Vector3(0f, 0f, 0.35f));
            }
            star.AddComponent<AutoRotate>(r => r.RotateAngle = new Vector3(0f, 12f + i * 4f, 0f));
        }
    }

    /// <summary>The octopus: a head, eyes and eight arms round its detector sphere, swimming the path.</summary>
    private static SphereCollider Octopus(SplineContainer path)
    {
        var octopus = new GameObject("Octopus");
        Shape(octopus.Transform, PrimitiveType.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 1.5f, 1.3f), OctopusSkin);
        Shape(octopus.Transform, PrimitiveType.Sphere, new Vector3(-0.3f, 0.9f, 0.55f), new Vector3(0.3f, 0.35f, 0.3f), Eye);
        Shape(octopus.Transform, PrimitiveType.Sphere, new Vector3(0.3f, 0.9f, 0.55f), new Vector3(0.3f, 0.35f, 0.3f), Eye);
        for (var arm = 0; arm < 8; arm++)
        {
            var limb = Shape(octopus.Transform, PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.22f, 0.55f, 0.22f), OctopusSkin);
            var turn = Rotation.Euler(0f, arm * 45f, 0f);
            // The 60 degree tilt applies first and the turn second, so each arm leans the same way
            // relative to its own direction. The same turn places the arm, so arm 2 sits a quarter
            // of the way round.
            limb.LocalRotation = turn * Rotation.Euler(60f, 0f, 0f);
            limb.LocalPosition = turn.Rotate(new Vector3(0f, 0.05f, 0.6f));
        }
        var sensor = Primitives.CreatePrimitive(PrimitiveType.Sphere, "DetectCol", octopus.Transform, Detector);
        sensor.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // The collider's radius of 0.5 grows with this scale to 1.6, so the trigger and the
        // visible ball match.
        sensor.Transform.LocalScale = new Vector3(3.2f);
        var detector = sensor.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.5f;
        });
        octopus.AddComponent<OctopusSwim>(s => s.path = path);
        return detector;
    }
}
