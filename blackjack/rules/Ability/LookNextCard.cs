/*
 * Works through two subscriptions on the selection controller, made in Use and disposed in Reset.
 * When a hand's closed card opens, ShowNextCard takes a card from the pool, gives it a face and
 * lays it on the deck; when a hand's selection ends, HideShowingCard takes it away if it was not
 * dealt. The shared state is the card now shown and the set of seats that have had their look.
 */
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using R3;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Ability;

/// <summary>
/// Before each ally seat's first decision the next card lies face up on the deck; it is the pool's first card and
/// tagged special, so a hit or double deals exactly it. A stand sends it back.
/// </summary>
public sealed class LookNextCard : BaseSystem
{
    public const float ShownLift = 0.005f;
    public const float FlipLift = 0.5f;
    public const float DipDepth = 0.2f;
    public const float SlideBack = 1.25f;
    public const float DipDuration = 0.25f;
    public const string DefaultSortingLayer = "Default";

    private static readonly int[] AllyTable = [2, 2, 2, 4, 4, 6, 6, 8, 8, 0];

    public IDisposable? cardOpenedSub;
    public IDisposable? selectionEndSub;
    /// <summary>
    /// Seats that have already had a look; emptied by Use, so each gets at most one per use.
    /// </summary>
    public readonly HashSet<Order> usedAllyOrders = [];
    /// <summary>
    /// Stays set after the card is dealt, so a non-null value alone does not mean a card lies on
    /// the deck; CanHideShowingCard also asks the pool.
    /// </summary>
    public Card.Controller? showingCardController;

    public override AbilityType abilityType => AbilityType.LookNextCard;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override Task Use()
    {
        usedAllyOrders.Clear();
        SubscribeToAllyHand();
        SubscribeToSelectionEnd();
        return Task.CompletedTask;
    }

    public override void Reset()
    {
        cardOpenedSub?.Dispose();
        selectionEndSub?.Dispose();
        cardOpenedSub = selectionEndSub = null;
    }

    public void SubscribeToAllyHand()
    {
        // Drops an earlier subscription first, so a repeated call does not show two cards for one
        // opening.
        cardOpenedSub?.Dispose();
        cardOpenedSub = ScriptManager.selectionController!.OnClosedCardOpened
            .Where(hand => CanShowNextCard(hand.GetHardSoftValuesOfHand(false).hard, hand.gamblerController.seat.order))
            .Subscribe(hand => ShowNextCard(hand.gamblerController));
    }

    public void SubscribeToSelectionEnd()
    {
        selectionEndSub?.Dispose();
        selectionEndSub = ScriptManager.selectionController!.OnHandSelectionEnd
            .Where(_ => CanHideShowingCard())
            .Subscribe(_ => HideShowingCard());
    }

    /// <summary>
    /// The comparison is strict and uses the hard value: with a limit of 31, a hard 30 gets a look
    /// and 31 does not.
    /// </summary>
    public bool CanShowNextCard(int handValue, Order allyOrder) => !usedAllyOrders.Contains(allyOrder) && handValue < Selection.blackjackValue;

    public void ShowNextCard(Gambler.Controller gambler)
    {
        var card = ScriptManager.cardPoolSystem!.CallOneCard();
        showingCardController = card;
        // The face is fixed here, before the player decides, so the card shown is the card a hit
        // or double will deal.
        dealingController.GenerateRandomCard(card, gambler);
        card.SetTag(Card.Controller.SpecialCardTag);
        var pivot = dealingController.dealingPivot!;
        card.Transform.SetPositionAndRotation(pivot.Position + System.Numerics.Vector3.UnitY * ShownLift, pivot.Rotation);
        card.Transform.LocalScale = pivot.LocalScale;
        card.FlipTheCard(false, true);
        card.GetComponent<Card.AnimationSystem>()!.PlayFlipTheCard(null, FlipLift);
        ScriptManager.soundController?.Play(SFX.OpenCard);
        usedAllyOrders.Add(gambler.seat.order);
    }

    /// <summary>
    /// A card still in the pool was not dealt; one that was hit or doubled has left it and must
    /// stay in the hand.
    /// </summary>
    public bool CanHideShowingCard() => showingCardController is { } card && card.IsInPool();

    /// <summary>The player stood: the card flips down, dips and slides back, then returns to the pool.</summary>
    public void HideShowingCard()
    {
        // Held in a local because the callback below runs later and must return this same card.
        var card = showingCardController!;
        var pool = ScriptManager.cardPoolSystem!;
        var local = card.Transform.LocalPosition;
        var dip = Tween.Sequence().SetAutoKill(true);
        // Two yoyo loops go out and back: a local height of 1 falls to 0.8 in 0.25 s and returns
        // in another 0.25 s. The joined move slides the card back along Z at the same time.
        dip.Append(card.Transform.LocalMoveY(local.Y - DipDepth, DipDuration).SetEase(Ease.InQuart).SetLoops(2, LoopType.Yoyo));
        dip.Join(card.Transform.LocalMoveZ(local.Z - SlideBack, DipDuration).SetEase(Ease.InQuart).SetLoops(2, LoopType.Yoyo));
        dip.AppendCallback(() =>
        {
            pool.ReturnCard(card);
            showingCardController = null;
        });
        card.SetSortingGroupLayerName(DefaultSortingLayer);
        card.SetSortingOrder(0);
        // The card waits in the temporary area while it animates; ReturnCard gives it back to the
        // pool only when the dip has ended.
        pool.SendToTempArea(card);
        var animation = card.GetComponent<Card.AnimationSystem>()!;
        // Finishes a flip that is still running, so the turn down starts from a settled card. The
        // dip is played from that flip's callback, which keeps the order flip, dip, return.
        animation.CompleteFlipAnim();
        animation.PlayFlipTheCard(() => dip.Play(), FlipLift);
        ScriptManager.soundController?.Play(SFX.OpenCard);
    }
}
