/*
 * Runs the two vehicle benchmarks in turn, with console logging switched off first so log lines do
 * not mix with the figures.
 */
namespace Quorvex.Vehicle.Bench;

/// <summary>Prints the vehicle step and slip-effect figures.</summary>
public static class Program
{
    public static int Main()
    {
        Engine.Logging.ConsoleLogSink.Enabled = false;
        Console.WriteLine("== vehicle-step");
        VehicleStepBenchmark.Run();
        Console.WriteLine("== slip-effects");
        SlipEffectsBenchmark.Run();
        return 0;
    }
}
