using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// When the X server drops the program (the window killed from outside, the server gone), the X library ends the
/// process right after its handler: the handler shuts the host down first, so the game saves as on a normal quit.
/// </summary>
internal static unsafe partial class XConnectionLoss
{
    private const string Library = "libX11.so.6";

    private static Func<GameHost?>? hostOf;

    /// <summary>Watches the connection the window library opened; a no-op where there is no X library.</summary>
    public static void Watch(Func<GameHost?> host)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }
        hostOf = host;
        try
        {
            XSetIOErrorHandler(&OnLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(nint display)
    {
        try
        {
            Console.Error.WriteLine("The connection to the display was lost; saving and stopping.");
            hostOf?.Invoke()?.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Stopping after the display was lost");
        }
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
