using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvex.Engine.Logging;
using Raylib_cs;

namespace Quorvex.Engine.Desktop.Input;

/// <summary>
/// Hears every mouse button and wheel event of the window in the order the window library delivers them, by
/// putting its own callbacks in front of raylib's (which still run). Raylib itself keeps only the button state at
/// the end of each event poll, so a press and release that arrive in one poll would leave no trace there.
/// </summary>
internal static unsafe class MouseEventHook
{
    private const int MaxQueued = 256;
    private const int ButtonCount = 3;

    private static readonly Queue<MouseButtonEvent> Pending = new(MaxQueued);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> nextButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> nextScroll;
    private static Vector2 scroll;

    /// <summary>True while the callbacks are in place on the open window.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Installs the callbacks on the window just opened. Raylib keeps its window library's functions to itself;
    /// on Linux they are found through the symbol table of its shared library. Elsewhere, or when that table is
    /// gone, nothing is installed and input falls back to raylib's per-poll state.
    /// </summary>
    public static void Install()
    {
        Uninstall();
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, nameof(Raylib.InitWindow));
            var path = MappedFile(anchor);
            if (path is null)
            {
                Log.Warning("Mouse events: raylib's library file was not found; quick clicks may be missed.");
                return;
            }
            Span<ulong> found = stackalloc ulong[3];
            ElfSymbols.Find(path, [nameof(Raylib.InitWindow), "glfwSetMouseButtonCallback", "glfwSetScrollCallback"], found);
            if (found[0] == 0 || found[1] == 0 || found[2] == 0)
            {
                Log.Warning("Mouse events: raylib's window library is out of reach; quick clicks may be missed.");
                return;
            }
            var bias = (ulong)anchor - found[0];
            var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(nint)(bias + found[1]);
            var setScroll = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)(nint)(bias + found[2]);
            var window = (nint)Raylib.GetWindowHandle();
            nextButton = setButton(window, &OnButton);
            nextScroll = setScroll(window, &OnScroll);
            Installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Mouse events: {e.Message}; quick clicks may be missed.");
        }
    }

    /// <summary>Forgets the closed window's events; its callbacks went with it.</summary>
    public static void Uninstall()
    {
        Installed = false;
        nextButton = null;
        nextScroll = null;
        Pending.Clear();
        scroll = default;
    }

    public static bool TryPeek(out MouseButtonEvent next) => Pending.TryPeek(out next);

    public static void Drop() => Pending.Dequeue();

    /// <summary>The wheel movement since the last call, summed over every event.</summary>
    public static Vector2 TakeScroll()
    {
        var taken = scroll;
        scroll = default;
        return taken;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button is >= 0 and < ButtonCount && action is 0 or 1)
        {
            if (Pending.Count == MaxQueued)
            {
                Pending.Dequeue();
            }
            // Raylib's cursor callback has already run for every motion before this press.
            Pending.Enqueue(new MouseButtonEvent(button, action == 1, Raylib.GetMousePosition()));
        }
        if (nextButton is not null)
        {
            nextButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        scroll += new Vector2((float)x, (float)y);
        if (nextScroll is not null)
        {
            nextScroll(window, x, y);
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    private static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            var slash = line.IndexOf('/');
            if (dash < 0 || space < dash || slash < 0)
            {
                continue;
            }
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end)
            {
                return line[slash..];
            }
        }
        return null;
    }
}
