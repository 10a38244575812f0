/*
 * Signals by its type alone; all its instances compare equal.
 */
namespace Quorvex;

public readonly record struct OnAdStarted;
