/*
 * Collects the car's renderers that share paintMaterial and sets the colour on each one's own
 * material, leaving the shared one alone. VKD_Customizer_PaintManager calls UpdatePaint and reads
 * the default colour from paintMaterial under id, so that material has to keep its unpainted
 * colour.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;

/// <summary>One painter: recolours every renderer of the car that draws its shared body material, through their own copies.</summary>
public class VKD_Customizer_Paint : VKD_Core
{
    public VKD_Customizer_PaintManager? paintManager;
    public Material? paintMaterial;
    public string id = Material.ColorProperty;
    public readonly List<Material> instanceMaterials = [];

    public VKD_Customizer_PaintManager? PaintManager => paintManager ??= GetComponentInParent<VKD_Customizer_PaintManager>(includeInactive: true);

    public void UpdatePaint(Color color)
    {
        if (paintMaterial is null)
        {
            Log.Error("Body material is not selected for this painter, disabling this painter!");
            Enabled = false;
            return;
        }
        foreach (var renderer in CarController.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial == paintMaterial)
            {
                instanceMaterials.Add(renderer.Material);
            }
        }
        // The list is kept between calls, so copies found by an earlier call are recoloured
        // together with new ones.
        foreach (var material in instanceMaterials)
        {
            material?.SetColor(id, color);
        }
    }
}
