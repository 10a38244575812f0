/*
 * Draws a line between two duel points and fades it in or out. ShowLine resolves both ends through
 * GetPoint, lays the two positions on the renderer and starts the fade; CloseLine runs the same
 * fade backwards and then switches the line's object off. Fades share fadeTween and alpha, and
 * SetAlpha is the one place that carries alpha over to the renderer's colours.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Visual.Line;

/// <summary>The line between the two seats of a duel; towards the rival team's king point when that seat is empty.</summary>
public sealed class Controller : Component
{
    public const float FadeSeconds = 0.5f;
    public const float Raise = 0.15f;

    public Transform[] allyPoints = [];
    public Transform[] enemyPoints = [];
    public LineRenderer? lineRenderer;

    private Tween? fadeTween;

    public float alpha { get; private set; }

    public void ShowLine(Team? firstTeam, Gambler.Controller? firstGambler, Team? secondTeam, Gambler.Controller? secondGambler)
    {
        // Both ends must resolve before anything is touched, so a missing point leaves the line as
        // it was.
        if (lineRenderer is null || GetPoint(firstTeam, firstGambler) is not { } first || GetPoint(secondTeam, secondGambler) is not { } second)
        {
            return;
        }
        var p1 = first.Position + Vector3.UnitY * Raise;
        var p2 = second.Position + Vector3.UnitY * Raise;
        // The texture repeats in proportion to the length, which keeps its pattern from
        // stretching: points 2 units apart give a scale of 6.
        lineRenderer.TextureScale = new Vector2(3f * Vector3.Distance(p1, p2), 1f);
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, p1);
        lineRenderer.SetPosition(1, p2);
        Fade(false);
    }

    public void CloseLine() => Fade(true);

    public Transform? GetPoint(Team? team, Gambler.Controller? gambler)
    {
        // A gambler's own seat decides both order and side; the team argument counts only when the
        // gambler is null, and then the Middle point is taken.
        var order = gambler?.seat.order ?? Order.Middle;
        var side = gambler?.seat.team ?? team;
        return side switch
        {
            Team.Ally => OrderLookup.Find(allyPoints, order, static point => point.GameObject.Name, "LinePoint not found!"),
            Team.Enemy => OrderLookup.Find(enemyPoints, order, static point => point.GameObject.Name, "LinePoint not found!"),
            _ => Invalid(),
        };
    }

    private static Transform? Invalid()
    {
        Log.Error("Invalid team or order passed to GetPoint.");
        return null;
    }

    private void Fade(bool isReverse)
    {
        // Killing the old fade also drops its completion, which would otherwise switch off a line
        // that was shown again meanwhile.
        fadeTween?.Kill();
        SetAlpha(isReverse ? 1f : 0f);
        var line = lineRenderer!;
        fadeTween = Tween.To(() => alpha, SetAlpha, isReverse ? 0f : 1f, FadeSeconds)
            .OnPlay(() => line.GameObject.SetActive(true));
        if (isReverse)
        {
            fadeTween.OnComplete(() => line.GameObject.SetActive(false));
        }
        fadeTween.Play();
    }

    private void SetAlpha(float value)
    {
        alpha = value;
        if (lineRenderer is { } line)
        {
            line.StartColor = line.StartColor.WithAlpha(value);
            line.EndColor = line.EndColor.WithAlpha(value);
        }
    }
}
