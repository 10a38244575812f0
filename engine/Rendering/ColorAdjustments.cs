namespace Quorvex.Engine.Rendering;

/// <summary>A full-screen colour pass over the drawn world, with the usual ranges: saturation and contrast -100..100, exposure in stops.</summary>
public sealed class ColorAdjustments
{
    public static ColorAdjustments Current => GameHost.Current.GetOrAddService(static () => new ColorAdjustments());

    public bool Active { get; set; }

    public float Saturation { get; set; }

    /// <summary>Brightness in photographic stops: each stop doubles the light.</summary>
    public float PostExposure { get; set; }

    public float Contrast { get; set; }

    public Color ColorFilter { get; set; } = Color.White;

    /// <summary>True when the pass would change the picture.</summary>
    public bool ChangesPicture => Active && (Saturation != 0f || PostExposure != 0f || Contrast != 0f || ColorFilter != Color.White);
}
