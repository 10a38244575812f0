namespace Quorvex.Engine.Storage;

/// <summary>
/// The running host's preferences and save file in <see cref="DataFolder"/>, which the host holds against a second
/// program for as long as it runs; preferences are written within a second of a change (<see cref="PacedSave"/>), on pause and at shutdown.
/// </summary>
public static class UserData
{
    public static PreferencesStore Preferences => GameHost.Current.GetOrAddService(CreatePreferences);

    public static SaveFileStore SaveFile => GameHost.Current.GetOrAddService(
        static () => new SaveFileStore(System.IO.Path.Combine(DataFolder.Path, SaveFileStore.FileName), FolderLock));

    /// <summary>The hold on the data folder, taken before its files are first read.</summary>
    public static DataFolderLock FolderLock => GameHost.Current.GetOrAddService(static () => new DataFolderLock(DataFolder.Path));

    /// <summary>
    /// Takes the data folder and clears what writers killed mid-write left beside every store, as the program
    /// starts: a store that this run never reads would otherwise keep them.
    /// </summary>
    public static void Open()
    {
        if (FolderLock.HeldElsewhere)
        {
            return;
        }
        Preferences.RemoveLeftTemporaries();
        SaveFile.RemoveLeftTemporaries();
    }

    private static PreferencesStore CreatePreferences()
    {
        var store = new PreferencesStore(System.IO.Path.Combine(DataFolder.Path, PreferencesStore.FileName), FolderLock, writesChanges: true);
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
