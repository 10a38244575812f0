/*
 * Plays the card handling sounds by mapping the id to a fixed cue; the request's data is ignored.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class CardSoundPlayer : BaseSoundPlayer
{
    private readonly SFX[] ids = [SFX.PutCard, SFX.DealCard, SFX.OpenCard, SFX.CollectCard, SFX.StackCard];

    public override SFX[] playerSFXs => ids;

    public override Output playerOutput => Output.Card;

    public override void PlayInternal(SFX soundType, object? data)
    {
        // Dealing and collecting pick a random clip per play, the others use clip 0. An id outside
        // the switch gives null and stays silent.
        SoundCue? cue = soundType switch
        {
            SFX.DealCard => new SoundCue(SoundCue.RandomClip, 0.25f, 0.25f, 0.85f, 1.25f),
            SFX.PutCard => SoundCue.Of(0, 0.15f, 0.9f, 1.2f),
            SFX.OpenCard => SoundCue.Of(0, 0.3f, 1.25f, 2f),
            SFX.CollectCard => new SoundCue(SoundCue.RandomClip, 0.15f, 0.15f, 1f, 1.5f),
            SFX.StackCard => SoundCue.Of(0, 0.15f, 0.7f, 1f),
            _ => null,
        };
        if (cue is { } c)
        {
            PlayCue(soundType, c);
        }
    }
}
