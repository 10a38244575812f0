namespace Quorvex.Game.Bench;

/// <summary>Runs the game benchmarks, or those whose names contain one of the arguments.</summary>
public static class Program
{
    public static int Main(string[] args) => Engine.Bench.Program.Run(typeof(Program).Assembly, args);
}
