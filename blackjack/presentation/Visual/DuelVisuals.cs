/*
 * Gives the table rules one entry point to the scene's duel visuals. Most calls are passed
 * straight to the matching component and do nothing when it is not assigned. The exceptions are
 * the hand values, whose two hands are remembered so that they can be refreshed without arguments,
 * and the coin draw, which must return a face even without a coin.
 */
using System.Numerics;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Visual.FlipCoin;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Visual;

/// <summary>Hands the table rules' duel calls to the six duel-visual components of the scene.</summary>
public sealed class DuelVisuals : Component, ITableVisuals, IDuelGuides
{
    public Line.Controller? line;
    public Indicator.Controller? indicator;
    public DuelHands.Controller? duelHands;
    public HealthBar.Controller? healthBar;
    public DamageNumberController? damageNumber;
    public FlipCoin.Controller? flipCoin;

    /// <summary>
    /// Set by ShowDuelHands and kept after closing, which is why UpdateDuelHands also checks that
    /// the panel is active.
    /// </summary>
    private HandSystem? shownAlly;
    private HandSystem? shownRival;

    public void ShowDuelResult(Gambler.Controller gambler, DuelResult result) => indicator?.PlayResultText(result, gambler);

    public void ShowDamageNumber(Vector3 position, int amount, AnimType tier) => damageNumber?.ShowDamageNumber(position, amount, tier);

    public void ShowHealthBarDamage(Gambler.Controller gambler, int damage) => healthBar?.TakeDamageEffect(gambler.combatSystem, damage);

    public void ShowDuelHands(HandSystem allyHand, HandSystem? rivalHand)
    {
        (shownAlly, shownRival) = (allyHand, rivalHand);
        // The hands are remembered even if the panel declines to open, as it does when the ally
        // hand has reached the blackjack value.
        duelHands?.ShowDuelHands(allyHand, rivalHand);
    }

    /// <summary>Only a panel that is up is rewritten; a closed one may still name gamblers of a finished level.</summary>
    public void UpdateDuelHands()
    {
        // The comparison with true also covers a missing panel or canvas group, which gives null.
        // A panel that is fading out is still active and is still rewritten.
        if (shownAlly is not null && duelHands?.duelHandsCanvasGroup?.GameObject.ActiveSelf == true)
        {
            duelHands?.UpdateDuelHands(shownAlly, shownRival);
        }
    }

    public void CloseDuelHands() => duelHands?.CloseDuelHands();

    public void SetFlipCoinType(FlipCoinType flipCoinType) => flipCoin?.SetFlipCoinType(flipCoinType);

    /// <summary>
    /// Without a coin component the result is Star.
    /// </summary>
    public FlipResult DrawFlipResult() => flipCoin?.GenerateFlipResult() ?? FlipResult.Star;

    /// <summary>
    /// The coin is only shown landing on the face passed in; no new draw is made, so pass the
    /// result the rules acted on.
    /// </summary>
    public void PlayFlipCoin(Gambler.Controller ally, Gambler.Controller enemy, FlipResult flip) => flipCoin?.FlipTheCoin(ally, enemy, flip);

    public void ShowIndicator(Gambler.Controller gambler) => indicator?.ShowIndicator(gambler);

    public void CloseIndicator() => indicator?.CloseIndicator();

    public void ShowLine(Team? fromTeam, Gambler.Controller from, Team? toTeam, Gambler.Controller? to) => line?.ShowLine(fromTeam, from, toTeam, to);

    public void CloseLine() => line?.CloseLine();
}
