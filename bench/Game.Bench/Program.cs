namespace Quorvex.Game.Bench;

/// <summary>Runs the game benchmarks, or those the arguments name (see the engine benchmarks' runner).</summary>
public static class Program
{
    public static int Main(string[] args) => Engine.Bench.Program.Run(typeof(Program).Assembly, args);
}
