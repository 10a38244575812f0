/*
 * Swaps the base chances of the random generator in Use and puts the defaults back in Reset; cards
 * already dealt keep their faces. The new chances are in force before the deck animation starts,
 * which is only for show. The animation builds a move and a fade for each deck picture, plays them
 * to the top, waits, and plays the same tweens back.
 */
using Quorvex.BlackJack.Card;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Ability;

/// <summary>For the rest of the round the generator deals only fives and kings.</summary>
public sealed class RenewDeck : BaseSystem
{
    public const int defChance = 24;
    public const int TicketCount = 3;
    public const float CardRise = 1.5f;
    public const float CardMoveDuration = 0.5f;
    public const int CardSpacingMs = 35;
    public const int AtTopMs = 750;
    public const int AfterAnimationMs = 300;

    /// <summary>
    /// Five and king have equal chances and the other numbers zero, so neither of the two is
    /// favoured.
    /// </summary>
    public readonly IReadOnlyDictionary<Numbers, int> abilityBaseChances = new Dictionary<Numbers, int>
    {
        [Numbers.Num1] = 0,
        [Numbers.Num2] = 0,
        [Numbers.Num3] = 0,
        [Numbers.Num4] = 0,
        [Numbers.Num5] = defChance,
        [Numbers.Num6] = 0,
        [Numbers.Num7] = 0,
        [Numbers.Num8] = 0,
        [Numbers.Num9] = 0,
        [Numbers.Num10] = 0,
        [Numbers.Jack] = 0,
        [Numbers.Queen] = 0,
        [Numbers.King] = defChance,
    };

    public Card.Dealing.RandomGenerator randomGen => dealingController.randomGenerator;

    public override AbilityType abilityType => AbilityType.RenewDeck;

    public override int GetLotteryTicketCount() => TicketCount;

    public override async Task Use()
    {
        SetAbilityCardChances();
        await PlayRenewDeckAnimation();
    }

    public override void Reset() => SetDefaultCardChances();

    /// <summary>
    /// Hands over a copy, so nothing the generator does to its dictionary can change this table for
    /// the next use.
    /// </summary>
    public void SetAbilityCardChances() => randomGen.SetBaseChances(new Dictionary<Numbers, int>(abilityBaseChances));

    public void SetDefaultCardChances() => randomGen.ResetToDefaultBaseChances();

    /// <summary>The deck's pictures rise and fade out from the top card down, wait, and come back from the bottom up.</summary>
    public async Task PlayRenewDeckAnimation()
    {
        var deck = ScriptManager.themeController?.dealingDeck;
        // Without a theme or deck the count is 0: both loops are skipped and only the two pauses
        // remain.
        var count = deck?.ChildCount ?? 0;
        var moves = new List<Tween>(count);
        var fades = new List<Tween>(count);
        for (var i = 0; i < count; i++)
        {
            var child = deck!.GetChild(i);
            moves.Add(PauseAtLoopEnds(child.MoveY(child.Position.Y + CardRise, CardMoveDuration).SetLoops(2, LoopType.Yoyo).SetAutoKill(true), null));
            // A child without a sprite gets an empty sequence, which keeps both lists at the same
            // indexes.
            fades.Add(child.GameObject.GetComponent<SpriteRenderer>() is { } sprite ? FadeTween(sprite) : Tween.Sequence());
        }
        for (var i = count - 1; i >= 0; i--)
        {
            moves[i].Play();
            fades[i].Play();
            await Delay.Milliseconds(CardSpacingMs);
        }
        // The wait must outlast the 500 ms move. Card 0 starts last and is resumed first, 35 + 750
        // = 785 ms later; if it were still rising, its Play would do nothing and the pause at the
        // top would then leave it there.
        await Delay.Milliseconds(AtTopMs);
        for (var i = 0; i < count; i++)
        {
            // Resumes the second yoyo loop. Ten pictures take at least 350 + 750 + 350 + 300 =
            // 1750 ms in all.
            moves[i].Play();
            fades[i].Play();
            await Delay.Milliseconds(CardSpacingMs);
        }
        await Delay.Milliseconds(AfterAnimationMs);
    }

    /// <summary>
    /// The alpha is set to exactly 0 at a loop end. That also happens at the last end, so
    /// OnComplete must put it back to 1 or the picture would stay invisible.
    /// </summary>
    private static Tween FadeTween(SpriteRenderer sprite) => PauseAtLoopEnds(
        Tween.To(() => sprite.Color.A, a => sprite.Color = sprite.Color with { A = a }, 0f, CardMoveDuration)
            .SetEase(Ease.InExpo).SetLoops(2, LoopType.Yoyo).SetAutoKill(true)
            .OnComplete(() => sprite.Color = sprite.Color with { A = 1f }),
        () => sprite.Color = sprite.Color with { A = 0f });

    /// <summary>Each loop stops at its end until played again; the last end still completes the tween.</summary>
    private static Tween PauseAtLoopEnds(Tween tween, Action? atLoopEnd) => tween.OnStepComplete(() =>
    {
        tween.Pause();
        atLoopEnd?.Invoke();
    });
}
