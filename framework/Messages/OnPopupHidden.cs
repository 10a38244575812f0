/*
 * Carries the popup's ID as text, in the same shape as OnPopupShown.
 */
namespace Quorvex;

public readonly record struct OnPopupHidden(string ID);
