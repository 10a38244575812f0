/*
 * Plays the menu sounds from fixed cues chosen by id, ignoring the request's data.
 */
namespace Quorvex.BlackJack.Sound;

public sealed class MenuSoundPlayer : BaseSoundPlayer
{
    private readonly SFX[] ids = [SFX.ButtonClick, SFX.MenuStackCards, SFX.SwordDraw];

    public override SFX[] playerSFXs => ids;

    public override Output playerOutput => Output.Menu;

    public override void PlayInternal(SFX soundType, object? data)
    {
        // Only the button click varies, in clip and pitch; the other two sound the same on each
        // play. An unlisted id yields null and plays nothing.
        SoundCue? cue = soundType switch
        {
            SFX.ButtonClick => new SoundCue(SoundCue.RandomClip, 0.15f, 0.15f, 0.85f, 1f),
            SFX.MenuStackCards => SoundCue.Of(0, 0.35f, 0.85f),
            SFX.SwordDraw => SoundCue.Of(0, 0.15f, 0.8f),
            _ => null,
        };
        if (cue is { } c)
        {
            PlayCue(soundType, c);
        }
    }
}
