namespace Quorvex.RACE;

/// <summary>A checkpoint: the collector's controller keeps the item's pose as its reset point.</summary>
public sealed class RaceCheckpointItem : BaseRaceItem<RaceItem>
{
    public override RaceItem itemType => RaceItem.Checkpoint;

    public override float resetTime => 60f;

    public override float animHeight => 1.2f;

    public override float animSpeed => 0.9f;

    protected override object? HandleItemData() => (Transform.Position, Transform.Rotation);

    protected override void PlaySound() => RaceSounds.Play(Sounds.Checkpoint, Transform);
}
