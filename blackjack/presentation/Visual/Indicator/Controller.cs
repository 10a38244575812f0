/*
 * Moves and fades a marker over an ally's point, and plays a duel's result as tagged text that
 * ResultTextAnimator writes out and later erases. Both halves look up their place through Point,
 * by the gambler's seat order. The marker runs on one tween and the text on one sequence; each is
 * killed before its successor is built, so an older run cannot finish over a newer one. The result
 * text starts a frame after the call, since PlayResultText does not wait for its task.
 */
using System.Numerics;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Indicator;

/// <summary>The marker over the ally seat whose duel runs, and the duel's animated result text.</summary>
public sealed class Controller : Component
{
    public const float FadeSeconds = 0.5f;
    /// <summary>
    /// Counted from the start of the writing, so it must outlast it: "Black Jack" has 10 letters,
    /// about 0.42 s at the animator's 24 letters per second.
    /// </summary>
    public const float ResultSeconds = 1.25f;

    public Transform[] allyPoints = [];
    public SpriteRenderer? indicatorRenderer;
    public Transform? indicatorT;
    public TextMesh? resultText;
    public ResultTextAnimator? resultTypeWriter;

    private Tween? indicatorTweener;
    private Sequence? sequenceResultText;

    /// <summary>
    /// None and Pending fall to the last arm. The tag names must be among TaggedText.AnimationTags
    /// for the text to move.
    /// </summary>
    public static string ResultText(DuelResult result) => result switch
    {
        DuelResult.Win => "<size=105%><incr a=0.9>Win</incr></size>",
        DuelResult.Lose => "<dangle a=0.3 s=0.75>Lose</dangle>",
        DuelResult.Draw => "<pend s=0.5>Draw</pend>",
        DuelResult.BlackJack => "<size=120%><wave a=0.3>Black Jack</wave></size>",
        _ => "Invalid DuelResult",
    };

    public void ShowIndicator(Gambler.Controller pointedGambler)
    {
        // Without a marker transform or a matching point nothing changes, and a marker already
        // showing stays where it is.
        if (indicatorT is null || Point(pointedGambler) is not { } point)
        {
            return;
        }
        indicatorT.Position = point.Position + new Vector3(0f, 0.1f, 0.25f);
        Fade(true);
    }

    public void CloseIndicator() => Fade(false);

    public void PlayResultText(DuelResult duelResult, Gambler.Controller pointedGambler) =>
        PlayResultTextAsync(duelResult, pointedGambler).Forget("Duel result text");

    public void ShowResultEffect(DuelResult allyDuelResult, Gambler.Controller allyGambler) => PlayResultText(allyDuelResult, allyGambler);

    private async Task PlayResultTextAsync(DuelResult duelResult, Gambler.Controller gambler)
    {
        await Wait.NextFrame();
        // Checked after the wait, because the component may have been destroyed during that frame.
        if (resultText is null || resultTypeWriter is null || !IsAlive)
        {
            return;
        }
        // The animator switches its own object off once a text is erased, so it has to be switched
        // on again before the next one.
        resultTypeWriter.GameObject.SetActive(true);
        sequenceResultText?.Kill();
        sequenceResultText = Tween.Sequence();
        if (Point(gambler) is { } point)
        {
            resultTypeWriter.Transform.Position = point.Position + new Vector3(0f, 0.35f, 0.35f);
        }
        if (duelResult is not (DuelResult.None or DuelResult.Pending))
        {
            ScriptManager.soundController?.Play(SFX.DuelResult, duelResult);
        }
        var writer = resultTypeWriter;
        var text = ResultText(duelResult);
        sequenceResultText.AppendCallback(() => writer.ShowText(text));
        sequenceResultText.AppendInterval(ResultSeconds);
        sequenceResultText.AppendCallback(writer.StartDisappearing);
        sequenceResultText.Play();
    }

    private Transform? Point(Gambler.Controller gambler) => OrderLookup.Find(allyPoints, gambler.seat.order, static point => point.GameObject.Name, "Indicator Point not found!");

    private void Fade(bool show)
    {
        if (indicatorRenderer is not { } marker)
        {
            return;
        }
        indicatorTweener?.Kill();
        // A fade starts from the full opposite alpha, not from where a killed one stopped.
        marker.Color = marker.Color.WithAlpha(show ? 0f : 1f);
        indicatorTweener = Tween.To(() => marker.Color.A, a => marker.Color = marker.Color.WithAlpha(a), show ? 1f : 0f, FadeSeconds)
            .OnPlay(() => marker.GameObject.SetActive(true))
            .OnComplete(() => marker.GameObject.SetActive(show));
        indicatorTweener.Play();
    }
}
