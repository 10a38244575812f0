namespace Quorvex.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle.</summary>
public sealed class Mask : Component
{
    private RectTransform? rectTransform;

    /// <summary>Whether the graphic on the mask's own object is drawn; it is hit either way.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>The mask above this one, as found by the last canvas pass.</summary>
    internal Mask? ParentMask { get; set; }

    protected internal override void Awake() => rectTransform = GameObject.GetOrAddComponent<RectTransform>();
}
