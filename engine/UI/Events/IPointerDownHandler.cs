/*
 * Called at press on the nearest handler from the hit upwards.
 */
namespace Quorvex.Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
