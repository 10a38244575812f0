using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (!options.Headless && !HasDisplay())
        {
            Console.Error.WriteLine("No display found: run with --headless --frames N, or start it under a display (for example xvfb-run -a).");
            return 1;
        }
        try
        {
            using var host = new GameHost();
            GameShells.Start(host, options).Forget("Starting the game");
            host.Run(options.Frames ?? 300);
            Log.Info($"Ran {host.Clock.FrameCount} frames of '{options.Game}'.");
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            return 1;
        }
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
