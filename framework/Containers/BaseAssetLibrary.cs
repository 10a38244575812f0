namespace Quorvex;

/// <summary>Picks one of its asset containers by number.</summary>
public class BaseAssetLibrary : SettingsAsset
{
    public BaseAssetContainer[]? containers;

    public T? GetDataAsType<T>(int order) where T : class => LibraryPick.ByOrder<BaseAssetContainer, T>(containers, order, Name);
}
