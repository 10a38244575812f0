namespace Quorvex.Engine.UI;

/// <summary>
/// Base of the pointer-driven controls: interactable flag (together with the canvas groups above), hover and press
/// state, and the colour-tint transition of a target graphic.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintElapsed;
    private float tintDuration;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the tint is applied to; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Off leaves the target graphic's tint alone.</summary>
    public bool UseColorTint { get; set; } = true;

    public ColorTint Colors { get; set; } = ColorTint.Default;

    public bool IsHovered { get; private set; }

    /// <summary>A pointer went down on the control and has not been released.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerEnter(PointerEventData pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData pointer) => IsPressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData pointer) => IsPressed = false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    protected internal override void Update()
    {
        if (!UseColorTint || TargetGraphic is not { } graphic)
        {
            return;
        }
        var wanted = !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered ? Colors.Highlighted : Colors.Normal;
        if (wanted != tintTo)
        {
            tintFrom = graphic.Tint;
            tintTo = wanted;
            tintElapsed = 0f;
            tintDuration = Colors.FadeDuration;
        }
        tintElapsed += GameObject.Host.Clock.UnscaledDeltaTime;
        graphic.Tint = tintDuration <= 0f ? tintTo : Color.Lerp(tintFrom, tintTo, tintElapsed / tintDuration);
    }
}
