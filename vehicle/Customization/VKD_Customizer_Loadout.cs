using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvex.Engine;

/// <summary>A car's chosen paint, parts, upgrade levels and tuning, stored as one JSON object keyed by these field names.</summary>
public class VKD_Customizer_Loadout
{
    /// <summary>No paint: the model keeps its own colours.</summary>
    public static readonly Color NoPaint = new(1f, 1f, 1f, 0f);

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Converters = { new VKD_ColorJsonConverter() },
    };

    public Color paint = NoPaint;
    public int spoiler = -1;
    public int siren = -1;
    public int wheel = -1;
    public int engineLevel;
    public int handlingLevel;
    public int brakeLevel;
    public int speedLevel;
    public int decalIndexFront = -1;
    public int decalIndexBack = -1;
    public int decalIndexLeft = -1;
    public int decalIndexRight = -1;
    public int neonIndex = -1;
    public VKD_CustomizationData customizationData = new();

    /// <summary>Colours within a squared distance of 1e-10 are the same.</summary>
    public static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    public static bool IsNoPaint(Color color) => SameColor(color, NoPaint);

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The loadout in <paramref name="text"/>; keys it lacks keep their defaults. Throws <see cref="JsonException"/> on a text that is not one.</summary>
    public static VKD_Customizer_Loadout FromJson(string text)
    {
        var loadout = JsonSerializer.Deserialize<VKD_Customizer_Loadout>(text, Json) ?? throw new JsonException("The loadout is null.");
        loadout.customizationData ??= new VKD_CustomizationData();
        return loadout;
    }

    /// <summary>Copies the state of one customization manager into the loadout; any other component changes nothing.</summary>
    public void UpdateLoadout(Component component)
    {
        switch (component)
        {
            case VKD_Customizer_WheelManager wheels:
                wheel = wheels.wheelIndex;
                break;
            case VKD_Customizer_UpgradeManager upgrades:
                engineLevel = upgrades.EngineLevel;
                brakeLevel = upgrades.BrakeLevel;
                handlingLevel = upgrades.HandlingLevel;
                speedLevel = upgrades.SpeedLevel;
                break;
            case VKD_Customizer_PaintManager painter:
                paint = painter.color;
                break;
            case VKD_Customizer_SpoilerManager spoilers:
                spoiler = spoilers.spoilerIndex;
                break;
            case VKD_Customizer_SirenManager sirens:
                siren = sirens.sirenIndex;
                break;
            case VKD_Customizer_CustomizationManager tuning:
                customizationData = tuning.customizationData;
                break;
            case VKD_Customizer_DecalManager decals:
                decalIndexFront = decals.index_decalFront;
                decalIndexBack = decals.index_decalBack;
                decalIndexLeft = decals.index_decalLeft;
                decalIndexRight = decals.index_decalRight;
                break;
            case VKD_Customizer_NeonManager neon:
                neonIndex = neon.index;
                break;
        }
    }
}
