/*
 * Marks the object a press can drag; called on pressed movement.
 */
namespace Quorvex.Engine.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
