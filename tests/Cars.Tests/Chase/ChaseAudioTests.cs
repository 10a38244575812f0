/*
 * Plays the chase music and the handcuff sound through the recording backend and checks the clips'
 * length, looping and loudness rather than their exact notes.
 */
using Quorvex.CUSTOM.Chase;

namespace Quorvex.Cars.Tests.Chase;

public sealed class ChaseAudioTests : ChaseInterfaceTest
{
    [Fact]
    public void The_chase_music_loops_bars_of_changing_notes_and_the_handcuff_is_a_short_sound()
    {
        var music = ChaseAudio.Music(Musics.Music);
        music.Play();
        Step();
        ChaseAudio.Play(CUSTOM.Chase.Sounds.Handcuff);

        var voice = Audio.Plays.Single(v => v.Clip.Name == "ChaseMusic");
        Assert.True(voice.Started.Loop);
        Assert.InRange(voice.Clip.Length, 4f, 20f);
        // A tune, not one held tone: the loudness moves from step to step.
        var step = voice.Clip.SampleRate / 10;
        // Takes the peak of each tenth of a second: at 44,100 samples a second a step is 4,410
        // samples, and an 8 s clip gives 80 peaks.
        var loudness = Enumerable.Range(0, (int)(voice.Clip.Length * 10f)).Select(i => voice.Clip.Samples.Skip(i * step).Take(step).Max(MathF.Abs)).ToArray();
        Assert.True(loudness.Max() - loudness.Min() > 0.05f);
        Assert.True(loudness.Min() > 0.01f, "no silent step");
        var cuff = Audio.Plays.Single(v => v.Clip.Name == "Handcuff");
        Assert.InRange(cuff.Clip.Length, 0.1f, 1f);
        Assert.True(cuff.Clip.Peak > 0.2f);
        // Asking again must return the same music object, not a second player.
        Assert.Same(music, ChaseAudio.Music(Musics.Music));
    }
}
