namespace Quorvex.Engine.Storage;

/// <summary>
/// The running host's preferences and save file in <see cref="DataFolder"/>, which the host holds against a second
/// program for as long as it runs; preferences are written on pause and at shutdown.
/// </summary>
public static class UserData
{
    public static PreferencesStore Preferences => GameHost.Current.GetOrAddService(CreatePreferences);

    public static SaveFileStore SaveFile => GameHost.Current.GetOrAddService(
        static () => new SaveFileStore(System.IO.Path.Combine(DataFolder.Path, SaveFileStore.FileName), FolderLock));

    /// <summary>The hold on the data folder, taken before its files are first read.</summary>
    public static DataFolderLock FolderLock => GameHost.Current.GetOrAddService(static () => new DataFolderLock(DataFolder.Path));

    private static PreferencesStore CreatePreferences()
    {
        var store = new PreferencesStore(System.IO.Path.Combine(DataFolder.Path, PreferencesStore.FileName), FolderLock);
        GameHost.Current.Application.Paused += paused =>
        {
            if (paused)
            {
                store.Save();
            }
        };
        return store;
    }
}
