/*
 * Builds each prop as one object tree holding the same shape twice: a whole version under "Entire"
 * and separate rigid bodies under "Parts". Cone, Fence and Barrel only supply a table of parts and
 * a few sizes; Build turns that table into both versions, adds the trigger and the shadow, and
 * hands the references to a CommonDestructibleProp on the root. Mesh makes the visible piece for
 * both versions, so a loose part starts exactly where its whole counterpart stood.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>The smashable props: a traffic cone, a wooden fence and an oil barrel, each whole and in loose parts.</summary>
public static class RacePropContent
{
    private static readonly Material ConeOrange = Lit("Cone", new Color(1f, 0.42f, 0.05f));
    private static readonly Material ConeWhite = Lit("Cone Band", new Color(0.95f, 0.95f, 0.95f));
    private static readonly Material ConeBase = Lit("Cone Base", new Color(0.15f, 0.15f, 0.15f));
    private static readonly Material Wood = Lit("Fence Wood", new Color(0.62f, 0.42f, 0.24f));
    private static readonly Material WoodDark = Lit("Fence Post", new Color(0.45f, 0.3f, 0.17f));
    private static readonly Material BarrelBlue = Lit("Barrel", new Color(0.12f, 0.35f, 0.75f));
    private static readonly Material BarrelHoop = Lit("Barrel Hoop", new Color(0.7f, 0.72f, 0.75f));
    /// <summary>
    /// Black at 35 % opacity and unlit, so the shadow keeps one tone whatever the lighting.
    /// </summary>
    private static readonly Material Shadow = new("Prop Shadow", ShaderKind.Unlit) { Color = new Color(0f, 0f, 0f, 0.35f) };

    /// <summary>One loose part: a box or an upright cylinder with its centre and size in the prop's space.</summary>
    private readonly record struct Part(string Name, bool Round, Vector3 At, Vector3 Size, Material Material, float Mass);

    private static Material Lit(string name, Color color) => new(name) { Color = color };

    /// <summary>
    /// The parts stack without gaps: base to 0.06, lower to 0.34, band to 0.5, tip to 0.74. Moving
    /// or resizing one means shifting those above it.
    /// </summary>
    public static CommonDestructibleProp Cone(Transform? parent, Vector3 position) =>
        Build("Cone", parent, position, 0f, Quorvex.Sounds.StoneDestruct, new Vector3(0.7f, 0.9f, 0.7f), 0.45f,
        [
            new("Base", false, new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), ConeBase, 0.5f),
            new("Lower", true, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.28f, 0.4f), ConeOrange, 0.4f),
            new("Band", true, new Vector3(0f, 0.42f, 0f), new Vector3(0.3f, 0.16f, 0.3f), ConeWhite, 0.3f),
            new("Tip", true, new Vector3(0f, 0.62f, 0f), new Vector3(0.2f, 0.24f, 0.2f), ConeOrange, 0.2f),
        ]);

    /// <summary>
    /// The only prop with a heading, as its long side runs along local X. Posts are 1.2 high and
    /// centred at 0.6, so they stand on the ground.
    /// </summary>
    public static CommonDestructibleProp Fence(Transform? parent, Vector3 position, float heading) =>
        Build("Fence", parent, position, heading, Quorvex.Sounds.TreeDestruct, new Vector3(3.2f, 1.3f, 0.6f), 1.7f,
        [
            new("Post L", false, new Vector3(-1.4f, 0.6f, 0f), new Vector3(0.16f, 1.2f, 0.16f), WoodDark, 2f),
            new("Post R", false, new Vector3(1.4f, 0.6f, 0f), new Vector3(0.16f, 1.2f, 0.16f), WoodDark, 2f),
            new("Plank Low", false, new Vector3(0f, 0.35f, 0f), new Vector3(3f, 0.18f, 0.06f), Wood, 1.5f),
            new("Plank Mid", false, new Vector3(0f, 0.7f, 0f), new Vector3(3f, 0.18f, 0.06f), Wood, 1.5f),
            new("Plank High", false, new Vector3(0f, 1.05f, 0f), new Vector3(3f, 0.18f, 0.06f), Wood, 1.5f),
        ]);

    /// <summary>
    /// The hoop is 0.04 wider than the two halves, so it shows over the seam at 0.5 where they
    /// meet.
    /// </summary>
    public static CommonDestructibleProp Barrel(Transform? parent, Vector3 position) =>
        Build("Barrel", parent, position, 0f, Quorvex.Sounds.MetalDestruct, new Vector3(0.9f, 1.1f, 0.9f), 0.55f,
        [
            new("Lower", true, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f), BarrelBlue, 3f),
            new("Upper", true, new Vector3(0f, 0.75f, 0f), new Vector3(0.7f, 0.5f, 0.7f), BarrelBlue, 3f),
            new("Hoop", true, new Vector3(0f, 0.5f, 0f), new Vector3(0.74f, 0.06f, 0.74f), BarrelHoop, 0.5f),
            new("Lid", true, new Vector3(0f, 1.02f, 0f), new Vector3(0.72f, 0.04f, 0.72f), BarrelHoop, 0.5f),
        ]);

    /// <summary>
    /// The prop's tree: the tagged root; its whole version with the trigger a car breaks it through; the loose parts,
    /// hidden until the hit; and a flat shadow on the ground.
    /// </summary>
    private static CommonDestructibleProp Build(string name, Transform? parent, Vector3 position, float heading, Quorvex.Sounds sound,
        Vector3 triggerSize, float shadowRadius, Part[] parts)
    {
        // Loose parts bounce off the road and each other but never steer the car that smashed them.
        PhysicsWorld.Current.Layers.IgnoreLayerCollision(VehicleContent.PropLayer, VehicleContent.VehicleLayer);
        // The tag sits on the root, while the trigger collider is on the child "Entire".
        var root = new GameObject(name, parent) { Tag = RaceLayers.DestructibleTag };
        root.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, heading, 0f));

        var entire = new GameObject("Entire", root.Transform);
        entire.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = triggerSize;
            // The prop's origin is on the ground, so the box is lifted by half its height: the
            // cone's 0.9 gives a centre of 0.45 and a span from 0 to 0.9.
            c.Center = new Vector3(0f, triggerSize.Y * 0.5f, 0f);
        });
        foreach (var part in parts)
        {
            Mesh(part, entire.Transform);
        }

        var loose = new GameObject("Parts", root.Transform);
        var rigids = new Rigidbody[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var piece = Mesh(parts[i], loose.Transform);
            // The layer is what makes the collision exemption above apply to the piece.
            piece.Layer = VehicleContent.PropLayer;
            // The collider size is in the piece's own space and gets multiplied by its scale. A
            // cylinder mesh is 2 high, hence the 2 in Y: the cone's lower part has Y scale 0.14,
            // giving 0.28 again. The callback reads parts[i] when it runs, so it has to run before
            // i advances.
            piece.AddComponent<BoxCollider>(c => c.Size = parts[i].Round ? new Vector3(1f, 2f, 1f) : Vector3.One);
            var mass = parts[i].Mass;
            rigids[i] = piece.AddComponent<Rigidbody>(b => b.Mass = mass);
        }
        loose.SetActive(false);

        var shadow = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Shadow", root.Transform, Shadow);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        // A trigger less than half as deep as it is wide narrows the shadow to 40 % in Z. The
        // fence (0.6 against 1.6) gets 3.4 by 1.36, the cone (0.7 against 0.35) a round 0.9.
        shadow.Transform.LocalScale = new Vector3(shadowRadius * 2f, 0.005f, shadowRadius * 2f * (triggerSize.Z < triggerSize.X * 0.5f ? 0.4f : 1f));

        return root.AddComponent<CommonDestructibleProp>(p =>
        {
            p.destructSound = sound;
            p.entireT = entire.Transform;
            p.partsParentT = loose.Transform;
            p.shadowT = shadow.Transform;
            // Same order as the parts table, one body for each entry.
            p.partRigids = rigids;
        });
    }

    private static GameObject Mesh(Part part, Transform parent)
    {
        var piece = Primitives.CreatePrimitive(part.Round ? PrimitiveType.Cylinder : PrimitiveType.Cube, part.Name, parent, part.Material);
        piece.Transform.LocalPosition = part.At;
        // Halves the height of round parts because the cylinder primitive is 2 units tall, whereas
        // the cube is 1.
        piece.Transform.LocalScale = part.Round ? new Vector3(part.Size.X, part.Size.Y * 0.5f, part.Size.Z) : part.Size;
        return piece;
    }
}
