namespace Quorvex.Engine.UI;

/// <summary>Something a canvas draws inside its rect transform: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; the colour-tint transition of a control writes it.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetOrAddComponent<RectTransform>();

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal override void Awake() => rectTransform = GameObject.GetOrAddComponent<RectTransform>();
}
