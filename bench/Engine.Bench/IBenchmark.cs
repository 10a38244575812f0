namespace Quorvex.Engine.Bench;

/// <summary>One benchmark of the harness; found by reflection and run by name.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run();
}
