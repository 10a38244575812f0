/*
 * Identifies the tutorial by number, in an immutable value.
 */
namespace Quorvex;

public readonly record struct OnTutorialDue(int tutorialNum);
