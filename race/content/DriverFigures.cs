/*
 * Makes driver templates from boxes and a sphere. Register goes through Looks and stores one build
 * callback per driver type; Build runs when that callback is invoked with a root object. Limb
 * creates each arm and leg as a chain of joints with a LimbIK solver on the upper one, and returns
 * the solver and the end of the chain. Hand adds a hand to each wrist, and Build passes solvers,
 * hands and the "Root" object to DriverContainer at the end.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE.Content;

/// <summary>The seated driver figures: a torso and head on "Root", two-bone arms and legs whose solvers reach for the car's goals.</summary>
public static class DriverFigures
{
    /// <summary>
    /// The type doubles as the template address, so each type should appear once: a second entry
    /// for it would be skipped by Register.
    /// </summary>
    private static readonly (DriverType Type, Color Shirt, Color Skin)[] Looks =
    [
        (DriverType.StreetDriver1, new Color(0.2f, 0.35f, 0.75f), new Color(0.93f, 0.76f, 0.62f)),
        (DriverType.StreetDriver2, new Color(0.75f, 0.25f, 0.2f), new Color(0.62f, 0.45f, 0.33f)),
        (DriverType.StreetDriver3, new Color(0.2f, 0.6f, 0.3f), new Color(0.4f, 0.28f, 0.2f)),
        (DriverType.DummyHuman, new Color(0.95f, 0.75f, 0.1f), new Color(0.95f, 0.75f, 0.1f)),
    ];

    /// <summary>Registers each figure's template under the address named like its driver type.</summary>
    public static void Register(GameHost host)
    {
        foreach (var (type, shirt, skin) in Looks)
        {
            var address = type.ToString();
            // An address that is already registered is left alone, so calling Register again adds
            // nothing twice.
            if (!host.Templates.Contains(address))
            {
                host.Templates.Register(address, root => Build(root, shirt, skin));
            }
        }
    }

    private static void Build(GameObject root, Color shirtColor, Color skinColor)
    {
        // Made on each call, so two figures built from one template start with materials of their
        // own.
        var shirt = new Material("Shirt") { Color = shirtColor };
        var skin = new Material("Skin") { Color = skinColor };
        var trousers = new Material("Trousers") { Color = new Color(0.15f, 0.16f, 0.2f) };
        var figure = new GameObject("Root", root.Transform);
        Box(figure, "Hips", new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.14f, 0.3f), trousers);
        Box(figure, "Torso", new Vector3(0f, 0.4f, -0.04f), new Vector3(0.38f, 0.5f, 0.22f), shirt);
        var head = Primitives.CreatePrimitive(PrimitiveType.Sphere, "Head", figure.Transform, skin);
        head.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.02f);
        head.Transform.LocalScale = new Vector3(0.22f, 0.26f, 0.24f);
        // The last vector is the bend hint: down for the elbows here, up for the knees below. The
        // two lengths give a reach of 0.54 from shoulder to wrist.
        var (leftArm, leftWrist) = Limb(figure, "Left Arm", new Vector3(-0.23f, 0.6f, -0.04f), 0.28f, 0.26f, shirt, skin, new Vector3(0f, -1f, 0f));
        var (rightArm, rightWrist) = Limb(figure, "Right Arm", new Vector3(0.23f, 0.6f, -0.04f), 0.28f, 0.26f, shirt, skin, new Vector3(0f, -1f, 0f));
        // Hands go on the arms only, so the end transform of a leg is dropped.
        var (leftLeg, _) = Limb(figure, "Left Leg", new Vector3(-0.1f, 0.05f, 0.05f), 0.42f, 0.42f, trousers, trousers, new Vector3(0f, 1f, 0f));
        var (rightLeg, _) = Limb(figure, "Right Leg", new Vector3(0.1f, 0.05f, 0.05f), 0.42f, 0.42f, trousers, trousers, new Vector3(0f, 1f, 0f));
        var leftHand = Hand(leftWrist, skin);
        var rightHand = Hand(rightWrist, skin);
        var lod = root.AddComponent<LodGroup>(l => l.levels = [figure]);
        root.AddComponent<DriverContainer>(c =>
        {
            c.leftArmIK = leftArm;
            c.rightArmIK = rightArm;
            c.leftLegIK = leftLeg;
            c.rightLegIK = rightLeg;
            c.lodGroup = lod;
            // The keys come from CarDriverQ, so both sides keep the same names.
            c.references =
            [
                new ObjectReference(CarDriverQ.RootKey, figure.Transform),
                new ObjectReference(CarDriverQ.LeftHandKey, leftHand),
                new ObjectReference(CarDriverQ.RightHandKey, rightHand),
            ];
        });
    }

    private static (LimbIK Solver, Transform End) Limb(GameObject figure, string name, Vector3 joint, float upperLength, float lowerLength, Material upperMaterial, Material endMaterial, Vector3 bend)
    {
        // Each joint is a child of the one before and its mesh hangs along negative y, so turning
        // a joint carries everything below it. With an upper length of 0.28 the box is centred at
        // -0.14 and ends at -0.28, where the lower joint begins.
        var upper = new GameObject(name, figure.Transform, joint).Transform;
        Box(upper.GameObject, "Upper", new Vector3(0f, -upperLength / 2f, 0f), new Vector3(0.1f, upperLength, 0.1f), upperMaterial);
        var lower = new GameObject("Lower", upper, new Vector3(0f, -upperLength, 0f)).Transform;
        Box(lower.GameObject, "Lower Mesh", new Vector3(0f, -lowerLength / 2f, 0f), new Vector3(0.09f, lowerLength, 0.09f), upperMaterial);
        var end = new GameObject("End", lower, new Vector3(0f, -lowerLength, 0f)).Transform;
        Box(end.GameObject, "End Mesh", Vector3.Zero, new Vector3(0.09f, 0.09f, 0.12f), endMaterial);
        var solver = upper.GameObject.AddComponent<LimbIK>(ik =>
        {
            ik.upper = upper;
            ik.lower = lower;
            ik.end = end;
            ik.bendHint = bend;
        });
        return (solver, end);
    }

    /// <summary>A hand at the wrist with a thumb and fingers, the bones the car's grip pose is copied onto.</summary>
    private static Transform Hand(Transform wrist, Material skin)
    {
        var hand = new GameObject("Hand", wrist).Transform;
        // Empty bone objects hold the meshes as children, because Box scales the object it
        // creates; a scaled bone would distort whatever hangs below it.
        var thumb = new GameObject("Thumb", hand);
        Box(thumb, "Thumb Mesh", new Vector3(0f, 0f, 0.05f), new Vector3(0.03f, 0.03f, 0.07f), skin);
        var fingers = new GameObject("Fingers", hand);
        Box(fingers, "Fingers Mesh", new Vector3(0f, -0.05f, 0f), new Vector3(0.08f, 0.08f, 0.03f), skin);
        return hand;
    }

    private static void Box(GameObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var box = Primitives.CreatePrimitive(PrimitiveType.Cube, name, parent.Transform, material);
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = size;
    }
}
