using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.RACE;

/// <summary>A teleporter sending the collector to its target; it only rolls, it does not bob.</summary>
public sealed class RaceTeleportItem : BaseRaceItem<RaceItem>
{
    public Transform targetT = null!;

    public override RaceItem itemType => RaceItem.Teleport;

    public override float resetTime => 15f;

    public override float animSpeed => 0.75f;

    protected override Sequence InitSequence() => Tween.Sequence().Join(Spin(360f, 0, 2f / animSpeed));

    protected override object? HandleItemData() => (targetT.Position, targetT.Rotation);

    protected override void PlaySound() => RaceSounds.Play(Sounds.Teleport, targetT);
}
