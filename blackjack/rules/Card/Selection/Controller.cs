/*
 * Plays out one gambler's hand after the deal: enemies follow a fixed rule, allies follow the
 * player's buttons. Both start by opening the closed cards, then draw through the dealing
 * controller until the hand stops, and end by refreshing its value text as completed. The
 * blackjack value and double card count are static, so a change reaches all hands as well as the
 * dealing weights, and it outlives this component.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Player;
using Quorvex.Engine;
using R3;

namespace Quorvex.BlackJack.Card.Selection;

/// <summary>Runs the two hand plays of a duel and holds the rule values that the limit ability raises.</summary>
public sealed class Controller : Component
{
    public const int DefaultBlackjackValue = 21;
    public const int DefaultDoubleCardCount = 2;
    /// <summary>
    /// With a limit of 21 the enemy draws at 16 or less and stands from 17.
    /// </summary>
    public const int EnemyStandMargin = 5;
    public const int OpenCardDelayMs = 300;
    public const int AfterOpeningDelayMs = 600;
    public const int EnemyDrawDelayMs = 900;
    public const int AllyNextActionDelayMs = 700;
    public const int AllyEndDelayMs = 250;

    public static int blackjackValue = DefaultBlackjackValue;
    public static int doubleCardCount = DefaultDoubleCardCount;

    public readonly Subject<HandSystem> OnClosedCardOpened = new();
    public readonly Subject<Gambler.Controller> OnCardDealt = new();
    public readonly ReactiveCommand OnHandSelectionEnd = new();
    /// <summary>
    /// When false, hands are still opened and shown, but neither side draws.
    /// </summary>
    public bool canDrawCard = true;

    public static int GetBlackjackValue() => blackjackValue;

    public static int SetBlackjackValue(int value) => blackjackValue = value;

    public static int GetDoubleCardCount() => doubleCardCount;

    public static int SetDoubleCardCount(int count) => doubleCardCount = count;

    public void SetCanDrawCard(bool canDraw) => canDrawCard = canDraw;

    /// <summary>Doubling is offered on a two-card hand one time in three.</summary>
    public bool CanPlayingDouble(HandSystem allyHandSystem) =>
        GameRandom.Source.Range(1, 4) == 2 && allyHandSystem.IsCardCountEqual(doubleCardCount);

    public async Task OpenClosedCars(Gambler.Controller gambler)
    {
        // The loop awaits between cards, so it walks a copy that stays valid if the hand changes
        // meanwhile.
        foreach (var card in gambler.handSystem.cardsInPlay.ToArray())
        {
            if (card.GetIsOpen())
            {
                continue;
            }
            card.GetComponent<AnimationSystem>()!.PlayFlipTheCard(() => gambler.uiSystem?.UpdateHandValueText(false), 1f);
            ScriptManager.soundController?.Play(SFX.OpenCard);
            await Delay.Milliseconds(OpenCardDelayMs);
        }
        await Delay.Milliseconds(AfterOpeningDelayMs);
    }

    public async Task PlayTheEnemyHand(Gambler.Controller enemyGambler, Gambler.Controller? allyGambler)
    {
        await OpenClosedCars(enemyGambler);
        // Worked out once, so a change of the blackjack value during this hand does not move the
        // enemy's limit. The ally loop reads the value anew on each turn.
        var limit = blackjackValue - EnemyStandMargin;
        while (canDrawCard && enemyGambler.handSystem.GetTotalValueOfHand(false) <= limit)
        {
            // Subscribers hear of an enemy card before it is dealt, but of an ally's hit after the
            // card is in the hand.
            OnCardDealt.OnNext(enemyGambler);
            ScriptManager.dealingController!.DealACard(enemyGambler, true, false);
            await Delay.Milliseconds(EnemyDrawDelayMs);
        }
        enemyGambler.uiSystem?.UpdateHandValueText(true);
    }

    public async Task PlayTheAllyHand(Gambler.Controller allyGambler, Gambler.Controller? enemyGambler)
    {
        var visuals = ScriptManager.tableVisuals;
        // Without an opposing gambler, the hand of the enemy in the middle seat is shown as the
        // rival, or none if that seat is empty too.
        var rivalHand = (enemyGambler ?? ScriptManager.seatingController!.GetSeat(Team.Enemy, Order.Middle)?.gambler)?.handSystem;
        visuals?.ShowDuelHands(allyGambler.handSystem, rivalHand);
        await OpenClosedCars(allyGambler);
        if (!canDrawCard)
        {
            visuals?.UpdateDuelHands();
            allyGambler.uiSystem?.UpdateHandValueText(true);
            visuals?.CloseDuelHands();
            return;
        }
        var actions = ScriptManager.actionController!;
        var hand = allyGambler.handSystem;
        var ended = false;
        // A hand already at or above the limit skips the loop, so the player is not asked to act
        // on 21 or on a bust.
        while (!ended && hand.GetTotalValueOfHand(false) < blackjackValue)
        {
            // Rolled anew on each turn and kept in a local, so the buttons shown and the later
            // check in the Hit case agree.
            var canDouble = CanPlayingDouble(hand);
            actions.SetButtonsInteractable(true, true, canDouble);
            actions.ShowButtons(canDouble);
            OnClosedCardOpened.OnNext(hand);
            visuals?.UpdateDuelHands();
            // Waits without a time limit for a button press.
            await Delay.Until(() => actions.playerAction != PlayerAction.None);
            switch (actions.playerAction)
            {
                case PlayerAction.Stand:
                    ended = true;
                    break;
                case PlayerAction.Hit:
                    ScriptManager.dealingController!.DealACard(allyGambler, true, false);
                    OnCardDealt.OnNext(allyGambler);
                    if (canDouble)
                    {
                        actions.CloseButtons();
                    }
                    break;
                case PlayerAction.Double:
                    // Doubling deals one last card, marks the hand as completed for the value text
                    // and ends the turn with twice the coins.
                    ScriptManager.dealingController!.DealACard(allyGambler, true, true);
                    allyGambler.betSystem.MultiplyCoins(2);
                    ended = true;
                    break;
                default:
                    throw new InvalidOperationException($"Unmatched player action {actions.playerAction}.");
            }
            actions.SetButtonsInteractable(false, false, false);
            // The action must be cleared before the next turn, or the wait above would end at once
            // and repeat the old choice.
            actions.ResetAction();
            if (!ended)
            {
                await Delay.Milliseconds(AllyNextActionDelayMs);
            }
        }
        // Also fires when the loop never ran, as with 21 from the deal, but not on the early
        // return taken when drawing is barred.
        OnHandSelectionEnd.Execute(Unit.Default);
        visuals?.UpdateDuelHands();
        allyGambler.uiSystem?.UpdateHandValueText(true);
        await Delay.Milliseconds(AllyEndDelayMs);
        actions.CloseButtons();
        visuals?.CloseDuelHands();
    }

    protected override void OnDestroy()
    {
        OnClosedCardOpened.Dispose();
        OnCardDealt.Dispose();
        OnHandSelectionEnd.Dispose();
    }
}
