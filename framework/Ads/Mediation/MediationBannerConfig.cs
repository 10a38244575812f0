namespace Quorvex;

/// <summary>An adaptive banner across the full width, not shown on load.</summary>
public sealed record MediationBannerConfig(BannerPosition position, string? placementName)
{
    public bool adaptiveFullWidth => true;

    public bool showOnLoad => false;
}
