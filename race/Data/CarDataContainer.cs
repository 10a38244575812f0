/*
 * Keeps one car model's settings, with add-on values stored as plain objects under role and then
 * category, so a value's type is checked when GetAddonData reads it, not when SetAddonData writes
 * it.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.RACE;

/// <summary>One car model's data: its identity, bundle address and the values that differ per player role.</summary>
public class CarDataContainer : BaseDataContainer
{
    public CarType type;
    public int order;
    public string bundleAddress = "";
    public RoleProperty<(bool enabled, Color color)> indicatorData = new();
    public RoleProperty<Dictionary<AddonCategory, object>> addonDatas = new();
    public RoleProperty<float> speedLimit = new();
    public RoleProperty<float> maxEngineTorque = new();
    public RoleProperty<float> brakeTorque = new();
    public RoleProperty<PaintProps> paintProps = new();

    public CarInfo carInfo => new(type, order);

    public void SetAddonData(PlayerRole role, AddonCategory category, object value)
    {
        addonDatas ??= new RoleProperty<Dictionary<AddonCategory, object>>();
        // Looks in values directly because Get would hand back the fallback, which is null here,
        // for a role without a dictionary.
        if (!addonDatas.values.TryGetValue(role, out var dictionary))
        {
            dictionary = [];
            addonDatas.Set(role, dictionary);
        }
        dictionary[category] = value;
    }

    public T GetAddonData<T>(PlayerRole role, AddonCategory category, T defaultValue)
    {
        // A null addonDatas makes the left side null, which also counts as "not true", so
        // dictionary is not touched.
        if (addonDatas?.values.TryGetValue(role, out var dictionary) != true || !dictionary!.TryGetValue(category, out var stored))
        {
            return defaultValue;
        }
        // The match does not convert numbers: an int 2 read as float fails here, logs the error
        // and gives defaultValue.
        if (stored is T value)
        {
            return value;
        }
        Log.Error(string.Format("[AddonData] Category {0} contains {1}, but expected {2}!", category, stored.GetType().Name, typeof(T).Name));
        return defaultValue;
    }
}
