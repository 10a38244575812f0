using Quorvex.Engine.Tweening;

namespace Quorvex.RACE;

/// <summary>A boost pad giving its amount of boost; it turns half way round per cycle.</summary>
public sealed class RaceBoostItem : BaseRaceItem<RaceItem>
{
    public float boostAmount = 1f;

    public override RaceItem itemType => RaceItem.Boost;

    public override float resetTime => 10f;

    public override float animHeight => 2f;

    public override float animSpeed => 1.5f;

    protected override Sequence InitSequence() => BobAndSpin(180f);

    protected override object? HandleItemData() => boostAmount;

    protected override void PlaySound() => RaceSounds.Play(Sounds.Boost, Transform);
}
