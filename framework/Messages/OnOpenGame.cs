/*
 * An empty value type: publishing it passes no state along.
 */
namespace Quorvex;

public readonly record struct OnOpenGame;
