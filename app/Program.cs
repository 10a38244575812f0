/*
 * Runs the program from arguments to exit code: 0 for success, 1 for a failure while starting or
 * running, 2 for a wrong command line. Main parses and checks the options, sets the data folder
 * and seed, then creates the host and passes it to a headless or a windowed run. Both start the
 * game through GameShells and then drive the frames.
 */
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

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
        // Parse accepts this pair as long as --frames is given, so it is refused here.
        if (options.Headless && options.Screenshot is not null)
        {
            Console.Error.WriteLine("--screenshot needs a window; it cannot be used with --headless.");
            return 2;
        }
        if (!options.Headless && DesktopWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        if (options.DataDir is { } dataDir)
        {
            // Set before UserData.Open below; a relative folder is resolved against the current
            // directory.
            DataFolder.Path = Path.GetFullPath(dataDir);
        }
        GameRandom.Seed = options.Seed;
        try
        {
            using var host = new GameHost();
            QuitSignals.Install(host);
            UserData.Open();
            return options.Headless ? RunHeadless(host, options) : RunInWindow(host, options);
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            return 1;
        }
    }

    private static int RunHeadless(GameHost host, AppOptions options)
    {
        // The task is not awaited: a boot that waits for a frame can finish only once the frames
        // below are running.
        GameShells.Start(host, options).Forget("Starting the game");
        host.Run(options.Frames!.Value);
        Log.Info($"Ran {host.Clock.FrameCount} frames of '{options.Game}' headless.");
        return 0;
    }

    private static int RunInWindow(GameHost host, AppOptions options)
    {
        // Disposed when this method returns, so before the host, which Main still holds.
        using var session = DesktopSession.TryStart(host, "Quorvex", 1280, 720, out var failure);
        if (session is null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        GameShells.Start(host, options).Forget("Starting the game");
        if (options.Frames is { } frames)
        {
            // A null result means nothing went wrong; otherwise it is the reason, whose final full
            // stop is trimmed because the message adds its own.
            if (session.RunFrames(frames, options.Screenshot) is { } unwritten)
            {
                Console.Error.WriteLine($"The screenshot {options.Screenshot} could not be written: {unwritten.TrimEnd('.')}.");
                return 1;
            }
        }
        else
        {
            session.Run();
        }
        return 0;
    }
}
