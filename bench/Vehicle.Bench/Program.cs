namespace Quorvex.Vehicle.Bench;

/// <summary>Prints the vehicle step figures.</summary>
public static class Program
{
    public static int Main()
    {
        Engine.Logging.ConsoleLogSink.Enabled = false;
        Console.WriteLine("== vehicle-step");
        VehicleStepBenchmark.Run();
        return 0;
    }
}
