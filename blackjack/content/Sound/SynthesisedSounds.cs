/*
 * Makes the game's sounds in code from tones, sweeps and noise, so no audio files are read here.
 * Build asks Synthesise for two dictionaries, effects and theme tunes, and copies them into a new
 * SoundDatabase. Synthesise fills two static caches under a lock, so a background call and Build
 * can overlap: the first does the work and the other waits for it. Entries writes the table sounds
 * itself and leaves the heroes to AddHero, which turns lists of cue kinds into clips through Cue.
 * The small helpers at the end shape what ClipSynth produces.
 */
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine.Audio;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// Every catalogue entry and theme track, synthesised: table sounds from clicks, thuds and chimes; per hero entry
/// one clip per cue index its player uses; six short looping tunes. The clips are made once and shared.
/// </summary>
public static class SynthesisedSounds
{
    /// <summary>
    /// Null until the first Synthesise. Both caches are read and written only inside its lock, and
    /// the arrays in them are handed out as they are, so changing one would change it for every
    /// database built later.
    /// </summary>
    private static Dictionary<SFX, AudioClip[]>? entries;
    private static Dictionary<Track, AudioClip>? tracks;

    /// <summary>
    /// Each call makes a new mixer and database but passes on the same cached clips. It can be
    /// called without SynthesiseInBackground, at the cost of doing the synthesis on the calling
    /// thread; if the background run is still busy, it blocks until that ends.
    /// </summary>
    public static SoundDatabase Build()
    {
        var database = new SoundDatabase(TableMixer.Build());
        var (allEntries, allTracks) = Synthesise();
        foreach (var (id, clips) in allEntries)
        {
            database.SetClips(id, clips);
        }
        foreach (var (track, clip) in allTracks)
        {
            database.SetTrack(track, clip);
        }
        return database;
    }

    /// <summary>Synthesises the clips on a worker thread, so that the scene build finds them made.</summary>
    public static void SynthesiseInBackground() => Task.Run(Synthesise);

    private static (Dictionary<SFX, AudioClip[]> Entries, Dictionary<Track, AudioClip> Tracks) Synthesise()
    {
        lock (typeof(SynthesisedSounds))
        {
            // Each cache is assigned only once its whole dictionary is made, so an exception
            // halfway leaves it null and the next call starts that one again.
            entries ??= Entries();
            tracks ??= Tracks();
            return (entries, tracks);
        }
    }

    /// <summary>
    /// The order inside an array matters, since a clip is picked by position: DuelResult holds
    /// draw, lose, win and blackjack at 0 to 3. Add variants at the end rather than in the middle.
    /// Entries made with Many are interchangeable variations of one sound, such as DropCoin at
    /// 1500, 1800 and 2100 Hz.
    /// </summary>
    private static Dictionary<SFX, AudioClip[]> Entries()
    {
        var e = new Dictionary<SFX, AudioClip[]>
        {
            [SFX.DealCard] = Many(3, i => Noise("Deal", 0.08f, 0.5f, 0.05f, seed: i + 1)),
            [SFX.PutCard] = [Thud("PutCard", 320f, 0.08f)],
            [SFX.OpenCard] = [Noise("OpenCard", 0.06f, 0.4f, 0.04f)],
            [SFX.CollectCard] = Many(3, i => Noise("Collect", 0.12f, 0.4f, 0.1f, seed: 10 + i)),
            [SFX.StackCard] = [Thud("StackCard", 220f, 0.1f)],
            [SFX.PutCoin] = [Chime("PutCoin", 1800f, 0.15f)],
            [SFX.TakeCoin] = [Chime("TakeCoin", 2200f, 0.12f)],
            [SFX.DropCoin] = Many(3, i => Chime("DropCoin", 1500f + i * 300f, 0.2f)),
            [SFX.StartFlipCoin] = [Sweep("FlipStart", Waveform.Triangle, 600f, 1400f, 0.25f)],
            [SFX.EndFlipCoin] = [Chime("FlipEnd", 1200f, 0.3f)],
            [SFX.DrawButtons] = [Sweep("Buttons", Waveform.Sine, 400f, 900f, 0.12f)],
            [SFX.TableClick] = [Click("TableClick0", 900f), Click("TableClick1", 1300f)],
            [SFX.DuelResult] = [Chime("Draw", 660f, 0.3f), Sweep("Lose", Waveform.Triangle, 440f, 220f, 0.4f), Chord("Win", 523f, 659f, 784f), Chord("BlackJack", 659f, 784f, 1047f)],
            [SFX.StageResult] = [Chord("AllyKingFell", 220f, 262f, 330f, 1.2f), Chord("EnemyKingFell", 523f, 659f, 784f, 1.2f)],
            [SFX.ButtonClick] = Many(3, i => Click("ButtonClick", 1000f + i * 150f)),
            [SFX.MenuStackCards] = [Noise("MenuStack", 0.3f, 0.4f, 0.25f)],
            [SFX.SwordDraw] = [Sweep("SwordDraw", Waveform.Saw, 2000f, 4000f, 0.4f, 0.2f)],
            [SFX.AbilityBlood] = [Thud("BloodDrop", 180f, 0.15f), Sweep("GaugeFill", Waveform.Sine, 300f, 600f, 0.6f), Chime("BloodLand", 900f, 0.2f)],
            [SFX.AbilityToken] = [Chime("TokenShow", 1100f, 0.3f), Chime("TokenPick", 1500f, 0.3f)],
            [SFX.AbilityGauge] = [Chord("GaugeFull", 784f, 988f, 1175f)],
            [SFX.ForestTheme] = [Ambience("ForestAmbience", 2600f)],
            [SFX.VampireTheme] = [Ambience("VampireAmbience", 700f)],
        };
        // Runs over the enum itself, so a new hero type gets sounds without a change here,
        // provided HeroSoundEntries and HeroFamilies know it.
        foreach (var heroType in Enum.GetValues<HeroType>())
        {
            AddHero(e, heroType);
        }
        return e;
    }

