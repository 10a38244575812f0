/*
 * Selects the size component for SetSizeWithCurrentAnchors, which treats non-Horizontal values as
 * Vertical.
 */
namespace Quorvex.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
