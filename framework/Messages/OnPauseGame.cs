/*
 * Holds no pause flag or reason; receipt is the message.
 */
namespace Quorvex;

public readonly record struct OnPauseGame;