    /// <summary>A clip for each cue index of the family's entries, shaped by the cue's kind.</summary>
    private static void AddHero(Dictionary<SFX, AudioClip[]> e, HeroType heroType)
    {
        var entries = HeroSoundEntries.Of(heroType);
        var group = HeroFamilies.Of(heroType).group;
        // Gives each hero its own pitch from its enum value: value 0 speaks at 140 Hz and value 5
        // at 230 Hz. Reordering the enum therefore changes the voices. The death cry falls from
        // 1.5 to 0.5 times this pitch, 210 to 70 Hz for value 0.
        var voice = 140f + (int)heroType * 18f;
        e[entries.footstep] = Many(3, i => Thud("Footstep", 90f + i * 15f, 0.07f, noise: 0.5f));
        e[entries.death] = [Sweep("Death", Waveform.Saw, voice * 1.5f, voice * 0.5f, 0.8f, 0.35f)];
        foreach (var tier in (ReadOnlySpan<AnimType>)[AnimType.LightAttack, AnimType.BasicAttack, AnimType.HeavyAttack, AnimType.UltimateAttack])
        {
            // Later tiers sound longer: a tier with enum value 2 weighs 1.3, which stretches the
            // 0.2 s shout to 0.26 s.
            var weight = 1f + (int)tier * 0.15f;
            // The position of a kind in its list becomes its cue index, so these orders must match
            // the indexes the player asks for. DeathKnight is tested before its group and has the
            // same two cues in every tier. In the switch the arms naming a tier must stand above
            // the discard arm of the same group, which would otherwise take their cases.
            SoundEffect[] kinds = heroType == HeroType.DeathKnight
                ? [SoundEffect.EntireAttack, SoundEffect.HurtVoice]
                : (group, tier) switch
                {
                    (HeroGroup.Melee, AnimType.LightAttack) => [SoundEffect.Kick, SoundEffect.AttackVoice, SoundEffect.ArmorHit, SoundEffect.HurtVoice],
                    (HeroGroup.Melee, AnimType.UltimateAttack) => [SoundEffect.WeaponSwing, SoundEffect.BodyImpact, SoundEffect.ArmorHit, SoundEffect.AttackVoice, SoundEffect.Shine, SoundEffect.Explosion, SoundEffect.HurtVoice],
                    (HeroGroup.Melee, _) => [SoundEffect.WeaponSwing, SoundEffect.BodyImpact, SoundEffect.ArmorHit, SoundEffect.AttackVoice, SoundEffect.HurtVoice],
                    (HeroGroup.Archer, AnimType.LightAttack) => [SoundEffect.Kick, SoundEffect.AttackVoice, SoundEffect.BodyImpact, SoundEffect.HurtVoice],
                    (HeroGroup.Archer, _) => [SoundEffect.ReleaseShot, SoundEffect.ImpactShot, SoundEffect.HurtVoice],
                    (HeroGroup.Caster, AnimType.LightAttack) => [SoundEffect.SpellPunch, SoundEffect.HurtVoice],
                    _ => [SoundEffect.ReleaseSpell, SoundEffect.SpellImpact, SoundEffect.HurtVoice],
                };
            var clips = new AudioClip[kinds.Length];
            for (var i = 0; i < kinds.Length; i++)
            {
                clips[i] = Cue(kinds[i], voice, weight);
            }
            // The tier must have an entry for this hero; a null from ForTier throws here and ends
            // the whole synthesis.
            e[entries.ForTier(tier)!.Value] = clips;
        }
    }

