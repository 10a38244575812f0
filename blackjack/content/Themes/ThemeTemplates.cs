/*
 * Registers a builder for each of the six themes, which sets up a game object with the parts every
 * theme needs and then its own scenery. Register calls Add per theme; Add works out the address
 * and supplies a callback that creates pivots, deck and bowls before it runs the theme's dressing
 * method. Those methods store colours through Colours and place props and lights with the small
 * helpers. The bowls use the shared material in TableMaterials.Current, while each prop gets a
 * material of its own.
 */
using System.Numerics;
using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content.Themes;

/// <summary>The six theme templates, registered at their bundle addresses: bowls, pivots and props around the table, and their colours.</summary>
public static class ThemeTemplates
{
    /// <summary>
    /// The dealing deck stands at this same point, so moving it moves both the pivot and the deck
    /// pictures.
    /// </summary>
    public static readonly Vector3 DealingPivot = new(6f, 0.2f, 0f);
    public static readonly Vector3 CollectingPivot = new(-6f, 0.2f, 0f);

    public static void Register(TemplateRegistry templates)
    {
        Add<MedievalTheme>(templates, Medieval);
        Add<ForestTheme>(templates, Forest);
        Add<DesertTheme>(templates, Desert);
        Add<VampireTheme>(templates, Vampire);
        Add<GoldmineTheme>(templates, Goldmine);
        Add<VillageTheme>(templates, Village);
    }

    /// <summary>
    /// Ties three names together: MedievalTheme loses "Theme" and must then match a ThemeType
    /// member, Medieval. A class whose shortened name is not in the enum makes Enum.Parse throw
    /// during registration, before any template is built.
    /// </summary>
    private static void Add<T>(TemplateRegistry templates, Action<T, Transform> dress) where T : BaseTheme, new()
    {
        var type = typeof(T).Name.Replace("Theme", "", StringComparison.Ordinal);
        var address = Visual.Theme.Controller.AddressOf(Enum.Parse<ThemeType>(type));
        templates.Register(address, go =>
        {
            // Switched off before the component is added, so the theme is not active while its
            // fields are still empty and its children missing.
            go.SetActive(false);
            var theme = go.AddComponent<T>();
            theme.dealingPivotT = new GameObject("DealingPivot", go.Transform, DealingPivot).Transform;
            theme.collectingPivotT = new GameObject("CollectingPivot", go.Transform, CollectingPivot).Transform;
            theme.dealingDeckT = new GameObject("DealingDeck", go.Transform, DealingPivot).Transform;
            BlackjackSceneBuilder.AddDeckPictures(theme.dealingDeckT);
            theme.allyCoinBowlT = Bowl("AllyBowl", go.Transform, BettingTable.AllyBowlPosition);
            theme.enemyCoinBowlT = Bowl("EnemyBowl", go.Transform, BettingTable.EnemyBowlPosition);
            // Runs last, when the common parts are in place; a dressing method may therefore rely
            // on or replace them.
            dress(theme, go.Transform);
        });
    }

    /// <summary>
    /// Both bowls share one material, read from TableMaterials.Current when the template is built,
    /// not when it is registered. TableMaterials.Renew must come before that, or the bowls keep the
    /// material of an earlier set and miss the colour changes made to the new one.
    /// </summary>
    private static Transform Bowl(string name, Transform parent, Vector3 position)
    {
        var bowl = new GameObject(name, parent, position);
        var mesh = BettingTable.BowlMesh(BettingTable.BowlRadius, BettingTable.BowlDepth, BettingTable.BowlSegments);
        bowl.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        bowl.AddComponent<MeshRenderer>(r => r.SharedMaterial = TableMaterials.Current.bowl);
        BettingTable.AddBowlCollider(bowl);
        return bowl.Transform;
    }

    /// <summary>
    /// Only stores colours on the theme; no material is touched here. Six are chosen and the rest
    /// follow from them: seat also colours the outer card and button image, crown the button frame.
    /// The coin zone is the felt moved 35 % towards black, so a felt red of 0.2 becomes 0.13. All
    /// six arguments have the same type, so a swapped pair still compiles.
    /// </summary>
    private static void Colours(BaseTheme theme, Color felt, Color rim, Color background, Color bowl, Color seat, Color crown)
    {
        theme.tableWoodColor = felt;
        theme.tableSteelColor = rim;
        theme.cameraBackgroundColor = background;
        theme.bowlColor = bowl;
        theme.seatColor = seat;
        theme.crownColor = crown;
        theme.coinZoneColor = Color.Lerp(felt, Color.Black, 0.35f);
        theme.themedCardColor = Color.White;
        theme.innerCardColor = Color.White;
        theme.outerCardColor = seat;
        theme.heroColor = Color.White;
        theme.betCoinAmbienceColor = Color.White;
        theme.flipCoinAmbienceColor = Color.White;
        theme.buttonFrameColor = crown;
        theme.buttonImageColor = seat;
        theme.duelHandsTextColor = Color.White;
    }

