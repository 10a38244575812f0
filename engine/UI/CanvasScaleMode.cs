/*
 * Selects whether CanvasScaler returns its constant factor or computes one from the screen size.
 */
namespace Quorvex.Engine.UI;

public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}