    /// <summary>
    /// Weight mostly stretches the length, but for ReleaseSpell it raises the end pitch instead,
    /// and hurt voices, kicks, armour hits and bow shots ignore it. The last arm serves SpellImpact
    /// and also any kind not listed, so a new kind gets a spell sound rather than an error.
    /// </summary>
    private static AudioClip Cue(SoundEffect kind, float voice, float weight) => kind switch
    {
        SoundEffect.HurtVoice => Sweep("Hurt", Waveform.Saw, voice * 1.6f, voice, 0.22f, 0.3f),
        SoundEffect.AttackVoice => Sweep("Shout", Waveform.Saw, voice, voice * 1.3f, 0.2f * weight, 0.3f),
        SoundEffect.Kick or SoundEffect.SpellPunch => Thud("Kick", 110f, 0.12f, noise: 0.6f),
        SoundEffect.WeaponSwing => Whoosh("Swing", 0.22f * weight),
        SoundEffect.BodyImpact or SoundEffect.ImpactShot => Thud("Impact", 80f, 0.15f * weight, noise: 0.8f),
        SoundEffect.ArmorHit => ClipSynth.Mix("ArmorHit", Chime("Clang", 1700f, 0.18f), Noise("Clank", 0.18f, 0.3f, 0.1f)),
        SoundEffect.Shine => Sweep("Shine", Waveform.Sine, 1500f, 3500f, 0.6f, 0.3f),
        SoundEffect.Explosion => Noise("Explosion", 0.9f, 0.8f, 0.8f, seed: 7),
        SoundEffect.EntireAttack => ClipSynth.Concat("Strike", Whoosh("Swing", 0.2f * weight), Thud("Impact", 75f, 0.2f * weight, noise: 0.8f)),
        SoundEffect.ReleaseShot => Sweep("Twang", Waveform.Triangle, 700f, 300f, 0.15f, 0.5f),
        SoundEffect.ReleaseSpell => Sweep("Cast", Waveform.Sine, 300f, 1200f * weight, 0.35f, 0.35f),
        _ => ClipSynth.Mix("SpellImpact", Thud("Boom", 70f, 0.3f * weight, noise: 0.5f), Chime("Spark", 1900f, 0.25f)),
    };

    /// <summary>
    /// Steps are semitones above the octave over the root, and the last number is seconds per note.
    /// Medieval has eight steps at 0.3 s, so played twice it lasts 4.8 s.
    /// </summary>
    private static Dictionary<Track, AudioClip> Tracks() => new()
    {
        [Track.Medieval] = Tune("Medieval", 110f, [0, 4, 7, 12, 7, 4, 5, 9], 0.3f),
        [Track.Forest] = Tune("Forest", 131f, [0, 2, 4, 7, 9, 7, 4, 2], 0.35f),
        [Track.Vampire] = Tune("Vampire", 98f, [0, 3, 7, 8, 7, 3, 2, 3], 0.4f),
        [Track.Desert] = Tune("Desert", 117f, [0, 1, 4, 5, 7, 5, 4, 1], 0.3f),
        [Track.Village] = Tune("Village", 147f, [0, 4, 5, 7, 5, 4, 2, 0], 0.28f),
        [Track.Goldmine] = Tune("Goldmine", 104f, [0, 5, 7, 10, 7, 5, 3, 5], 0.32f),
    };

    /// <summary>A melody over a held root and fifth, twice round, so it loops cleanly.</summary>
    private static AudioClip Tune(string name, float root, int[] steps, float beat)
    {
        var notes = new AudioClip[steps.Length * 2];
        for (var i = 0; i < notes.Length; i++)
        {
            // The second round is an octave higher. With eight steps, note 9 takes step 1 again
            // plus 12, so Medieval's 4 becomes 16.
            var semitones = steps[i % steps.Length] + (i >= steps.Length ? 12 : 0);
            // Twelve semitones double the frequency: Medieval's step 12 gives 110 × 2 × 2 = 440
            // Hz. Starting an octave above the root keeps the melody clear of the drone.
            notes[i] = ClipSynth.Tone(name, Waveform.Triangle, root * 2f * MathF.Pow(2f, semitones / 12f), beat, 0.3f, new Envelope(0.01f, beat * 0.6f, 0.4f, 0.04f));
        }
        var melody = ClipSynth.Concat(name, notes);
        // The drone takes its length from the joined melody, so both layers end together and
        // neither sounds alone when the tune repeats.
        var length = melody.Length;
        var drone = ClipSynth.Mix(name,
            ClipSynth.Tone(name, Waveform.Sine, root, length, 0.25f, Envelope.Flat),
            ClipSynth.Tone(name, Waveform.Sine, root * 1.5f, length, 0.12f, Envelope.Flat));
        return ClipSynth.Mix(name, melody, drone);
    }

