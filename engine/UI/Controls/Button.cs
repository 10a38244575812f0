namespace Quorvex.Engine.UI;

/// <summary>A control that reports clicks, presses and releases while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent OnPressed { get; } = new();

    public UiEvent OnReleased { get; } = new();

    /// <summary>Pressed and still interactable: what a hold binding polls each step.</summary>
    public bool IsHeld => IsPressed && IsInteractable();

    public void OnPointerClick(PointerEventData pointer)
    {
        if (ActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        if (IsPressed)
        {
            OnPressed.Invoke();
        }
    }

    public override void OnPointerUp(PointerEventData pointer)
    {
        var was = IsPressed;
        base.OnPointerUp(pointer);
        if (was)
        {
            OnReleased.Invoke();
        }
    }
}
