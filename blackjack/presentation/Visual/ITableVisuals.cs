using System.Numerics;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Visual.FlipCoin;

namespace Quorvex.BlackJack.Visual;

/// <summary>The duel visuals the table rules drive: result texts, damage numbers, health bars, the duel-hands panel and the coin flip.</summary>
public interface ITableVisuals
{
    void ShowDuelResult(Gambler.Controller gambler, DuelResult result);

    void ShowDamageNumber(Vector3 position, int amount, AnimType tier);

    void ShowHealthBarDamage(Gambler.Controller gambler, int damage);

    void ShowDuelHands(HandSystem allyHand, HandSystem? rivalHand);

    void UpdateDuelHands();

    void CloseDuelHands();

    /// <summary>Star whenever the winning coin is in use, else Skull or Star at random.</summary>
    FlipResult DrawFlipResult();

    void SetFlipCoinType(FlipCoinType flipCoinType);

    void PlayFlipCoin(Gambler.Controller ally, Gambler.Controller enemy, FlipResult flip);
}
