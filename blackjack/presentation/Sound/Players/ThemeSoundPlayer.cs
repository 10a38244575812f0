/*
 * Switches the looping ambience and the music when the table's theme changes. PlayTheThemeSounds
 * silences what is running, then starts the new theme's ambience, if it has one, and its music.
 * Ambience goes through PlayInternal, which keeps the channels it gets so that StopAllSounds can
 * end them; music reuses a single track object.
 */
using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine.Audio;

namespace Quorvex.BlackJack.Sound;

/// <summary>The theme's looping ambience and its music.</summary>
public sealed class ThemeSoundPlayer : BaseSoundPlayer
{
    public const float MusicFadeIn = 3f;
    public const float MusicFadeOut = 1.5f;

    public readonly MusicTrack curMusic = new(Track.Medieval.ToString());
    public readonly List<SoundChannel> curThemeSounds = [];

    private readonly SFX[] ids = [SFX.ForestTheme, SFX.VampireTheme];

    public override SFX[] playerSFXs => ids;

    public override Output playerOutput => Output.Visual;

    public override void PlayInternal(SFX soundType, object? data)
    {
        SoundCue? cue = soundType switch
        {
            SFX.ForestTheme => SoundCue.Of(0, 0.25f, 0.5f),
            SFX.VampireTheme => SoundCue.Of(0, 0.15f, 0.65f),
            _ => null,
        };
        if (cue is not { } c)
        {
            return;
        }
        // The loop flag is set before the cue is played, so that the ambience does not end after
        // one pass.
        GetSound(soundType).SetLoop(true);
        // PlayCue can return null, and only real channels are kept. Playing an ambience again
        // without StopAllSounds adds another channel beside the first.
        if (PlayCue(soundType, c) is { } channel)
        {
            curThemeSounds.Add(channel);
        }
    }

    public void PlayTheThemeSounds(ThemeType themeType)
    {
        // Stopping comes first, or the old ambience would keep looping under the new theme. A
        // theme without a case therefore ends in silence.
        StopAllSounds();
        switch (themeType)
        {
            case ThemeType.Forest:
                Play(SFX.ForestTheme);
                PlayMusic(Track.Forest, 0.1f, 0.9f);
                break;
            case ThemeType.Medieval:
                PlayMusic(Track.Medieval, 0.15f, 1f);
                break;
            case ThemeType.Vampire:
                Play(SFX.VampireTheme);
                PlayMusic(Track.Vampire, 0.075f, 0.65f);
                break;
            case ThemeType.Desert:
                PlayMusic(Track.Desert, 0.1f, 0.85f);
                break;
            case ThemeType.Goldmine:
                PlayMusic(Track.Goldmine, 0.075f, 0.8f);
                break;
            case ThemeType.Village:
                PlayMusic(Track.Village, 0.075f, 0.9f);
                break;
        }
    }

    public void StopAllSounds()
    {
        curMusic.Stop(0f);
        foreach (var sound in curThemeSounds)
        {
            sound.Stop(0f);
        }
        // Emptied so that a later stop does not touch channels that have already ended.
        curThemeSounds.Clear();
    }

    public void PlayMusic(Track track, float volume, float pitch)
    {
        // The clip is null when the track was never registered in the database.
        curMusic.Clip = database.TrackClip(track);
        curMusic.Pitch = pitch;
        curMusic.Volume = volume;
        curMusic.Loop = true;
        curMusic.Spatial = false;
        curMusic.Output = database.Group(Output.Music);
        curMusic.FadeOutTime = MusicFadeOut;
        curMusic.Play(MusicFadeIn);
    }
}