    /// <summary>
    /// Calls make with 0 to count - 1 in order; callers turn that index into a pitch or a seed.
    /// </summary>
    private static AudioClip[] Many(int count, Func<int, AudioClip> make)
    {
        var clips = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            clips[i] = make(i);
        }
        return clips;
    }

    /// <summary>
    /// Variants that share all other arguments, such as the three DealCard clips, differ only by
    /// seed, so each needs its own.
    /// </summary>
    private static AudioClip Noise(string name, float seconds, float amplitude, float decay, int seed = 1) =>
        ClipSynth.Noise(name, seconds, amplitude, Envelope.Pluck(decay), seed);

    /// <summary>
    /// A sine dropping to the given pitch from 1.6 times it, 512 to 320 Hz for PutCard, with a
    /// burst of noise over the first half for the contact. The noise argument scales that burst:
    /// 0.5 gives an amplitude of 0.2.
    /// </summary>
    private static AudioClip Thud(string name, float frequency, float seconds, float noise = 0.3f) => ClipSynth.Mix(name,
        ClipSynth.Sweep(name, Waveform.Sine, frequency * 1.6f, frequency, seconds, 0.7f, Envelope.Pluck(seconds)),
        ClipSynth.Noise(name, seconds * 0.5f, 0.4f * noise, Envelope.Pluck(seconds * 0.4f)));

    /// <summary>
    /// The second tone, at 2.76 times the pitch, is not a whole multiple, which makes the sound
    /// ring like metal. It is quieter and stops at 60 % of the length, leaving the main tone to
    /// fade alone.
    /// </summary>
    private static AudioClip Chime(string name, float frequency, float seconds) => ClipSynth.Mix(name,
        ClipSynth.Tone(name, Waveform.Sine, frequency, seconds, 0.4f, Envelope.Pluck(seconds)),
        ClipSynth.Tone(name, Waveform.Sine, frequency * 2.76f, seconds * 0.6f, 0.15f, Envelope.Pluck(seconds * 0.5f)));

    /// <summary>
    /// The three amplitudes add up to 0.65, which leaves headroom below full scale. Callers pass
    /// frequencies in Hz: 523, 659 and 784 form a major chord, 220, 262 and 330 a minor one.
    /// </summary>
    private static AudioClip Chord(string name, float a, float b, float c, float seconds = 0.6f) => ClipSynth.Mix(name,
        ClipSynth.Tone(name, Waveform.Triangle, a, seconds, 0.25f, Envelope.Pluck(seconds)),
        ClipSynth.Tone(name, Waveform.Triangle, b, seconds, 0.2f, Envelope.Pluck(seconds)),
        ClipSynth.Tone(name, Waveform.Triangle, c, seconds, 0.2f, Envelope.Pluck(seconds)));

    private static AudioClip Click(string name, float frequency) =>
        ClipSynth.Tone(name, Waveform.Square, frequency, 0.03f, 0.3f, Envelope.Pluck(0.025f));

    /// <summary>
    /// Glides either way: a from above to gives a falling sound, as in Lose. Part of the envelope
    /// scales with the length, so short and long sweeps keep a similar shape.
    /// </summary>
    private static AudioClip Sweep(string name, Waveform wave, float from, float to, float seconds, float amplitude = 0.4f) =>
        ClipSynth.Sweep(name, wave, from, to, seconds, amplitude, new Envelope(0.01f, seconds * 0.7f, 0.2f, 0.03f));

    /// <summary>
    /// Both long envelope times follow the length, 0.1 s and 0.08 s for a 0.2 s swing, so a heavier
    /// attack stretches the whole swell.
    /// </summary>
    private static AudioClip Whoosh(string name, float seconds) =>
        ClipSynth.Noise(name, seconds, 0.35f, new Envelope(seconds * 0.5f, seconds * 0.4f, 0f, 0.01f), seed: 3);

    /// <summary>A soft noise bed with a faint repeating call, two seconds long to loop.</summary>
    private static AudioClip Ambience(string name, float call) => ClipSynth.Mix(name,
        ClipSynth.Noise(name, 2f, 0.08f, Envelope.Flat, seed: 5),
        ClipSynth.Concat(name, ClipSynth.Silence(name, 0.8f), ClipSynth.Sweep(name, Waveform.Sine, call, call * 1.2f, 0.3f, 0.15f, Envelope.Pluck(0.3f)), ClipSynth.Silence(name, 0.9f)));
}
