using Quorvex.Engine.Rendering;

/// <summary>One decal location on the body, drawn by the first decal projector below it.</summary>
public class VKD_Customizer_Decal : VKD_CustomizerPart
{
    public DecalProjector? decalRenderer;

    public void SetDecal(Material? material)
    {
        decalRenderer ??= GetComponentInChildren<DecalProjector>(includeInactive: true);
        if (decalRenderer is not null)
        {
            decalRenderer.Material = material;
        }
    }
}
