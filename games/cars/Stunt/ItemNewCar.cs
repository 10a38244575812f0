using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>A stunt item of type NewCar: announces itself under the taker's role and rests.</summary>
public sealed class ItemNewCar : BaseItem
{
    public override ItemType itemType => ItemType.NewCar;

    public override void Use(PlayerRole playerRole)
    {
        pubOnCollectItem.Publish(playerRole, new OnCollectItem(ItemType.NewCar, null));
        Reset().Forget("Stunt item reset");
    }
}
