/*
 * Called at release if a drag began, after up and click.
 */
namespace Quorvex.Engine.UI;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
