/*
 * Called at release on the pressed object, wherever the pointer is.
 */
namespace Quorvex.Engine.UI;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
