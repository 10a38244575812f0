/*
 * Has no fields, so a handler learns only that it came.
 */
namespace Quorvex;

public readonly record struct OnCloseGame;
