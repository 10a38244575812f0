using Quorvex.Engine;

namespace Quorvex.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 300;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length)
            {
                frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        using var host = new GameHost();
        host.Run(frames);
        Console.WriteLine($"Ran {host.Clock.FrameCount} frames headless.");
        return 0;
    }
}
