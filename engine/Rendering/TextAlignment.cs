/*
 * Alignment choices for text; the enum's default is Left, though TextMesh starts at Center.
 */
namespace Quorvex.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
