namespace Quorvex.RACE;

/// <summary>A repair kit: the collector's controller mends its car.</summary>
public sealed class RaceRepairItem : BaseRaceItem<RaceItem>
{
    public override RaceItem itemType => RaceItem.Repair;

    public override float resetTime => 20f;

    public override float animHeight => 0.5f;

    public override float animSpeed => 0.75f;

    protected override void PlaySound() => RaceSounds.Play(Sounds.Repair, Transform);
}
