/*
 * Called when the pointer comes over this object or a descendant.
 */
namespace Quorvex.Engine.UI;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData pointer);
}
