namespace Quorvex.Engine.Storage;

/// <summary>The running host's preferences and save file in <see cref="DataFolder"/>; preferences are written on pause and at shutdown.</summary>
public static class UserData
{
    public static PreferencesStore Preferences => GameHost.Current.GetOrAddService(CreatePreferences);

    public static SaveFileStore SaveFile => GameHost.Current.GetOrAddService(
        static () => new SaveFileStore(System.IO.Path.Combine(DataFolder.Path, SaveFileStore.FileName)));

    private static PreferencesStore CreatePreferences()
    {
        var store = new PreferencesStore(System.IO.Path.Combine(DataFolder.Path, PreferencesStore.FileName));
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
