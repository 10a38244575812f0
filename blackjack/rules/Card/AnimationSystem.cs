/*
 * Builds the movements of one card and switches its visible face at the right moment through the
 * card's Controller. Dealing, collecting and flipping build a new sequence each time, with
 * callbacks placed at fixed times in it. Gathering, revealing and swapping are plain moves that
 * share Restart, which keeps one reusable tweener for each of them. The methods return at once, so
 * follow-up work belongs in the callbacks where a method accepts them.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Card;

/// <summary>The tweens that deal, collect, flip, gather, reveal and swap one card, on game time.</summary>
public sealed class AnimationSystem : Component
{
    public const float DealDuration = 0.7f;
    public const float DealLift = 1.5f;
    public const float GatherDuration = 0.5f;
    public const float ThrowDuration = 1f;

    private static readonly Quaternion HalfTurn = Rotation.Euler(0f, 180f, 0f);

    private Controller? controller;
    private Tweener<Vector3>? gatherMoveTweener;
    private Tweener<Vector3>? revealMoveTweener;
    private Tweener<Vector3>? swapMoveTweener;
    public Sequence? flipSequence;

    public Controller Card => controller ??= GetComponent<Controller>()!;

    public void PlayDealingCard(Action? OnComplete, Gambler.Controller gamblerController, Transform dealingPivotT, bool isOpen)
    {
        var card = Card;
        var isSpecial = card.IsSpecialCard();
        var gamblerT = gamblerController.Transform;
        // The target is fixed when the deal starts, from the offset the hand gives for its next
        // card.
        var target = gamblerT.Position + gamblerController.handSystem.GetOffsetOfNewCard();
        var targetRotation = isOpen ? gamblerT.Rotation * HalfTurn : gamblerT.Rotation;
        // A special card is dealt from where it already is and keeps its face state; other cards
        // start closed at the dealing pivot.
        if (!isSpecial)
        {
            Transform.SetPositionAndRotation(dealingPivotT.Position, dealingPivotT.Rotation);
            card.FlipTheCard(false, true);
        }
        SetGlobalScale(Transform, card.props.scale);

        var sequence = Tween.Sequence();
        sequence.Append(Transform.MoveX(target.X, DealDuration).SetEase(Ease.InOutSine));
        sequence.Join(Transform.MoveZ(target.Z, DealDuration).SetEase(Ease.InOutSine));
        sequence.Join(Transform.Rotate(targetRotation, DealDuration).SetEase(Ease.InQuart));
        var rise = Transform.MoveY(target.Y + DealLift, DealDuration / 2f).SetEase(Ease.OutQuad);
        // The fall is a tween of its own, started when the rise ends at 0.35 s, so it lands at 0.7
        // s together with the sideways moves.
        rise.OnComplete(() => Transform.MoveY(target.Y, DealDuration / 2f).SetEase(Ease.InQuad).Play());
        sequence.Join(rise);
        if (isOpen && !isSpecial)
        {
            // The face changes when the eased turn is half done and the card is seen edge-on.
            // InQuart starts slowly, so that is at about 0.59 s of 0.7 s, not at 0.35 s.
            sequence.InsertCallback(InverseEaseManager.Evaluate(Ease.InQuart, 0.5f, DealDuration), card.FlipTheCard);
        }
        if (OnComplete is not null)
        {
            sequence.InsertCallback(DealDuration, OnComplete);
        }
        sequence.Play();
    }

    public void PlayCollectingCard((Action? gathered, Action? thrown) OnCompleteCallbacks, Gambler.Controller gamblerController, Transform collectingDeskT)
    {
        var sequence = Tween.Sequence();
        sequence.Append(Transform.Move(gamblerController.Transform.Position, GatherDuration).SetEase(Ease.OutSine));
        if (OnCompleteCallbacks.gathered is { } gathered)
        {
            sequence.AppendCallback(gathered);
        }
        sequence.Append(Transform.Jump(collectingDeskT.Position, 2f, 1, ThrowDuration).SetEase(Ease.OutSine));
        sequence.Join(Transform.Rotate(collectingDeskT.Rotation, ThrowDuration).SetEase(Ease.OutCubic));
        // Inserted times count from the start of the sequence, hence the added GatherDuration.
        // OutCubic is half done after about 0.21 s, which puts the flip near 0.71 s.
        sequence.InsertCallback(GatherDuration + InverseEaseManager.Evaluate(Ease.OutCubic, 0.5f, ThrowDuration), Card.FlipTheCard);
        if (OnCompleteCallbacks.thrown is { } thrown)
        {
            sequence.InsertCallback(GatherDuration + ThrowDuration, thrown);
        }
        sequence.Play();
    }

    public void PlayFlipTheCard(Action? OnComplete, float offset)
    {
        const float turn = 0.5f;
        var sequence = Tween.Sequence();
        sequence.Append(Transform.Rotate(Transform.Rotation * HalfTurn, turn).SetEase(Ease.InCubic));
        // One loop up and one back take 0.25 s each, so the card is at its old height again when
        // the turn ends.
        sequence.Join(Transform.MoveY(Transform.Position.Y + offset, turn / 2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo));
        sequence.InsertCallback(InverseEaseManager.Evaluate(Ease.InCubic, 0.5f, turn), Card.FlipTheCard);
        if (OnComplete is not null)
        {
            sequence.AppendCallback(OnComplete);
        }
        // Kept so that CompleteFlipAnim can finish the latest flip early; before the first flip
        // that call does nothing.
        flipSequence = sequence;
        sequence.Play();
    }

    public void CompleteFlipAnim() => flipSequence?.Complete();

    public void PlayGatherCard(Gambler.Controller gamblerController) =>
        Restart(ref gatherMoveTweener, gamblerController.Transform.Position, 0.35f, Ease.Linear);

    public void PlayRevealCard(Gambler.Controller gamblerController)
    {
        // The sibling index serves as the card's place in the hand, so the order of children under
        // the parent decides where each card spreads to.
        var index = Transform.GetSiblingIndex();
        var end = gamblerController.Transform.Position + Gambler.HandSystem.CardOffset(gamblerController.seat.team, index);
        Restart(ref revealMoveTweener, end, 0.35f, Ease.Linear);
    }

    public void PlaySwapCard(Gambler.Controller thisGambler, Gambler.Controller goalGambler)
    {
        // Has to come before Restart, which takes the current position as the start of the move.
        Transform.Position = thisGambler.Transform.Position;
        Restart(ref swapMoveTweener, goalGambler.Transform.Position, 0.8f, Ease.InOutCubic);
    }

    /// <summary>Without a parent the local scale is the wanted one; with one, each axis is divided by the parent's world scale.</summary>
    public static void SetGlobalScale(Transform transform, Vector3 globalScale) =>
        transform.LocalScale = transform.Parent is null ? globalScale : globalScale / transform.Parent.LossyScale;

    /// <summary>
    /// The ref parameter lets the first call store the new tweener in the caller's field. Duration
    /// and ease count only on that first call, so a field must be used with the same two values
    /// throughout. Later calls change just the end points.
    /// </summary>
    private void Restart(ref Tweener<Vector3>? tweener, Vector3 end, float duration, Ease ease)
    {
        if (tweener is null)
        {
            tweener = Transform.Move(end, duration).SetEase(ease).SetAutoKill(false);
        }
        else
        {
            tweener.ChangeValues(Transform.Position, end);
            tweener.Restart();
        }
        tweener.Play();
    }
}
