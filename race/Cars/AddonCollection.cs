using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>The variants of one add-on of a car and the parts of it painted with the body.</summary>
public record struct AddonCollection(AddonCategory category, GameObject[] entries, PaintRenderer[] paintRenderers)
{
    public AddonCategory category = category;
    public GameObject[] entries = entries;
    public PaintRenderer[] paintRenderers = paintRenderers;

    public readonly GameObject GetEntry(int order) => entries[order];

    public readonly PaintRenderer[] GetPaintRenderers() => paintRenderers;
}
