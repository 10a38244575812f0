using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Hero;

/// <summary>What the table rules need of a gambler's hero.</summary>
public interface IHeroAvatar
{
    GameObject GameObject { get; }

    Team team { get; }

    Order order { get; }

    Vector3 mainPosition { get; }

    /// <summary>Melee or Ranged: the kind of the last attack started.</summary>
    AttackType lastAttackType { get; }

    /// <summary>Melee or ranged, for the last attack started; heroes that attack from range answer Ranged.</summary>
    AttackType lastAttackKind => AttackType.Melee;

    void Initialize(Gambler.Controller gambler);

    /// <summary>Plays the attack and runs <paramref name="onHit"/> at the moment of the hit.</summary>
    void Attack(AnimType animType, IHeroAvatar rivalHero, Action onHit);

    /// <summary>Plays the death clip; <paramref name="onEnd"/> runs at its end.</summary>
    void PlayDeath(Action onEnd);
}
