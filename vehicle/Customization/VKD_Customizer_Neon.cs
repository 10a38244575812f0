using Quorvex.Engine.Rendering;

/// <summary>The glow under the car, drawn by the first decal projector below it.</summary>
public class VKD_Customizer_Neon : VKD_CustomizerPart
{
    public DecalProjector? neonRenderer;

    public void SetNeonMaterial(Material? material)
    {
        neonRenderer ??= GetComponentInChildren<DecalProjector>(includeInactive: true);
        if (neonRenderer is not null)
        {
            neonRenderer.Material = material;
        }
    }
}
