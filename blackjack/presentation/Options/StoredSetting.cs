namespace Quorvex.BlackJack.Options;

/// <summary>One stored float setting: its key in the preferences store and the value of a fresh install.</summary>
public readonly record struct StoredSetting(string key, float defaultValue)
{
    public float Load() => Utils.LoadFloat(key, defaultValue);

    public void Save(float value) => Utils.SaveFloat(key, value);

    public void Reset() => Save(defaultValue);
}
