namespace Quorvex.Engine.Bench;

/// <summary>Runs every benchmark, or those named by the arguments: a whole name, else a part of names.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(typeof(Program).Assembly, args);

    /// <summary>Runs the benchmarks of <paramref name="assembly"/> that the arguments name.</summary>
    public static int Run(System.Reflection.Assembly assembly, string[] args)
    {
        Logging.ConsoleLogSink.Enabled = false;
        var benchmarks = assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        // A name given whole picks that benchmark alone ("city" is not also "city-traffic").
        benchmarks = benchmarks
            .Where(b => args.Length == 0 || args.Any(a => benchmarks.Any(x => x.Name.Equals(a, StringComparison.OrdinalIgnoreCase))
                ? b.Name.Equals(a, StringComparison.OrdinalIgnoreCase)
                : b.Name.Contains(a, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (benchmarks.Count == 0)
        {
            Console.WriteLine("No benchmark matches.");
            return 1;
        }
        foreach (var benchmark in benchmarks)
        {
            Console.WriteLine($"== {benchmark.Name}");
            benchmark.Run();
        }
        return 0;
    }
}
