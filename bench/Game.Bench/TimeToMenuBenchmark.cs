using System.Diagnostics;
using Quorvex.BlackJack.Content;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Desktop;

namespace Quorvex.Game.Bench;

/// <summary>
/// From a fresh host to the card battler's menu, open over the built table: in a window at real speed, or
/// headless at 60 Hz steps. Run each alone, so that it is the process's first start.
/// </summary>
public abstract class TimeToMenuBenchmark(bool inWindow) : IBenchmark
{
    public string Name => inWindow ? "time-to-menu-window" : "time-to-menu-headless";

    public void Run()
    {
        var started = Process.GetCurrentProcess().StartTime;
        using var host = new GameHost();
        Battler.Prepare(seed: 5);
        var watch = Stopwatch.StartNew();
        string? failure = null;
        using var session = inWindow ? DesktopSession.TryStart(host, "Card battler benchmark", 1280, 720, out failure) : null;
        if (inWindow && session is null)
        {
            Console.WriteLine(failure);
            return;
        }
        var opened = watch.Elapsed.TotalMilliseconds;
        Battler.Boot(host);
        var frames = 0;
        if (session is not null)
        {
            session.Window.Run(host, () => !Battler.MenuReady && frames++ < 3000);
            Console.WriteLine($"{"opening the window",-44} {opened,10:F0} ms");
        }
        else
        {
            while (!Battler.MenuReady && frames++ < 3000)
            {
                host.Step(1f / 60f);
            }
        }
        Console.WriteLine($"{(inWindow ? "window open" : "boot"),-12}{" to menu ready",-32} {watch.Elapsed.TotalMilliseconds - opened,10:F0} ms ({frames} frames)");
        Console.WriteLine($"{"process start to menu ready",-44} {(DateTime.Now - started).TotalMilliseconds,10:F0} ms");
    }
}
