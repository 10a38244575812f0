using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

/// <summary>
/// Turns a terminate, interrupt or hang-up signal into the host's normal quit on the frame loop, so the program
/// saves and shuts down as when the window is closed. A second signal ends the program at once.
/// </summary>
public sealed partial class QuitSignals : IDisposable
{
    /// <summary>How long a quit handler may hold the program open after a signal.</summary>
    public const double GraceSeconds = 2;

    private const int InterruptSignal = 2;
    private const nint DefaultHandler = 0;
    private const nint IgnoredHandler = 1;

    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly IDisposable system;
    private readonly GameHost host;
    private readonly Stopwatch sinceSignal = new();
    private int received;

    private QuitSignals(GameHost host)
    {
        this.host = host;
        HearInterrupts();
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
        system = host.AddSystem(FramePhase.Input, Poll, int.MinValue);
    }

    public static QuitSignals Install(GameHost host) => host.GetOrAddService(() => new QuitSignals(host));

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
        system.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal waits for the frame loop; the runtime's own handling ends the program on the next.
        if (Interlocked.CompareExchange(ref received, (int)context.Signal, 0) == 0)
        {
            context.Cancel = true;
        }
    }

    /// <summary>
    /// A program started in the background of a script inherits an ignored interrupt, and the runtime keeps it
    /// ignored: Ctrl+C or kill -INT would then be lost. The game always takes an interrupt as its quit.
    /// </summary>
    private static unsafe void HearInterrupts()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS())
        {
            return;
        }
        try
        {
            // Every platform here begins its sigaction with the handler; the rest of the buffer is room to spare.
            var action = stackalloc nint[64];
            if (sigaction(InterruptSignal, null, action) == 0 && action[0] == IgnoredHandler)
            {
                signal(InterruptSignal, DefaultHandler);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static unsafe partial int sigaction(int signal, nint* action, nint* previous);

    [LibraryImport("libc", SetLastError = false)]
    private static partial nint signal(int signal, nint handler);

    /// <summary>
    /// Asks the host to quit once a signal came; runs every frame, and from a loop that does not step frames (a
    /// minimised window), where the grace time still runs out.
    /// </summary>
    public void Poll()
    {
        var signal = Volatile.Read(ref received);
        if (signal == 0 || host.Application.QuitRequested)
        {
            return;
        }
        if (!sinceSignal.IsRunning)
        {
            sinceSignal.Start();
            Log.Info($"Quitting on {(PosixSignal)signal}.");
        }
        if (!host.Application.RequestQuit() && sinceSignal.Elapsed.TotalSeconds >= GraceSeconds)
        {
            host.Application.Quit();
        }
    }
}
