/*
 * Called once per drag, just before its first OnDrag.
 */
namespace Quorvex.Engine.UI;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
