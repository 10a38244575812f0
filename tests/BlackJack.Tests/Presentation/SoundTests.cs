/*
 * Plays sounds through the table's sound controller and checks the voices the audio side records:
 * clip, gain, pitch, mixer route and timing. The constructor runs first and levels the mixer, so a
 * recorded gain can be compared directly with the volume of the sound. A test then asks for a
 * sound, steps the host so that game time passes, and compares the recorded plays with a count
 * taken before. PlayOnce wraps that sequence for sounds that must start one voice, while the
 * delay, silence, theme and coin tests step the frames themselves.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Sound;
using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine.Audio;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class SoundTests : TableTest
{
    /// <summary>The stored volumes and the menu's crossfade settle first; then every group stands at 0 dB.</summary>
    public SoundTests()
    {
        // Forty frames are about 0.67 s of game time. Levelling the groups earlier would let the
        // stored volumes overwrite the zeros.
        Step(40);
        foreach (var group in Sounds.database.Mixer.Groups)
        {
            // 0 dB is a gain of 1, so a group passes a sound on at its own volume.
            Sounds.database.Mixer.SetFloat(group.Name, 0f);
        }
    }

    private Sound.Controller Sounds => (Sound.Controller)ScriptManager.soundController!;

    /// <summary>
    /// Demands exactly one new voice after one frame, so a sound that stays silent or starts twice
    /// fails here rather than in the caller. The newest record is then the voice just started.
    /// </summary>
    private RecordedVoice PlayOnce(SFX id, object? data)
    {
        var before = Audio.Plays.Count;
        Sounds.Play(id, data);
        Step();
        Assert.Equal(before + 1, Audio.Plays.Count);
        return Audio.Plays[^1];
    }

    [Fact]
    public void Every_id_has_exactly_one_player_and_the_table_players_own_their_ids()
    {
        var owners = BaseSoundPlayer.allSoundPlayers;
        // Enum.GetValues lists ids in ascending order, so the keys are sorted to match. An id that
        // has no player makes the two lists differ.
        Assert.Equal(Enum.GetValues<SFX>(), owners.Keys.Order());
        var players = new BaseSoundPlayer[]
        {
            Sounds.cardSoundPlayer, Sounds.coinSoundPlayer, Sounds.visualSoundPlayer, Sounds.menuSoundPlayer, Sounds.knightSoundPlayer,
            Sounds.paladinSoundPlayer, Sounds.deathKnightSoundPlayer, Sounds.archerSoundPlayer, Sounds.camoArcherSoundPlayer,
            Sounds.longBowSoundPlayer, Sounds.mageSoundPlayer, Sounds.wizardSoundPlayer, Sounds.darkLordSoundPlayer,
            Sounds.themeSoundPlayer, Sounds.abilitySoundPlayer,
        };
        // The map holds one owner per id, so an id listed by two of these players would fail the
        // Same check for one of them. Adding or removing an id changes the total of 76.
        Assert.Equal(76, players.Sum(p => p.playerSFXs.Length));
        Assert.All(players, p => Assert.All(p.playerSFXs, id => Assert.Same(p, owners[id])));
        Assert.Equal([SFX.ForestTheme, SFX.VampireTheme], Sounds.themeSoundPlayer.playerSFXs);
        Assert.Equal(Output.MeleeHero, Sounds.deathKnightSoundPlayer.playerOutput);

        // Building a second card player must not take over ids that already have an owner.
        var late = new CardSoundPlayer();
        Assert.Same(Sounds.cardSoundPlayer, owners[SFX.DealCard]);
        Assert.NotSame(late, owners[SFX.PutCard]);
    }

    /// <summary>
    /// The columns are id, data, clip index, then the lowest and highest volume and the lowest and
    /// highest pitch. Equal bounds mean a fixed value. StageResult appears with a Team and with an
    /// int, because both kinds of data must find their clip.
    /// </summary>
    public static TheoryData<SFX, object?, int, float, float, float, float> PlayTable => new()
    {
        { SFX.OpenCard, null, 0, 0.3f, 0.3f, 1.25f, 2f },
        { SFX.DropCoin, 2f, -1, 0.3f, 0.3f, 0.75f, 1.25f },
        { SFX.TableClick, 1, 1, 0.2f, 0.3f, 1.25f, 1.5f },
        { SFX.DuelResult, DuelResult.BlackJack, 3, 0.2f, 0.3f, 0.95f, 1.15f },
        { SFX.StageResult, Team.Enemy, 1, 0.75f, 0.75f, 1f, 1f },
        { SFX.StageResult, (int)Team.Ally, 0, 0.75f, 0.75f, 1f, 1f },
        { SFX.AbilityBlood, 1, 1, 0.4f, 0.4f, 0.25f, 0.3f },
        { SFX.PaladinHeavyAttack, SoundEffect.HurtVoice, 4, 0.75f, 0.75f, 1f, 1f },
        { SFX.PaladinUltimateAttack, SoundEffect.Shine, 4, 0.6f, 0.6f, 1.1f, 1.1f },
        { SFX.LongBowLightAttack, SoundEffect.Kick, 0, 0.8f, 0.8f, 1f, 1f },
        { SFX.DeathKnightUltimateAttack, SoundEffect.HurtVoice, 1, 0.7f, 0.7f, 0.8f, 0.8f },
        { SFX.WizardHeavyAttack, SoundEffect.SpellImpact, 1, 0.175f, 0.175f, 1f, 1f },
    };

    /// <summary>Clip -1: any clip of the entry.</summary>
    [Theory]
    [MemberData(nameof(PlayTable))]
    public void A_play_takes_its_clip_volume_and_pitch_from_the_table(SFX id, object? data, int clip, float volumeMin, float volumeMax, float pitchMin, float pitchMax)
    {
        // Volume and pitch can vary between plays, so one play inside the range would show little;
        // four are checked.
        for (var i = 0; i < 4; i++)
        {
            var voice = PlayOnce(id, data);
            var clips = Sounds.database.ClipsOf(id);
            Assert.Contains(voice.Clip, clips);
            if (clip >= 0)
            {
                Assert.Same(clips[clip], voice.Clip);
            }
            // The small margin absorbs float rounding at the ends of the range.
            Assert.InRange(voice.Started.Gain, volumeMin - 1e-4f, volumeMax + 1e-4f);
            Assert.InRange(voice.Started.Pitch, pitchMin - 1e-4f, pitchMax + 1e-4f);
        }
    }

    [Fact]
    public void A_footstep_draws_its_clip_at_random()
    {
        // With forty plays, a random choice among several clips is very unlikely to give the same
        // one throughout.
        var clips = Enumerable.Range(0, 40).Select(_ => PlayOnce(SFX.DefMeleeFootstep, null).Clip).Distinct().Count();

        Assert.True(clips > 1);
    }

    /// <summary>
    /// Each data value here is one its sound has no clip for. The play must end in silence and
    /// without a logged error, not in a fallback clip.
    /// </summary>
    [Theory]
    [InlineData(SFX.DuelResult, DuelResult.Pending)]
    [InlineData(SFX.TableClick, 2)]
    [InlineData(SFX.AbilityToken, 2)]
    [InlineData(SFX.DeathKnightBasicAttack, SoundEffect.WeaponSwing)]
    public void A_data_value_without_a_case_plays_nothing(SFX id, object data)
    {
        var before = Audio.Plays.Count;
        Sounds.Play(id, data);
        Step(2);

        Assert.Equal(before, Audio.Plays.Count);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_delayed_play_waits_for_game_time_even_at_zero()
    {
        // The middle argument is a delay in milliseconds. A delay of 0 still waits for the next
        // frame, hence no play before the first Step.
        Sounds.Play(SFX.PutCard, 0, null);
        Sounds.Play(SFX.StackCard, 100, null);
        Assert.Equal(0, Plays(SFX.PutCard));

        Step();
        Assert.Equal(1, Plays(SFX.PutCard));
        // Five frames have now passed, about 83 ms, so the 100 ms sound is still due. After nine
        // frames, 150 ms, it must have played once.
        Step(4);
        Assert.Equal(0, Plays(SFX.StackCard));
        Step(4);
        Assert.Equal(1, Plays(SFX.StackCard));
    }

    [Fact]
    public void A_sound_goes_through_its_output_of_the_group_tree()
    {
        var mixer = Sounds.database.Mixer;
        Assert.Equal(14, mixer.Groups.Count);
        Assert.Equal("Master/Effects/Game/Hero", Path(mixer.FindGroup("MageHero")!.Parent!));
        Assert.Equal("Master/Effects/Menu", Path(mixer.FindGroup("Menu")!));
        Assert.Equal("Master/Music", Path(mixer.FindGroup("Music")!));

        // Lowering a group above the sound's own output must lower the sound too: -6 dB is a gain
        // of about 0.5, so the card's 0.3 is heard at about 0.15.
        mixer.SetFloat("Game", -6f);
        var voice = PlayOnce(SFX.OpenCard, null);

        Assert.Equal(0.3f * Decibels.ToGain(-6f), voice.Started.Gain, 4);

        // Climbs to the group without a parent and joins the names on the way back, so the root
        // comes first.
        static string Path(AudioMixerGroup group) => group.Parent is null ? group.Name : Path(group.Parent) + "/" + group.Name;
    }

    [Fact]
    public void A_theme_starts_its_ambience_and_music_and_a_new_theme_stops_them()
    {
        var theme = Sounds.themeSoundPlayer;

        Sounds.Play(ThemeType.Vampire);
        Step();
        var music = theme.curMusic.Source!;
        Assert.Equal(Sounds.database.TrackClip(Track.Vampire), music.Clip);
        Assert.Equal((0.075f, 0.65f, true), (music.Volume, music.Pitch, music.Loop));
        Assert.Equal("Music", music.Output!.Name);
        Assert.Single(theme.curThemeSounds);
        Assert.Equal(1, Plays(SFX.VampireTheme));
        // Volume already holds its target of 0.075 after one frame; the fade is a separate factor
        // that is still near zero.
        Assert.True(music.FadeGain < 0.1f, "the music fades in over 3 s");

        // Choosing the same theme again starts its ambience a second time, yet the earlier voices
        // are replaced and not stacked: one ambience entry and one music voice remain.
        Sounds.Play(ThemeType.Vampire);
        Step();
        Assert.Equal(2, Plays(SFX.VampireTheme));
        Assert.Single(theme.curThemeSounds);
        Assert.Single(Audio.Playing, v => v.Clip == Sounds.database.TrackClip(Track.Vampire));

        // The None theme stops everything and starts nothing in its place, within a single frame.
        Sounds.Play(ThemeType.None);
        Step();
        Assert.Empty(Audio.Playing);
        Assert.Empty(theme.curThemeSounds);
    }

    /// <summary>The volume is the contact speed over 5, times the drop sound's 0.15.</summary>
    [Theory]
    [InlineData(0.99f, null)]
    [InlineData(1f, 0.03f)]
    [InlineData(2.5f, 0.075f)]
    [InlineData(5f, 0.15f)]
    public void A_coin_contact_is_heard_from_a_speed_of_one_and_louder_the_faster(float speed, float? volume)
    {
        // The coin is taken and a frame run before counting, so a sound caused by fetching it is
        // not mistaken for the contact.
        var coin = ScriptManager.coinPoolSystem!.CallOneCoin();
        Step();
        var before = Audio.Plays.Count;
        coin.PlayCoinTriggerSound(speed);
        Step(2);

        // Only clips of the drop sound count, since other sounds may start during the same frames.
        var drops = Audio.Plays.Skip(before).Where(v => Sounds.database.ClipsOf(SFX.DropCoin).Contains(v.Clip)).ToList();
        if (volume is { } expected)
        {
            Assert.Equal(expected, Assert.Single(drops).Started.Gain, 4);
        }
        else
        {
            Assert.Empty(drops);
        }
    }
}
