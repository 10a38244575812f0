/*
 * Differs from OnPopupHidden in type only, so subscribers choose by type.
 */
namespace Quorvex;

public readonly record struct OnPopupShown(string ID);
