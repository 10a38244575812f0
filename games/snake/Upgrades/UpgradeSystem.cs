using Quorvex.Engine;
using Quorvex.Engine.Storage;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// The snake's six abilities: each one's value is its base value plus the extra its bought levels stored; one
/// level adds the entry of the current difficulty tier in the ability's table of eight.
/// </summary>
public class UpgradeSystem : Component
{
    public float baseDoubleValue;
    public float baseMagnetValue;
    public float baseHearthValue;
    public float baseSpeedValue;
    public float baseSnakeSizeValue;
    public float baseBigHealthsValue;

    public float[] perLvlDoubleValues = new float[8];
    public float[] perLvlMagnetValues = new float[8];
    public float[] perLvlHearthValues = new float[8];
    public float[] perLvlSpeedValues = new float[8];
    public float[] perLvlSnakeSizeValues = new float[8];
    public float[] perLvlBigHealthsValues = new float[8];

    /// <summary>The base value plus the stored extra; 0 for a name that is no ability.</summary>
    public float GetAbilityValue(string ability)
    {
        var baseValue = ability switch
        {
            SnakeKeys.Speed => baseSpeedValue,
            SnakeKeys.Magnet => baseMagnetValue,
            SnakeKeys.Double => baseDoubleValue,
            SnakeKeys.Hearth => baseHearthValue,
            SnakeKeys.SnakeSize => baseSnakeSizeValue,
            SnakeKeys.BigHealths => baseBigHealthsValue,
            _ => float.NaN,
        };
        return float.IsNaN(baseValue) ? 0f : baseValue + UserData.Preferences.GetFloat(SnakeKeys.ExtraValueOf + ability);
    }

    /// <summary>The per-tier table of an ability, or nothing for another name.</summary>
    public float[]? PerLevelValues(string ability) => ability switch
    {
        SnakeKeys.Speed => perLvlSpeedValues,
        SnakeKeys.Magnet => perLvlMagnetValues,
        SnakeKeys.Double => perLvlDoubleValues,
        SnakeKeys.Hearth => perLvlHearthValues,
        SnakeKeys.SnakeSize => perLvlSnakeSizeValues,
        SnakeKeys.BigHealths => perLvlBigHealthsValues,
        _ => null,
    };
}
