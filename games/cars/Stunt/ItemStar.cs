using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>A stunt item of type Star: announces itself under the taker's role and rests.</summary>
public sealed class ItemStar : BaseItem
{
    public override ItemType itemType => ItemType.Star;

    public override void Use(PlayerRole playerRole)
    {
        pubOnCollectItem.Publish(playerRole, new OnCollectItem(ItemType.Star, null));
        Reset().Forget("Stunt item reset");
    }
}
