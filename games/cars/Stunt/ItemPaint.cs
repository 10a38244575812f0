using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.Engine.Rendering;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>A paint item: carries a colour picked from its list, shown on its mesh and given to the car that takes it.</summary>
public sealed class ItemPaint : BaseItem
{
    public Color[] allColors = [];
    public Color selectedColor;

    public override ItemType itemType => ItemType.Paint;

    public override void SetStartProps()
    {
        selectedColor = allColors.GetRandom();
        if (itemMeshT?.GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material.Color = selectedColor;
        }
    }

    public override void Use(PlayerRole playerRole)
    {
        pubOnCollectItem.Publish(playerRole, new OnCollectItem(ItemType.Paint, selectedColor));
        Reset().Forget("Stunt item reset");
    }
}
