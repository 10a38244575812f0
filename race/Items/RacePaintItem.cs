/*
 * A paint pickup whose colour serves both as its look and as its payload. SetRandomColor draws it
 * in Awake and again while the pot is hidden after a collection, and writes it to the mesh through
 * a property block.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE;

/// <summary>A paint pot offering one colour of its list, drawn afresh at each respawn.</summary>
public sealed class RacePaintItem : BaseRaceItem<RaceItem>
{
    public Color[] paintColors = [Color.Red];
    public Color selectedColor;

    private MeshRenderer? meshRenderer;
    private MaterialPropertyBlock block = null!;

    public override RaceItem itemType => RaceItem.Paint;

    public override float resetTime => 25f;

    public override float animHeight => 0.5f;

    public override float animSpeed => 0.75f;

    protected override void Initialize()
    {
        // The block must exist before SetRandomColor writes to it.
        block = new MaterialPropertyBlock();
        SetRandomColor();
    }

    public void SetRandomColor()
    {
        selectedColor = paintColors.GetRandom();
        meshRenderer ??= animMeshT.GameObject.GetComponent<MeshRenderer>();
        if (meshRenderer is null)
        {
            return;
        }
        // Reading the renderer's block first keeps its other properties when the colour is written
        // back.
        meshRenderer.GetPropertyBlock(block);
        block.SetColor(Material.BaseColorProperty, selectedColor);
        meshRenderer.SetPropertyBlock(block);
    }

    protected override void OnReset() => SetRandomColor();

    /// <summary>
    /// Read before OnReset draws again, so the collector gets the colour that was on show.
    /// </summary>
    protected override object? HandleItemData() => selectedColor;

    protected override void PlaySound() => RaceSounds.Play(Sounds.Paint, Transform);
}
