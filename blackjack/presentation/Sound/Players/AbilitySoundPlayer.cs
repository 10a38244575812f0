/*
 * Plays the ability sounds, with the request's data choosing the variant. The data is read as an
 * index, the id and index pair is looked up in a fixed table, and a match goes to the inherited
 * PlayCue.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class AbilitySoundPlayer : BaseSoundPlayer
{
    private readonly SFX[] ids = [SFX.AbilityBlood, SFX.AbilityToken, SFX.AbilityGauge];

    public override SFX[] playerSFXs => ids;

    public override Output playerOutput => Output.Ability;

    public override void PlayInternal(SFX soundType, object? data)
    {
        // Missing data counts as index 0, so AbilityBlood without data plays clip 0, while
        // AbilityGauge with 1 is silent.
        if (CueOf(soundType, SoundData.AsInt(data)) is { } cue)
        {
            PlayCue(soundType, cue);
        }
    }

    /// <summary>The clip is the index; an index without a case plays nothing.</summary>
    private static SoundCue? CueOf(SFX soundType, int index) => (soundType, index) switch
    {
        (SFX.AbilityBlood, 0) => SoundCue.Of(0, 0.3f, 0.75f, 0.85f),
        (SFX.AbilityBlood, 1) => SoundCue.Of(1, 0.4f, 0.25f, 0.3f),
        (SFX.AbilityBlood, 2) => SoundCue.Of(2, 0.3f, 0.9f, 1.1f),
        (SFX.AbilityToken, 0) => SoundCue.Of(0, 0.3f, 1f, 1.2f),
        (SFX.AbilityToken, 1) => SoundCue.Of(1, 0.35f, 1f, 1.2f),
        (SFX.AbilityGauge, 0) => SoundCue.Of(0, 0.5f, 1.25f),
        _ => null,
    };
}
