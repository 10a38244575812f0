using System.Runtime.InteropServices;

namespace Quorvex.Engine.Desktop;

/// <summary>Tries the X display named by DISPLAY before a window is opened: the window library crashes on one it cannot reach.</summary>
internal static partial class XServerProbe
{
    private const string Library = "libX11.so.6";

    /// <summary>False when the display cannot be opened; true when it can, or when this cannot be told here.</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
