/*
 * Kinds of light; a new Light starts as Point, not Directional.
 */
namespace Quorvex.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}
