using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Storage;

/// <summary>
/// Holds the data folder for one running program: a second program on the same folder reads its files but saves
/// nothing, and says so once, instead of both writing over each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private FileStream? held;

    /// <summary>Takes the folder, creating it; a folder that cannot be created is not counted as taken by another.</summary>
    public DataFolderLock(string folder)
    {
        Folder = folder;
        try
        {
            Directory.CreateDirectory(folder);
            // The runtime holds an exclusive advisory lock on a file opened without sharing.
            held = new FileStream(System.IO.Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            IsHeld = true;
        }
        catch (IOException) when (File.Exists(System.IO.Path.Combine(folder, FileName)))
        {
            HeldElsewhere = true;
            Log.Warning($"<color=yellow>Storage:</color> {folder} is in use by another instance; this one runs without saving.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"<color=yellow>Storage:</color> cannot lock {folder} ({e.Message}).");
        }
    }

    public string Folder { get; }

    /// <summary>This program holds the folder.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Another program holds the folder: saving is refused.</summary>
    public bool HeldElsewhere { get; }

    public void Dispose()
    {
        held?.Dispose();
        held = null;
        IsHeld = false;
    }
}
