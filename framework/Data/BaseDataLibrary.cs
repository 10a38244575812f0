namespace Quorvex;

/// <summary>Picks one of its data containers by number.</summary>
public class BaseDataLibrary : SettingsAsset
{
    public BaseDataContainer[]? datas;

    public T? GetDataAsType<T>(int order) where T : class => LibraryPick.ByOrder<BaseDataContainer, T>(datas, order, Name);
}
