/*
 * Adds the customizer to a car and fills it with the choices a player can switch between. Build
 * hangs one child object per manager under the car's root, and the Spoiler, Siren and DecalSlot
 * helpers create the slots, which start inactive. Sizes and positions come from the tuning plus
 * the width and underside passed in, so those must be the values the body was built with. Decal
 * and neon images are generated in code once and shared by all cars, while spoiler paint belongs
 * to one car.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>
/// Gives a built car its customizer and slots: the body painter, three spoilers with a painted slot, two sirens,
/// four decal locations with three decals and a blank, a neon glow with three colours and a blank, and upgrades.
/// </summary>
public static class CarCustomizerBuilder
{
    /// <summary>
    /// Shared by the struts of all spoilers, so it stays the same when a wing is painted.
    /// </summary>
    private static readonly Material Strut = new("Spoiler Strut") { Color = new Color(0.1f, 0.1f, 0.11f) };
    private static readonly Material SirenRed = Glow("Siren Red", new Color(0.95f, 0.08f, 0.05f));
    private static readonly Material SirenBlue = Glow("Siren Blue", new Color(0.05f, 0.25f, 0.95f));
    private static readonly Material SirenAmber = Glow("Siren Amber", new Color(0.95f, 0.6f, 0.05f));

    /// <summary>The selectable decals, in menu order: stripes, a star and a number.</summary>
    public static readonly Material[] Decals =
    [
        Decal("Decal Stripes", Texture.Generate("Stripes", 64, 32, static (x, y) => (x / 8) % 2 == 0 ? new Color(1f, 1f, 1f, 0.95f) : new Color(0f, 0f, 0f, 0f))),
        Decal("Decal Star", Texture.Generate("Star", 64, 64, Star)),
        Decal("Decal Flame", Texture.Generate("Flame", 64, 32, Flame)),
    ];

    /// <summary>
    /// Fully transparent, so a slot given this material shows nothing while its projector stays in
    /// place.
    /// </summary>
    public static readonly Material DecalBlank = Decal("Decal Blank", Texture.Solid("Blank", new Color(0f, 0f, 0f, 0f)));

    /// <summary>The selectable neon glows, in menu order: cyan, magenta and green.</summary>
    public static readonly Material[] Neons =
    [
        Neon("Neon Cyan", new Color(0.1f, 0.9f, 1f)),
        Neon("Neon Magenta", new Color(1f, 0.15f, 0.85f)),
        Neon("Neon Green", new Color(0.2f, 1f, 0.25f)),
    ];

    /// <summary>
    /// Made with Decal rather than Neon: it needs only a clear texture, not the glow's fading edge.
    /// </summary>
    public static readonly Material NeonBlank = Decal("Neon Blank", Texture.Solid("Blank", new Color(0f, 0f, 0f, 0f)));

    public static void Build(GameObject root, CarTuning tuning, Material paint, float bodyWidth, float bodyBottom)
    {
        var halfLength = tuning.Length / 2f;
        var bodyTop = bodyBottom + tuning.BodyHeight;
        var cabinTop = bodyTop + tuning.CabinHeight;
        // The save name comes from the tuning's name alone, so two cars built from the same tuning
        // share one loadout name.
        var customizer = root.AddComponent<VKD_Customizer>(c => c.saveFileName = tuning.Name + "_Loadout");
        var holder = customizer.Transform;

        var painter = new GameObject("Paints", holder).AddComponent<VKD_Customizer_PaintManager>();
        // Points at the very material the body and roof are drawn with, so painting needs no list
        // of renderers.
        var paint1 = new GameObject("Paint_1", painter.Transform).AddComponent<VKD_Customizer_Paint>(p => p.paintMaterial = paint);
        painter.paints = [paint1];

        var spoilers = new GameObject("Spoilers", holder).AddComponent<VKD_Customizer_SpoilerManager>();
        var rear = -halfLength + 0.2f;
        // The lip lies directly on the body: its centre is 0.03 up and it is 0.06 thick, so it
        // needs no struts. The two wings stand higher and pass a strut height.
        spoilers.spoilers =
        [
            Spoiler(spoilers.Transform, "Lip Spoiler", new Vector3(bodyWidth * 0.92f, 0.06f, 0.22f), new Vector3(0f, bodyTop + 0.03f, rear - 0.05f), 0f),
            Spoiler(spoilers.Transform, "Wing Spoiler", new Vector3(bodyWidth * 0.95f, 0.05f, 0.34f), new Vector3(0f, bodyTop + 0.34f, rear), 0.3f),
            Spoiler(spoilers.Transform, "Tall Wing Spoiler", new Vector3(bodyWidth * 1.02f, 0.06f, 0.4f), new Vector3(0f, bodyTop + 0.55f, rear + 0.05f), 0.52f),
        ];

        var sirens = new GameObject("Sirens", holder).AddComponent<VKD_Customizer_SirenManager>();
        // Sized for the bar, whose lamps are 0.12 high: their underside lands 0.06 above the
        // cabin, exactly on the roof panel. The beacon is 0.2 high and sinks 0.04 into it.
        var roof = new Vector3(0f, cabinTop + 0.12f, tuning.CabinOffset);
        sirens.sirens =
        [
            Siren(sirens.Transform, "Siren Bar", roof, [(new Vector3(-0.28f, 0f, 0f), new Vector3(0.5f, 0.12f, 0.24f), SirenRed), (new Vector3(0.28f, 0f, 0f), new Vector3(0.5f, 0.12f, 0.24f), SirenBlue)]),
            Siren(sirens.Transform, "Siren Beacon", roof, [(Vector3.Zero, new Vector3(0.22f, 0.2f, 0.22f), SirenAmber)]),
        ];

        var decals = new GameObject("Decals", holder).AddComponent<VKD_Customizer_DecalManager>();
        var sideY = bodyBottom + tuning.BodyHeight * 0.45f;
        var sideSize = new Vector3(tuning.Length * 0.45f, tuning.BodyHeight * 0.6f, 1f);
        var endSize = new Vector3(bodyWidth * 0.45f, tuning.BodyHeight * 0.45f, 1f);
        // Each decal floats 0.012 off its panel so the two surfaces do not flicker. The rotations
        // turn each projector's forward axis towards the car: half a turn at the nose, none at the
        // tail, a quarter turn either way on the sides.
        decals.decalFront = DecalSlot(decals.Transform, "Decal Front", new Vector3(0f, sideY, halfLength + 0.012f), Rotation.Euler(0f, 180f, 0f), endSize);
        decals.decalBack = DecalSlot(decals.Transform, "Decal Back", new Vector3(0f, sideY, -halfLength - 0.012f), Quaternion.Identity, endSize);
        decals.decalLeft = DecalSlot(decals.Transform, "Decal Left", new Vector3(-bodyWidth / 2f - 0.012f, sideY, 0f), Rotation.Euler(0f, 90f, 0f), sideSize);
        decals.decalRight = DecalSlot(decals.Transform, "Decal Right", new Vector3(bodyWidth / 2f + 0.012f, sideY, 0f), Rotation.Euler(0f, -90f, 0f), sideSize);
        decals.decals = Decals;
        decals.decal_Null = DecalBlank;

        var neon = new GameObject("Neons", holder).AddComponent<VKD_Customizer_NeonManager>();
        var glow = new GameObject("Neon", neon.Transform, new Vector3(0f, 0.12f, 0f));
        // Tipped to face the road, so the local Y scale below runs along the car's length. The
        // added 1.6 lets the glow reach 0.8 past the body on each side.
        glow.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        glow.Transform.LocalScale = new Vector3(bodyWidth + 1.6f, tuning.Length + 1.6f, 1f);
        glow.AddComponent<VKD_Customizer_Neon>();
        glow.AddComponent<DecalProjector>();
        glow.SetActive(false);
        neon.neons = Neons;
        neon.neon_Null = NeonBlank;

        new GameObject("Wheels", holder).AddComponent<VKD_Customizer_WheelManager>();
        new GameObject("Upgrades", holder).AddComponent<VKD_Customizer_UpgradeManager>();
        new GameObject("Customization", holder).AddComponent<VKD_Customizer_CustomizationManager>();
    }

    private static VKD_Customizer_Spoiler Spoiler(Transform parent, string name, Vector3 size, Vector3 position, float strutHeight)
    {
        var go = new GameObject(name, parent, position);
        // Each wing gets a material of its own, so painting one leaves the other spoilers alone.
        var wing = Primitives.CreatePrimitive(PrimitiveType.Cube, "Wing", go.Transform, new Material(name) { Color = new Color(0.5f, 0.5f, 0.5f) });
        wing.Layer = VehicleContent.VehicleLayer;
        wing.Transform.LocalScale = size;
        // A height of zero means no struts; otherwise one hangs from the wing on each side, 0.3 of
        // its width from the middle.
        if (strutHeight > 0f)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var strut = Primitives.CreatePrimitive(PrimitiveType.Cube, "Strut", go.Transform, Strut);
                // Lowered by half its height, so the strut's top meets the centre of the wing.
                strut.Transform.LocalPosition = new Vector3(side * size.X * 0.3f, -strutHeight / 2f, 0f);
                strut.Transform.LocalScale = new Vector3(0.05f, strutHeight, 0.12f);
            }
        }
        var spoiler = go.AddComponent<VKD_Customizer_Spoiler>(s =>
        {
            s.bodyRenderer = wing.GetComponent<MeshRenderer>();
            s.index = 0;
        });
        // Deactivated last, once the slot is complete; it stays hidden until it is chosen.
        go.SetActive(false);
        return spoiler;
    }

    private static VKD_Customizer_Siren Siren(Transform parent, string name, Vector3 position, (Vector3 At, Vector3 Size, Material Material)[] lamps)
    {
        var go = new GameObject(name, parent, position);
        foreach (var (at, size, material) in lamps)
        {
            var lamp = Primitives.CreatePrimitive(PrimitiveType.Cube, "Lamp", go.Transform, material);
            lamp.Transform.LocalPosition = at;
            lamp.Transform.LocalScale = size;
        }
        var siren = go.AddComponent<VKD_Customizer_Siren>();
        go.SetActive(false);
        return siren;
    }

    private static VKD_Customizer_Decal DecalSlot(Transform parent, string name, Vector3 position, Quaternion rotation, Vector3 size)
    {
        var go = new GameObject(name, parent, position);
        var surface = new GameObject("Projector", go.Transform);
        // Rotation and scale go on the child, which leaves the slot object itself unturned and
        // unscaled.
        surface.Transform.LocalRotation = rotation;
        surface.Transform.LocalScale = size;
        surface.AddComponent<DecalProjector>();
        var decal = go.AddComponent<VKD_Customizer_Decal>();
        go.SetActive(false);
        return decal;
    }

    private static Material Glow(string name, Color color)
    {
        var material = new Material(name) { Color = color };
        material.SetColor(Material.EmissionColorProperty, color * 0.9f);
        return material;
    }

    private static Material Decal(string name, Texture texture) => new(name, ShaderKind.Transparent) { MainTexture = texture };

    private static Material Neon(string name, Color color)
    {
        var glow = Texture.Generate(name, 64, 64, (x, y) =>
        {
            var dx = (x - 31.5f) / 32f;
            var dy = (y - 31.5f) / 32f;
            // The larger of the two offsets gives a square falloff that follows the outline of the
            // stretched quad better than a circle would.
            var edge = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            // Opacity holds at 0.85 up to an edge of 0.25, is 0.55 at 0.5 and reaches zero near
            // 0.96. The outermost pixels, at 0.98, are thus clear and the glow has no hard border.
            return color.WithAlpha(Math.Clamp(1.15f - edge * 1.2f, 0f, 0.85f));
        });
        // An unlit material keeps the glow bright in the dark; the transparent queue draws it
        // after the opaque road so that it can blend.
        var material = new Material(name, ShaderKind.Unlit) { MainTexture = glow, RenderQueue = Material.TransparentQueue };
        return material;
    }

    /// <summary>
    /// Draws a five-pointed star as a polar curve: the outline swings between 0.9 at the tips and
    /// 0.2 in the notches, and cos(5 × angle) peaks five times in a turn. The first tip points
    /// along positive X.
    /// </summary>
    private static Color Star(int x, int y)
    {
        // Subtracting 31.5 centres the 64 pixels evenly, giving -0.98 to 0.98, so the tips at 0.9
        // stay inside the image.
        var dx = (x - 31.5f) / 32f;
        var dy = (y - 31.5f) / 32f;
        var radius = MathF.Sqrt(dx * dx + dy * dy);
        var angle = MathF.Atan2(dy, dx);
        var edge = 0.55f + 0.35f * MathF.Cos(5f * angle);
        return radius < edge ? new Color(1f, 0.85f, 0.1f, 1f) : new Color(0f, 0f, 0f, 0f);
    }

    private static Color Flame(int x, int y)
    {
        var t = x / 63f;
        // The half height shrinks from 0.9 at the left edge to about 0.34 at the right, with the
        // sine adding ripples of 0.15 either way.
        var height = 0.9f - t * 0.7f + 0.15f * MathF.Sin(t * 20f);
        var v = MathF.Abs(y - 15.5f) / 16f;
        // Colour runs from yellow on the centre line to red at the outline, since v is divided by
        // the local height. The floor of 0.01 guards that division if the shape is changed; with
        // these numbers the height stays above 0.14.
        return v < height ? Color.Lerp(new Color(1f, 0.9f, 0.1f, 1f), new Color(0.95f, 0.2f, 0.05f, 1f), v / MathF.Max(height, 0.01f)) : new Color(0f, 0f, 0f, 0f);
    }
}
