namespace Quorvex.Engine.Tests.Injection;

/// <summary>What the fixtures did, in order.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);
}
