namespace Quorvex.Engine.Rendering;

/// <summary>The colour grade a post-processing volume gives the drawn world, in the ranges of <see cref="ColorAdjustments"/>.</summary>
public sealed record VolumeProfile(float Saturation = 0f, float PostExposure = 0f, float Contrast = 0f)
{
    public Color ColorFilter { get; init; } = Color.White;

    /// <summary>Makes the host's colour pass draw this grade.</summary>
    public void ApplyTo(ColorAdjustments adjustments)
    {
        adjustments.Active = true;
        adjustments.Saturation = Saturation;
        adjustments.PostExposure = PostExposure;
        adjustments.Contrast = Contrast;
        adjustments.ColorFilter = ColorFilter;
    }
}
