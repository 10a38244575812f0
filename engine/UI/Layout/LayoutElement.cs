namespace Quorvex.Engine.UI;

/// <summary>The size a layout group gives an element; a negative value means "use the element's current size".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Leaves the element where it is, outside the group's layout.</summary>
    public bool IgnoreLayout { get; set; }
}
