namespace Quorvex.Game.Bench;

/// <summary>The time to the menu without a window.</summary>
public sealed class TimeToMenuHeadless() : TimeToMenuBenchmark(inWindow: false);
