namespace Quorvex.Engine.UI;

/// <summary>
/// The pointers the interface follows: the mouse, or every finger on a touch screen. Positions are in screen pixels
/// with the origin at the bottom-left corner and y up, the same space as rect transform world corners.
/// </summary>
public interface IPointerSource
{
    /// <summary>Adds this frame's pointers to <paramref name="pointers"/> (already cleared); none means nothing is hovered.</summary>
    void Read(List<PointerSample> pointers);
}
