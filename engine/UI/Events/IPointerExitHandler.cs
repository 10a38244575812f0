/*
 * Called when the pointer leaves this object and its descendants.
 */
namespace Quorvex.Engine.UI;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData pointer);
}
