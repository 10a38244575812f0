/*
 * Plays a sound either by catalogue order, with pitch and volume drawn from the row's ranges, or
 * by clip name with given values. Both ways meet in _PlayOneShot, which finds the clip, takes an
 * idle source from poolOfAudios or instantiates one, and starts it. The parent of a source marks
 * its state: under usingAudios it is busy, under poolOfAudios it is free. ThrowAudioSourceToPool
 * moves it back once playback ends.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Logging;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>Plays the game's short sounds by catalogue order, from a pool of audio sources that return when they finish.</summary>
public class SoundSystem : Component
{
    public const string UnknownClipMessage = "Use a valid clipName.";

    /// <summary>
    /// Each constant is a row index in Catalogue, so inserting or moving a row changes what later
    /// orders play. Two orders may share a clip: HitBig and HitNormal both play "Hit", the first at
    /// a lower pitch.
    /// </summary>
    public const int Impact = 1, EarnDiamond = 2, Magnet = 3, SpeedSnake = 4, CollectHearth = 5, BigHealth = 6, HitBig = 7, HitNormal = 8,
        ForceBarrier = 9, MagnetBall = 10, Toggle = 11, Double = 12, LevelUp = 13, Error = 14, Revive = 15, SuperRevive = 16, OpenGOPanel = 17,
        Click = 18, SoftToggle = 19, GameOver = 20, RunStart = 21, GoalReached = 22, Explosion = 23, BalloonClick = 24;

    /// <summary>Order → clip name, pitch range and volume range.</summary>
    private static readonly (string Clip, float PitchMin, float PitchMax, float VolumeMin, float VolumeMax)[] Catalogue =
    [
        ("", 1f, 1f, 0f, 0f),
        ("Impact", 1f, 1.5f, 0.2f, 0.3f),
        ("EarnDiamond", 0.9f, 1f, 0.3f, 0.6f),
        ("Magnet", 1.1f, 1.1f, 0.5f, 0.5f),
        ("SpeedSnake", 1f, 1f, 0.6f, 0.6f),
        ("CollectHearth", 1.15f, 1.15f, 0.3f, 0.3f),
        ("BigHealth", 1.25f, 1.25f, 0.35f, 0.35f),
        ("Hit", 0.6f, 0.75f, 0.1f, 0.2f),
        ("Hit", 0.75f, 1f, 0.1f, 0.2f),
        ("ForceBarrier", 0.3f, 0.5f, 0.4f, 0.6f),
        ("MagnetBall", 0.75f, 1f, 0.05f, 0.1f),
        ("Toggle", 1f, 1f, 0.7f, 0.7f),
        ("Double", 0.75f, 0.75f, 0.35f, 0.35f),
        ("LevelUp", 1f, 1f, 1f, 1f),
        ("Error", 1.25f, 1.25f, 0.5f, 0.5f),
        ("Revive", 1.25f, 1.25f, 0.75f, 0.75f),
        ("SuperRevive", 1.5f, 1.5f, 0.75f, 0.75f),
        ("OpenGOPanel", 1.3f, 1.3f, 0.75f, 0.75f),
        ("Click", 1f, 1f, 0.5f, 0.5f),
        ("Toggle", 1f, 1f, 0.25f, 0.25f),
        ("GameOver", 0.85f, 0.85f, 0.3f, 0.3f),
        ("Start", 1f, 1f, 0.1f, 0.1f),
        ("GoalReached", 1f, 1f, 0.75f, 0.75f),
        ("Explosion", 1.15f, 1.15f, 0.4f, 0.4f),
        ("Click", 0.5f, 0.5f, 0.25f, 0.25f),
    ];

    public GameObject usingAudios = null!;
    public GameObject poolOfAudios = null!;
    public Template defAudioTemplate = null!;
    public List<AudioClip> oneShotClips = [];

    /// <summary>Plays one catalogue sound; unknown orders play nothing.</summary>
    public void PlayOneShotFromList(int order)
    {
        // Row 0 just fills the index so that orders start at 1; it is refused like anything past
        // the end.
        if (order <= 0 || order >= Catalogue.Length)
        {
            return;
        }
        var (clip, pitchMin, pitchMax, volumeMin, volumeMax) = Catalogue[order];
        var random = GameRandom.Source;
        _PlayOneShot(clip, random.Range(pitchMin, pitchMax), random.Range(volumeMin, volumeMax));
    }

    public void PlayOneShot(string clipName, float pitch = 1f, float volume = 1f) => _PlayOneShot(clipName, pitch, volume);

    public void _PlayOneShot(string clipName, float pitch, float volume)
    {
        AudioClip? clip = null;
        // The first clip with exactly this name wins, and the comparison is case-sensitive.
        foreach (var c in oneShotClips)
        {
            if (c.Name == clipName)
            {
                clip = c;
                break;
            }
        }
        // Leaves before a source is taken, so an unknown name does not touch the pool.
        if (clip is null)
        {
            Log.Error(UnknownClipMessage);
            return;
        }
        var pool = poolOfAudios.Transform;
        AudioSource? source;
        if (pool.ChildCount > 0)
        {
            var idle = pool.GetChild(0);
            // Moving the source out of the pool reserves it; otherwise the next call could pick it
            // while it still plays.
            idle.SetParent(usingAudios.Transform, keepWorldPose: false);
            source = idle.GameObject.GetComponent<AudioSource>();
        }
        else
        {
            source = defAudioTemplate.Instantiate(usingAudios.Transform).GetComponent<AudioSource>();
        }
        if (source is null)
        {
            return;
        }
        // A pooled source still carries the settings of its last sound, so all three are written
        // before Play.
        source.Volume = volume;
        source.Clip = clip;
        source.Pitch = pitch;
        source.Play();
        // Not awaited: the caller goes on while the source finds its own way back.
        ThrowAudioSourceToPool(source).Forget("Returning a sound source");
    }

    private async Task ThrowAudioSourceToPool(AudioSource source)
    {
        var token = DestroyToken;
        // Checks once a frame, since the sound may end, the source may be destroyed or the token
        // may be cancelled.
        while (source.IsAlive && source.IsPlaying && !token.IsCancellationRequested)
        {
            await token.NextFrame();
        }
        // The loop ends for any of those reasons, and just a live source may be moved.
        if (source.IsAlive && !token.IsCancellationRequested)
        {
            source.Transform.SetParent(poolOfAudios.Transform, keepWorldPose: false);
        }
    }
}
