namespace Quorvex.BlackJack.Hero;

/// <summary>An action hung on a clip at a normalized time (0 start, 1 end).</summary>
public readonly record struct TimedAction(float time, Action action);
