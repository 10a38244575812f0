using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>A stunt item of type Repair: announces itself under the taker's role and rests.</summary>
public sealed class ItemRepair : BaseItem
{
    public override ItemType itemType => ItemType.Repair;

    public override void Use(PlayerRole playerRole)
    {
        pubOnCollectItem.Publish(playerRole, new OnCollectItem(ItemType.Repair, null));
        Reset().Forget("Stunt item reset");
    }
}