    /// <summary>
    /// Makes a new material for each prop, so its colour stays fixed when a theme re-colours the
    /// shared table materials. Position and scale are local to the parent, which lets a prop follow
    /// a moving parent.
    /// </summary>
    private static GameObject Prop(PrimitiveType shape, string name, Transform parent, Vector3 at, Vector3 scale, Color color)
    {
        var prop = Primitives.CreatePrimitive(shape, name, parent, new Material(name) { Color = color });
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalScale = scale;
        return prop;
    }

    /// <summary>
    /// Returns the light so that a theme with a field for it can keep it; callers that need no
    /// handle ignore the result.
    /// </summary>
    private static Light PointLight(string name, Transform parent, Vector3 at, Color color, float intensity, float range)
    {
        var light = new GameObject(name, parent, at).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>
    /// Only x differs between torches. The light hangs 0.3 above the flame's centre and 0.6 in
    /// front of it, so it does not start inside the flame's sphere.
    /// </summary>
    private static Light Torch(string name, Transform parent, float x)
    {
        Prop(PrimitiveType.Cylinder, name + "Pole", parent, new Vector3(x, 1f, 5.6f), new Vector3(0.18f, 1f, 0.18f), new Color(0.3f, 0.2f, 0.12f));
        Prop(PrimitiveType.Sphere, name + "Flame", parent, new Vector3(x, 2.1f, 5.6f), new Vector3(0.4f), new Color(1f, 0.6f, 0.15f));
        return PointLight(name, parent, new Vector3(x, 2.4f, 5f), new Color(1f, 0.62f, 0.3f), 2.75f, 7f);
    }

    private static void Medieval(MedievalTheme theme, Transform root)
    {
        Colours(theme, new Color(0.1f, 0.34f, 0.2f), new Color(0.42f, 0.27f, 0.14f), new Color(0.09f, 0.06f, 0.05f),
            new Color(0.32f, 0.21f, 0.12f), new Color(0.45f, 0.28f, 0.15f), new Color(0.95f, 0.78f, 0.2f));
        // The theme holds on to both lights, so they must be set here; the torches mirror each
        // other at x -7.5 and 7.5.
        theme.leftLight = Torch("LeftTorch", root, -7.5f);
        theme.rightLight = Torch("RightTorch", root, 7.5f);
        for (var i = 0; i < 5; i++)
        {
            // Five blocks 3 apart, centred on the table: x runs -6, -3, 0, 3, 6.
            Prop(PrimitiveType.Cube, "Battlement" + i, root, new Vector3(-6f + i * 3f, 0.7f, 7f), new Vector3(1.6f, 1.4f, 0.8f), new Color(0.4f, 0.4f, 0.44f));
        }
    }

    private static void Forest(ForestTheme theme, Transform root)
    {
        Colours(theme, new Color(0.2f, 0.38f, 0.16f), new Color(0.3f, 0.22f, 0.12f), new Color(0.05f, 0.1f, 0.07f),
            new Color(0.28f, 0.2f, 0.1f), new Color(0.36f, 0.26f, 0.14f), new Color(0.7f, 0.85f, 0.3f));
        for (var i = 0; i < 7; i++)
        {
            var x = -9f + i * 3f;
            // Odd trees stand 1.2 further back, at 7.2 instead of 6, which breaks up the row.
            // Trunk and canopy share x and z, so they stay aligned if the spacing changes.
            var z = 6f + (i % 2) * 1.2f;
            Prop(PrimitiveType.Cylinder, "Trunk" + i, root, new Vector3(x, 0.8f, z), new Vector3(0.3f, 0.8f, 0.3f), new Color(0.35f, 0.22f, 0.1f));
            Prop(PrimitiveType.Sphere, "Canopy" + i, root, new Vector3(x, 2.2f, z), new Vector3(1.8f, 1.6f, 1.8f), new Color(0.15f, 0.42f + 0.04f * (i % 3), 0.15f));
        }
        // Goes into the theme's rightLight field; this theme gets no light on the left.
        theme.rightLight = PointLight("RightLight", root, new Vector3(8f, 3f, 2f), new Color(0.85f, 1f, 0.6f), 6f, 6f);
    }

    private static void Desert(DesertTheme theme, Transform root)
    {
        Colours(theme, new Color(0.72f, 0.56f, 0.32f), new Color(0.5f, 0.35f, 0.2f), new Color(0.35f, 0.2f, 0.1f),
            new Color(0.55f, 0.36f, 0.2f), new Color(0.6f, 0.42f, 0.25f), new Color(1f, 0.85f, 0.35f));
        for (var i = 0; i < 4; i++)
        {
            var x = -7.5f + i * 5f;
            Prop(PrimitiveType.Capsule, "Cactus" + i, root, new Vector3(x, 1.1f, 6.3f), new Vector3(0.5f, 1.1f, 0.5f), new Color(0.3f, 0.55f, 0.25f));
            // The arm has the same x as its cactus plus 0.45, so it stays attached when the
            // spacing changes.
            Prop(PrimitiveType.Capsule, "CactusArm" + i, root, new Vector3(x + 0.45f, 1.4f, 6.3f), new Vector3(0.3f, 0.5f, 0.3f), new Color(0.3f, 0.55f, 0.25f));
        }
        // Its centre lies below the root, so the upper part shows as a low, wide hill behind the
        // cacti.
        Prop(PrimitiveType.Sphere, "Dune", root, new Vector3(0f, -1.5f, 9f), new Vector3(22f, 4f, 4f), new Color(0.85f, 0.66f, 0.4f));
    }

    private static void Vampire(VampireTheme theme, Transform root)
    {
        Colours(theme, new Color(0.35f, 0.05f, 0.08f), new Color(0.15f, 0.1f, 0.12f), new Color(0.06f, 0.03f, 0.1f),
            new Color(0.2f, 0.12f, 0.15f), new Color(0.25f, 0.12f, 0.18f), new Color(0.75f, 0.75f, 0.85f));
        var moon = Prop(PrimitiveType.Sphere, "Moon", root, new Vector3(6f, 5f, 9f), new Vector3(2.6f), new Color(0.92f, 0.9f, 0.8f));
        theme.moonT = moon.Transform;
        // An empty parent for ring, candles and light. Their positions are relative to it, so
        // moving or turning lustreT carries them all along.
        var lustre = new GameObject("Lustre", root, new Vector3(0f, 4.2f, 2.5f));
        Prop(PrimitiveType.Cylinder, "Ring", lustre.Transform, Vector3.Zero, new Vector3(2.2f, 0.05f, 2.2f), new Color(0.7f, 0.6f, 0.3f));
        for (var i = 0; i < 6; i++)
        {
            // Six candles at 60 degree steps on a circle of radius 1: candle 0 is at (1, 0) and
            // candle 1 at about (0.5, 0.87) in x and z.
            var angle = i * MathF.Tau / 6f;
            Prop(PrimitiveType.Sphere, "Candle" + i, lustre.Transform, new Vector3(MathF.Cos(angle), 0.15f, MathF.Sin(angle)), new Vector3(0.15f), new Color(1f, 0.75f, 0.4f));
        }
        theme.lustreT = lustre.Transform;
        // A child of the lustre, half a unit below its centre, so the light follows whatever
        // motion the lustre gets.
        PointLight("LustreLight", lustre.Transform, new Vector3(0f, -0.5f, 0f), new Color(1f, 0.5f, 0.5f), 2f, 8f);
    }

    private static void Goldmine(GoldmineTheme theme, Transform root)
    {
        Colours(theme, new Color(0.32f, 0.24f, 0.15f), new Color(0.25f, 0.25f, 0.28f), new Color(0.07f, 0.06f, 0.05f),
            new Color(0.3f, 0.3f, 0.33f), new Color(0.38f, 0.3f, 0.2f), new Color(1f, 0.82f, 0.15f));
        for (var i = 0; i < 6; i++)
        {
            var x = -8f + i * 3.2f;
            // Rocks alternate between z 6.2 and 7.2, while the nuggets stay at 5.4, in front of
            // both rows, and are not hidden by them.
            Prop(PrimitiveType.Sphere, "Rock" + i, root, new Vector3(x, 0.4f, 6.2f + (i % 2)), new Vector3(1.6f, 1.1f, 1.3f), new Color(0.3f, 0.27f, 0.25f));
            Prop(PrimitiveType.Cube, "Nugget" + i, root, new Vector3(x + 0.6f, 0.25f, 5.4f), new Vector3(0.3f), new Color(1f, 0.8f, 0.2f));
        }
        Prop(PrimitiveType.Cube, "Beam", root, new Vector3(0f, 3.2f, 7f), new Vector3(18f, 0.4f, 0.4f), new Color(0.4f, 0.27f, 0.12f));
    }

    private static void Village(VillageTheme theme, Transform root)
    {
        Colours(theme, new Color(0.24f, 0.45f, 0.25f), new Color(0.5f, 0.34f, 0.2f), new Color(0.45f, 0.65f, 0.85f),
            new Color(0.45f, 0.3f, 0.18f), new Color(0.55f, 0.36f, 0.2f), new Color(0.95f, 0.7f, 0.25f));
        for (var i = 0; i < 4; i++)
        {
            var x = -7.5f + i * 5f;
            Prop(PrimitiveType.Cube, "House" + i, root, new Vector3(x, 0.9f, 6.8f), new Vector3(2.2f, 1.8f, 1.8f), new Color(0.9f, 0.85f, 0.72f));
            var roof = Prop(PrimitiveType.Cube, "Roof" + i, root, new Vector3(x, 2.1f, 6.8f), new Vector3(1.7f, 1.7f, 1.9f), new Color(0.6f, 0.2f, 0.15f));
            // Turns the cube onto its edge to make a gable. For a unit cube the 1.7 side has a
            // diagonal of about 2.4, slightly wider than the 2.2 house, so the eaves stick out
            // while the lower half sinks into the walls. The depth of 1.9 against 1.8 keeps the
            // front faces from coinciding.
            roof.Transform.LocalRotation = Rotation.Euler(0f, 0f, 45f);
        }
    }
}
