using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.App.Tests.GameDriver;

/// <summary>
/// Runs one game headless in real time over a data folder as the program does, makes one change of its progress
/// through the game's own objects once the game is up, says "changed", then "a second later" once a second of its
/// own time has passed since, and runs on until it is killed.
/// </summary>
public static class Program
{
    public const string Changed = "changed";
    public const string SecondLater = "a second later";

    public static int Main(string[] args)
    {
        var change = Array.Find(ProgressChanges.All, c => c.Game == args[0]) ?? throw new ArgumentException("No change for " + args[0]);
        DataFolder.Path = args[1];
        ConsoleLogSink.Enabled = false;
        using var host = new GameHost();
        UserData.Open();
        var options = AppOptions.Parse(["--game", change.Game], out _)!;
        GameShells.Start(host, options).Forget("Starting the game");
        double? changedAt = null;
        var said = false;
        host.AddSystem(FramePhase.Input, () =>
        {
            // Checked as a frame begins, so the frame that passed the second has written what was due.
            var now = host.Clock.UnscaledTime;
            if (changedAt is null && change.Make())
            {
                changedAt = now;
                Say(Changed);
            }
            else if (!said && changedAt is { } at && now - at > PacedSave.Interval)
            {
                said = true;
                Say(SecondLater + " " + (now - at).ToString("0.00", CultureInfo.InvariantCulture));
            }
        });
        host.RunRealTime(static () => true, paceFrames: true);
        return 0;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
