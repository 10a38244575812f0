using System.Runtime.CompilerServices;

namespace Quorvex.Isolation;

/// <summary>
/// Points the user's home and data folder of this test or bench process at an empty folder of its own before any
/// code runs, so nothing here reads, writes or locks the player's real data; the folder goes when the process ends.
/// </summary>
internal static class PrivateDataHome
{
    private const string Key = "Quorvex.PrivateDataHome";

    public static string Folder { get; private set; } = "";

    [ModuleInitializer]
    internal static void Enter()
    {
        // A bench that references another bench loads this twice; the process keeps the first folder.
        if (AppContext.GetData(Key) is string taken)
        {
            Folder = taken;
            return;
        }
        Folder = Directory.CreateTempSubdirectory("quorvex-home-").FullName;
        AppContext.SetData(Key, Folder);
        // A test that clears XDG_DATA_HOME falls back to HOME, so both move.
        Environment.SetEnvironmentVariable("HOME", Folder);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(Folder, ".local", "share"));
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Leave();
    }

    private static void Leave()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
