/*
 * Shows or hides the car's mark and tints it through a property block, which leaves the shared
 * material untouched; Awake moves the object to the indicator layer if that layer exists.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE;

/// <summary>A car's indicator light: one coloured mark seen by cameras that include its layer.</summary>
public class CarIndicatorModule : Component
{
    public const string LayerName = "Indicator";

    public MeshRenderer? _renderer;
    public MaterialPropertyBlock? propBlock;

    public MeshRenderer? renderer => _renderer ??= GetComponent<MeshRenderer>();

    public void Handle(bool isEnable, Color color)
    {
        if (isEnable && renderer is { } mesh)
        {
            propBlock ??= new MaterialPropertyBlock();
            // Reading the block first keeps other values already set on this renderer.
            mesh.GetPropertyBlock(propBlock);
            propBlock.SetColor(Material.BaseColorProperty, color);
            mesh.SetPropertyBlock(propBlock);
        }
        // Runs after the tint, so the mark appears in its new colour.
        GameObject.SetActive(isEnable);
    }

    protected override void Awake()
    {
        var layer = Layers.NameToLayer(LayerName);
        if (layer >= 0)
        {
            GameObject.Layer = layer;
        }
    }

    protected override void OnDestroy() => propBlock = null;
}
