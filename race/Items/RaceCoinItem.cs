using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE;

/// <summary>A coin worth its points; a row of coins under one parent starts bobbing as a wave.</summary>
public sealed class RaceCoinItem : BaseRaceItem<RaceItem>
{
    private const int playDelayMS = 200;

    public CoinType coinType;
    public Color meshColor = Color.White;
    public int pointAmount = 10;

    private bool firstPlayDone;
    private bool waveWaiting;

    public override RaceItem itemType => RaceItem.Coin;

    public override float resetTime => 60f;

    public override float animHeight => 0.75f;

    protected override void Initialize()
    {
        if (animMeshT.GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            var block = new MaterialPropertyBlock();
            renderer.GetPropertyBlock(block);
            block.SetColor(Material.BaseColorProperty, meshColor);
            renderer.SetPropertyBlock(block);
        }
    }

    protected override void PlaySequence()
    {
        if (firstPlayDone)
        {
            // A camera finding the coin during its wave delay does not cut the wave short.
            if (!waveWaiting)
            {
                base.PlaySequence();
            }
            return;
        }
        firstPlayDone = true;
        waveWaiting = true;
        PlayAfterWave().Forget(GameObject.Name + " wave");
    }

    private async Task PlayAfterWave()
    {
        await token.Delay(Transform.GetSiblingIndex() * playDelayMS);
        waveWaiting = false;
        if (IsAlive)
        {
            base.PlaySequence();
        }
    }

    protected override object? HandleItemData() => pointAmount;

    protected override void PlaySound() => RaceSounds.Play(Sounds.Coin, Transform);
}
