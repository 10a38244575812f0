/*
 * Checks what sound entries and music tracks send to the backend: the clip, gain, pitch and loop
 * flag a play starts with, and how gain changes over later frames. Tests start a play, step the
 * host a counted number of frames and read the recorded plays. A step is 1/60 s, so the frame
 * counts follow from clip, fade and delay times, usually with one frame to spare at an end.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.Engine.Tests.Audio;

public sealed class SoundEntryTests : AudioTest
{
    [Fact]
    public void Each_play_draws_its_clip_volume_and_pitch_within_the_ranges()
    {
        var clips = new[] { Beep("a"), Beep("b"), Beep("c") };
        // A single volume value fixes the gain, while two pitch values give a range to draw from
        // on each play.
        var entry = new SoundEntry("Deal", clips).SetRandomClip().SetVolume(0.25f).SetPitch(0.85f, 1.25f);

        for (var i = 0; i < 30; i++)
        {
            entry.Play();
        }

        Assert.Equal(30, Backend.Plays.Count);
        Assert.All(Backend.Plays, p => Assert.Equal(0.25f, p.Started.Gain));
        Assert.All(Backend.Plays, p => Assert.InRange(p.Started.Pitch, 0.85f, 1.25f));
        // Thirty draws from three clips must use all of them; the seeded generator keeps this from
        // failing by chance.
        Assert.Equal(3, Backend.Plays.Select(p => p.Clip).Distinct().Count());
        Assert.True(Backend.Plays.Select(p => p.Started.Pitch).Distinct().Count() > 20);
    }

    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        var entry = new SoundEntry("Click", Beep("a"), Beep("b")).SetRandomClip().SetVolume(0.15f, 0.25f).SetPitch(1f, 1.5f);
        System.Random = new Random(3);
        entry.Play();
        entry.Play();
        // An equal seed rewinds the sequence, so plays 2 and 3 must repeat 0 and 1 in clip, gain
        // and pitch.
        System.Random = new Random(3);
        entry.Play();
        entry.Play();

        var p = Backend.Plays;
        Assert.Equal((p[0].Clip, p[0].Started), (p[2].Clip, p[2].Started));
        Assert.Equal((p[1].Clip, p[1].Started), (p[3].Clip, p[3].Started));
    }

    [Fact]
    public void Clip_by_index_and_a_missing_index_plays_nothing()
    {
        var entry = new SoundEntry("Result", Beep("draw"), Beep("lose"));
        Assert.Equal("lose", entry.SetClip(1).Play()!.Source!.Clip!.Name);
        // Index 2 is past the last of two clips. Play returns null and does not throw, and the
        // backend still holds only the earlier play.
        Assert.Null(entry.SetClip(2).Play());
        Assert.Single(Backend.Plays);
    }

    [Fact]
    public void Plays_overlap_and_finish_on_their_own_and_their_sources_are_reused()
    {
        var entry = new SoundEntry("Coin", Beep(seconds: 0.5f));
        var first = entry.Play()!;
        // The clip lasts 30 frames. The second play starts at frame 15, so at frame 31 the first
        // has ended and the second is 16 frames in; at frame 46 both are over and the third play
        // finds free sources.
        Step(15);
        var second = entry.Play()!;
        Assert.Equal(2, Backend.Playing.Count());

        Step(16);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Single(Backend.Playing);

        Step(15);
        var third = entry.Play()!;
        // Two children after three plays show that the third took over an existing source and did
        // not add one.
        Assert.Equal(2, GameObject.Find("Audio Channels")!.Transform.Children.Count);
        // The test accepts either earlier play as the one that lost its source, so it does not fix
        // which source is picked for reuse.
        Assert.Contains(null, new[] { first.Source, second.Source }); // a finished play lets go of its source
        Assert.NotNull(third.Source);
        Assert.Single(GameObject.Find("Audio Channels")!.Transform.Children, c => c.GameObject.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Fades_in_and_out_on_the_unscaled_clock_and_a_loop_keeps_playing()
    {
        // Scaled time stands still from here on, so the fades below can only advance on the
        // unscaled clock.
        Host.Clock.TimeScale = 0f;
        var entry = new SoundEntry("Wind", Beep(seconds: 0.25f)).SetVolume(0.5f).SetLoop(true);
        var channel = entry.Play(fadeIn: 1f)!;
        var voice = Backend.Plays.Single();
        Assert.Equal(0f, voice.Started.Gain);
        Assert.True(voice.Started.Loop);

        // The fade in takes 60 frames to reach 0.5, so 30 frames give 0.25. By its end the 0.25 s
        // clip has run four times over, which the loop must survive.
        Step(30);
        Assert.Equal(0.25f, voice.Current.Gain, 3);
        Step(30);
        Assert.Equal(0.5f, voice.Current.Gain, 3);
        Assert.True(channel.IsPlaying);

        entry.Stop(0.5f);
        // The fade out lasts 30 frames: 15 bring the gain from 0.5 to 0.25, and 16 more pass the
        // end, where the voice is stopped and not just left silent.
        Step(15);
        Assert.Equal(0.25f, voice.Current.Gain, 3);
        Step(16);
        Assert.True(voice.Stopped);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void A_delayed_play_starts_sounding_after_its_delay()
    {
        var entry = new SoundEntry("Later", Beep());
        var channel = entry.PlayAfter(0.5f)!;
        // A channel counts as playing while it waits, although the backend has received nothing
        // yet.
        Assert.True(channel.IsPlaying);
        // The delay is 30 frames, so the checks sit one frame before it and one after.
        Step(29);
        Assert.Empty(Backend.Plays);
        Step(2);
        Assert.Single(Backend.Plays);
    }

    [Fact]
    public void Music_restart_and_cross_fade()
    {
        var forest = new MusicTrack("Forest") { Clip = Beep(seconds: 10f), Volume = 0.1f, Pitch = 0.9f, FadeOutTime = 1.5f };
        var village = new MusicTrack("Village") { Clip = Beep(seconds: 10f), Volume = 0.2f };
        forest.Play(3f);
        Step(180);
        Assert.Equal(0.1f, Backend.Plays[0].Current.Gain, 3);
        Assert.Equal(0.9f, Backend.Plays[0].Current.Pitch);

        // The one second passed here governs both tracks, not Forest's own FadeOutTime of 1.5 s.
        // After 30 frames Forest is at 0.05 and Village at 0.1; over 1.5 s Forest would still be
        // near 0.067.
        forest.CrossFadeTo(village, 1f);
        Step(30);
        Assert.Equal(0.05f, Backend.Plays[0].Current.Gain, 2);
        Assert.Equal(0.1f, Backend.Plays[1].Current.Gain, 2);
        Step(31);
        Assert.True(Backend.Plays[0].Stopped);
        Assert.Equal(0.2f, Backend.Plays[1].Current.Gain, 3);
        Assert.True(village.IsPlaying);
        Assert.False(forest.IsPlaying);
    }
}
