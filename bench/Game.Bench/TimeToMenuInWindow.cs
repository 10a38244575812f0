namespace Quorvex.Game.Bench;

/// <summary>The time to the menu in a window.</summary>
public sealed class TimeToMenuInWindow() : TimeToMenuBenchmark(inWindow: true);
