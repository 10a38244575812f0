/*
 * Turns a catalogue id into a cue and plays it through the base class. PlayInternal compares the
 * id with the hero's own entries: footstep and death have one cue each, while an attack id gives
 * the tier and the data names the kind of sound. Derived constructors fill the cues with Set.
 */
using Quorvex.BlackJack.Hero;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Sound;

/// <summary>
/// A hero family's player: its footstep, its death and, per attack tier, the cue of each kind the tier handles.
/// A kind the tier does not list plays nothing.
/// </summary>
public abstract class HeroSoundPlayer : BaseSoundPlayer
{
    private readonly Dictionary<(AnimType tier, SoundEffect kind), SoundCue> cues = [];

    /// <summary>
    /// Read by the BaseSoundPlayer constructor through playerSFXs, so an override must not depend
    /// on anything set in a constructor body.
    /// </summary>
    public abstract HeroType heroType { get; }

    public HeroSoundEntries entries => HeroSoundEntries.Of(heroType);

    public override SFX[] playerSFXs => entries.ToArray();

    public SoundCue footstepCue { get; protected set; }

    public SoundCue deathCue { get; protected set; }

    public override void PlayInternal(SFX soundType, object? data)
    {
        var own = entries;
        if (soundType == own.footstep)
        {
            PlayFootstep();
        }
        else if (soundType == own.death)
        {
            PlayDeath();
        }
        else if (own.TierOf(soundType) is var tier and not AnimType.None)
        {
            // The data matters for attacks alone; footstep and death ignore it.
            PlayAttackEffect(tier, SoundData.As<SoundEffect>(data));
        }
        else
        {
            Log.Warning($"No handler for SFX: {soundType}");
        }
    }

    public void PlayFootstep() => PlayCue(entries.footstep, footstepCue);

    public void PlayDeath() => PlayCue(entries.death, deathCue);

    public void PlayAttackEffect(AnimType tier, SoundEffect soundEffect)
    {
        if (cues.TryGetValue((tier, soundEffect), out var cue))
        {
            // ForTier has a value for the four attack tiers; a cue stored under any other tier
            // would throw here.
            PlayCue(entries.ForTier(tier)!.Value, cue);
        }
    }

    public SoundCue? CueOf(AnimType tier, SoundEffect soundEffect) => cues.TryGetValue((tier, soundEffect), out var cue) ? cue : null;

    /// <summary>
    /// Overwrites a cue already stored for the tier and kind, which lets subclasses adjust
    /// defaults.
    /// </summary>
    protected void Set(AnimType tier, SoundEffect kind, int clip, float volume, float pitch) => cues[(tier, kind)] = SoundCue.Of(clip, volume, pitch);

    protected void Set(AnimType tier, SoundEffect kind, int clip, float volume, float pitchMin, float pitchMax) =>
        cues[(tier, kind)] = SoundCue.Of(clip, volume, pitchMin, pitchMax);

    protected void ClearCues() => cues.Clear();

    /// <summary>
    /// Random clip and a pitch range vary repeated steps; equal volume bounds keep the loudness
    /// fixed.
    /// </summary>
    protected static SoundCue Footstep(float volume, float pitchMin, float pitchMax) =>
        new(SoundCue.RandomClip, volume, volume, pitchMin, pitchMax);

    protected static SoundCue Death(float volume, float pitch) => SoundCue.Of(SoundCue.KeepClip, volume, pitch);
}
