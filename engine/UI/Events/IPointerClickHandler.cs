/*
 * Called when press and release find the same click handler object.
 */
namespace Quorvex.Engine.UI;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
