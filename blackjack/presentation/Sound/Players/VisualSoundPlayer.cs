/*
 * Plays the table's feedback sounds: coin flips, buttons, clicks and results. CueOf picks a cue
 * from the id and, for clicks and results, from the data; PlayInternal plays it, or stays silent
 * when there is none.
 */
using Quorvex.BlackJack.Gambler;

namespace Quorvex.BlackJack.Sound;

public sealed class VisualSoundPlayer : BaseSoundPlayer
{
    private readonly SFX[] ids = [SFX.DrawButtons, SFX.EndFlipCoin, SFX.StartFlipCoin, SFX.TableClick, SFX.DuelResult, SFX.StageResult];

    public override SFX[] playerSFXs => ids;

    public override Output playerOutput => Output.Visual;

    public override void PlayInternal(SFX soundType, object? data)
    {
        // The data is read differently per id. A table click without data counts as 0 and plays
        // clip 0, but a duel or stage result without data throws, because SoundData.As accepts
        // only the enumeration value or its number. DuelResult.Win, for example, plays clip 2 at a
        // volume between 0.2 and 0.3.
        if (CueOf(soundType, data) is { } cue)
        {
            PlayCue(soundType, cue);
        }
    }

    /// <summary>Nothing for a data value outside the id's cases.</summary>
    private static SoundCue? CueOf(SFX soundType, object? data) => soundType switch
    {
        SFX.StartFlipCoin => SoundCue.Of(0, 0.5f, 1f, 1.25f),
        SFX.EndFlipCoin => SoundCue.Of(0, 0.75f, 0.75f, 1f),
        SFX.DrawButtons => SoundCue.Of(0, 0.025f, 3.5f, 4f),
        SFX.TableClick => SoundData.AsInt(data) switch
        {
            0 => new SoundCue(0, 0.15f, 0.25f, 1f, 1.25f),
            1 => new SoundCue(1, 0.2f, 0.3f, 1.25f, 1.5f),
            _ => null,
        },
        SFX.DuelResult => SoundData.As<DuelResult>(data) switch
        {
            DuelResult.Draw => new SoundCue(0, 0.15f, 0.25f, 1f, 1.1f),
            DuelResult.Lose => new SoundCue(1, 0.2f, 0.3f, 0.9f, 1f),
            DuelResult.Win => new SoundCue(2, 0.2f, 0.3f, 0.95f, 1.15f),
            DuelResult.BlackJack => new SoundCue(3, 0.2f, 0.3f, 0.95f, 1.15f),
            _ => null,
        },
        SFX.StageResult => SoundData.As<Team>(data) switch
        {
            Team.Enemy => SoundCue.Of(1, 0.75f, 1f),
            Team.Ally => SoundCue.Of(0, 0.75f, 1f),
            _ => null,
        },
        _ => null,
    };
}
