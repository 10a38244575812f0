using System.Runtime.InteropServices;

namespace Quorvex.Engine.Desktop;

/// <summary>Tries the X display named by DISPLAY before a window is opened: the window library crashes on one it cannot reach.</summary>
internal static partial class XServerProbe
{
    private const string Library = "libX11.so.6";

    // An X server resets when its last client leaves, and refuses connections meanwhile: closing this probe just
    // before the window connects could make the window fail. The first open connection is kept for the process.
    private static nint kept;

    /// <summary>False when the display cannot be opened; true when it can, or when this cannot be told here.</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        if (kept != 0)
        {
            return true;
        }
        try
        {
            kept = XOpenDisplay(0);
            return kept != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);
}
