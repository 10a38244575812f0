using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>A press-and-hold control: held while a pointer rests on it, with events on press and on release.</summary>
public class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isHolding;
    public readonly UiEvent downEvent = new();
    public readonly UiEvent upEvent = new();

    public void OnPointerDown(PointerEventData pointer)
    {
        isHolding = true;
        downEvent.Invoke();
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (!isHolding)
        {
            return;
        }
        isHolding = false;
        upEvent.Invoke();
    }

    protected override void OnDisable() => OnPointerUp(null!);
}
