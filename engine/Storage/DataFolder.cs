using System.Diagnostics.CodeAnalysis;

namespace Quorvex.Engine.Storage;

/// <summary>
/// The folder that holds the user's preferences and save file: XDG_DATA_HOME/quorvex (or ~/.local/share/quorvex)
/// on Linux, the platform's application-data folder elsewhere. The app's --data-dir sets <see cref="Path"/>.
/// </summary>
public static class DataFolder
{
    public const string ApplicationFolderName = "quorvex";

    private static string? chosen;

    /// <summary>The folder in use; setting null goes back to <see cref="Default"/>.</summary>
    [AllowNull]
    public static string Path
    {
        get => chosen ?? Default;
        set => chosen = string.IsNullOrWhiteSpace(value) ? null : System.IO.Path.GetFullPath(value);
    }

    public static string Default
    {
        get
        {
            if (OperatingSystem.IsLinux())
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                    ? xdg
                    : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
                return System.IO.Path.Combine(root, ApplicationFolderName);
            }
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ApplicationFolderName);
        }
    }
}
