/*
 * Implements the duel visuals by writing results, damage and coin flips to the log, while the
 * duel-hands calls do nothing. Two things reach beyond the log: an assigned health bar is
 * animated, and the coin type set through SetFlipCoinType steers DrawFlipResult.
 */
using System.Numerics;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Visual.FlipCoin;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Visual;

/// <summary>Duel visuals that only write the log.</summary>
public sealed class LogTableVisuals : Component, ITableVisuals
{
    /// <summary>
    /// Stays in force for later draws until SetFlipCoinType is called again.
    /// </summary>
    public bool useWinningCoin;

    /// <summary>The bar shown over each hit hero, when the scene has one.</summary>
    public HealthBar.Controller? healthBar;

    public void ShowDuelResult(Gambler.Controller gambler, DuelResult result) => Log.Info($"{Describe(gambler)}: {result}");

    public void ShowDamageNumber(Vector3 position, int amount, AnimType tier) =>
        Log.Info(amount == 0 ? "Miss" : $"{GroupedNumber.ToText(amount)} ({tier})");

    public void ShowHealthBarDamage(Gambler.Controller gambler, int damage)
    {
        Log.Info($"{Describe(gambler)} health bar -{damage}");
        // The bar subtracts the damage from the current health itself, so this must run before the
        // health is lowered, or the hit would count twice.
        healthBar?.TakeDamageEffect(gambler.combatSystem, damage);
    }

    public void ShowDuelHands(HandSystem allyHand, HandSystem? rivalHand)
    {
    }

    public void UpdateDuelHands()
    {
    }

    public void CloseDuelHands()
    {
    }

    public void SetFlipCoinType(FlipCoinType flipCoinType) => useWinningCoin = flipCoinType == FlipCoinType.Winning;

    /// <summary>
    /// With the winning coin no random number is drawn at all; otherwise 0 gives Skull and anything
    /// else Star.
    /// </summary>
    public FlipResult DrawFlipResult() =>
        useWinningCoin ? FlipResult.Star : GameRandom.Source.Range(0, 2) == 0 ? FlipResult.Skull : FlipResult.Star;

    public void PlayFlipCoin(Gambler.Controller ally, Gambler.Controller enemy, FlipResult flip) => Log.Info($"Coin flip: {flip}");

    private static string Describe(Gambler.Controller gambler) => $"{gambler.data.team} {gambler.data.order}";
}
