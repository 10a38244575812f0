using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Desktop;

namespace Quorvex.Game.Bench;

/// <summary>
/// The chase city at 1280x720 with two street cameras behind two race cars and 15 city cars driving, against a
/// bare Raylib-cs copy of its picture that draws every mesh one by one with the same cameras and passes.
/// </summary>
public sealed class CityFrameBenchmark : IBenchmark
{
    private const int SettleFrames = 240;

    public string Name => "city";

    public void Run()
    {
        using var host = new GameHost();
        using var session = DesktopSession.TryStart(host, "City benchmark", 1280, 720, out var failure);
        if (session is null)
        {
            Console.WriteLine(failure);
            return;
        }
        using var streets = new CityStreets(host);
        streets.StartTraffic();
        var window = session.Window;
        var settle = SettleFrames;
        window.Run(host, () =>
        {
            host.Clock.VSyncCount = 0;
            host.Clock.TargetFrameRate = 0;
            return settle-- > 0;
        });
        using var probe = new FrameProbe(host) { Recording = true };
        Console.WriteLine($"city cars driving: {streets.Traffic.ActiveVehicles.Count}");
        LiveAgainstBare.Run("city", host, window, probe, static () => { });
        var shots = Path.Combine(Path.GetTempPath(), "quorvex-bench");
        Directory.CreateDirectory(shots);
        window.SaveScreenshot(Path.Combine(shots, "city-engine.png"));
        host.Step(1f / 60f);
        Console.WriteLine($"picture: {Path.Combine(shots, "city-engine.png")}");
    }
}
