namespace Quorvex.BlackJack.Options;

/// <summary>One stored float setting: its key in the preferences store, the value of a fresh install and its slider's range.</summary>
public readonly record struct StoredSetting(string key, float defaultValue, float min, float max)
{
    /// <summary>Held within the slider's range, so a damaged value can neither blacken the picture nor blow up a volume.</summary>
    public float Load() => Utils.LoadFloat(key, defaultValue, min, max);

    public void Save(float value) => Utils.SaveFloat(key, value);

    public void Reset() => Save(defaultValue);
}
