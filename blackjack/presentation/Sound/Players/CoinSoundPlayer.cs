/*
 * Plays the coin sounds, where only a dropped coin takes its loudness from the request's data.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class CoinSoundPlayer : BaseSoundPlayer
{
    public const float DropVolume = 0.15f;

    private readonly SFX[] ids = [SFX.TakeCoin, SFX.DropCoin, SFX.PutCoin];

    public override SFX[] playerSFXs => ids;

    public override Output playerOutput => Output.Coin;

    public override void PlayInternal(SFX soundType, object? data)
    {
        switch (soundType)
        {
            case SFX.TakeCoin:
                PlayCue(soundType, SoundCue.Of(0, 0.2f, 0.75f, 1f));
                break;
            case SFX.PutCoin:
                PlayCue(soundType, SoundCue.Of(0, 0.25f, 0.75f, 1f));
                break;
            case SFX.DropCoin:
                // The data scales the base volume: 0.5 gives 0.075 and 2 gives 0.3. It must be a
                // float, double or int, as AsFloat throws on null.
                var volume = SoundData.AsFloat(data) * DropVolume;
                PlayCue(soundType, new SoundCue(SoundCue.RandomClip, volume, volume, 0.75f, 1.25f));
                break;
        }
    }
}
