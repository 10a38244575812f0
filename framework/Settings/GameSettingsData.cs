namespace Quorvex;

/// <summary>One game's settings, held by its <see cref="GameAssetContainer"/>.</summary>
public class GameSettingsData : SettingsAsset
{
    public string appName = "";

    public bool useKestraAssets;

    public string kestraPackageName = "";

    /// <summary>Needs <see cref="useKestraAssets"/>: the texts come from the bundle package.</summary>
    public bool useLocalization;

    public bool useADTestMode;

    public AdUnitIdentifiers adUnitIDs = new();

    public AppIdentifiers appIDs = new();

    /// <summary>Fails with a clear message when the flags cannot work together.</summary>
    public void Validate()
    {
        if (useLocalization && !useKestraAssets)
        {
            throw new InvalidOperationException(
                $"Game settings '{Name}': useLocalization needs useKestraAssets, since the texts are loaded from the bundle package.");
        }
        if (useKestraAssets && string.IsNullOrWhiteSpace(kestraPackageName))
        {
            throw new InvalidOperationException($"Game settings '{Name}': useKestraAssets needs a kestraPackageName.");
        }
    }
}
