/*
 * Carries the state in newState, not the one before it.
 */
namespace Quorvex;

public readonly record struct OnChangeGameState(GameState newState);
