/*
 * Carries no data, so its arrival alone is the signal.
 */
namespace Quorvex;

public readonly record struct OnAdFinished;
