/*
 * Animates a plain figure with tweens. Initialize must run once the figure stands in place and
 * before an attack, because the position it stores is both where the figure returns to and what a
 * rival's strike aims at.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Hero;

/// <summary>A coloured figure in place of a hero: it steps towards its rival to strike and sinks when it dies.</summary>
public sealed class FigureHero : Component, IHeroAvatar
{
    public const float StrikeDuration = 0.3f;
    public const float DeathDuration = 0.5f;

    public Color color;
    public HeroType heroType;
    private Team _team;
    private Order _order;

    public Team team => _team;

    public Order order => _order;

    public Vector3 mainPosition { get; private set; }

    public AnimType lastAttackType { get; private set; }

    public void Initialize(Gambler.Controller gambler)
    {
        _team = gambler.seat.team;
        _order = gambler.seat.order;
        mainPosition = Transform.Position;
    }

    public void Attack(AnimType animType, IHeroAvatar rivalHero, Action onHit)
    {
        lastAttackType = animType;
        // Stops 80% of the way: from x 0 towards a rival at x 10, the figure strikes at x 8.
        var strikePoint = Vector3.Lerp(mainPosition, rivalHero.mainPosition, 0.8f);
        var sequence = Tween.Sequence();
        sequence.Append(Transform.Move(strikePoint, StrikeDuration));
        // Runs between the two moves, 0.3 s in, before the step back.
        sequence.AppendCallback(onHit);
        sequence.Append(Transform.Move(mainPosition, StrikeDuration));
        sequence.Play();
    }

    public void PlayDeath(Action onEnd) =>
        Transform.Scale(new Vector3(1f, 0.1f, 1f), DeathDuration).OnComplete(onEnd).Play();
}
