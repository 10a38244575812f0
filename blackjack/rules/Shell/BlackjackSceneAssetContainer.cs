using Quorvex.BlackJack.Ability;
using Quorvex.Engine.Rendering;

namespace Quorvex.CUSTOM.Blackjack;

public class BlackjackSceneAssetContainer : BaseSceneAssetContainer
{
    /// <summary>The picture of each ability on the mobile ability buttons.</summary>
    public Dictionary<AbilityType, Sprite> abilitySprites = [];
}
