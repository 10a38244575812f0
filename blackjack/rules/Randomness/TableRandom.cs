namespace Quorvex.BlackJack;

/// <summary>The random source the table's components draw from; tests and the app's seed replace it.</summary>
public static class TableRandom
{
    public static IRandomSource Source { get; set; } = new SeededRandomSource(Environment.TickCount);
}
