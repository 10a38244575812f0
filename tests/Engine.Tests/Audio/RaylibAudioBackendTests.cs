/*
 * Plays sounds through whichever backend Open returns, so the test passes with or without an audio
 * device. Without one, the silent backend must log a single line, and the rest of the test then
 * holds it to the same play, loop and stop behaviour.
 */
using Quorvex.Engine.Audio;
using Quorvex.Engine.Desktop.Audio;

namespace Quorvex.Engine.Tests.Audio;

public sealed class RaylibAudioBackendTests : HostTest
{
    [Fact]
    public void Opens_the_device_or_falls_back_to_silence_with_one_line()
    {
        var backend = RaylibAudioBackend.Open(); // the host disposes it with the audio system
        if (backend is SilentAudioBackend)
        {
            Assert.Single(Logs.Entries, e => e.Message.StartsWith("Sound is off", StringComparison.Ordinal));
        }
        var system = AudioSystem.Install(Host, backend);
        var entry = new SoundEntry("Chord", ClipSynth.Tone("a", Waveform.Triangle, 330f, 0.2f));
        var loop = new SoundEntry("Hum", ClipSynth.Tone("b", Waveform.Sine, 110f, 0.1f)).SetLoop(true);
        entry.Play();
        var hum = loop.Play()!;
        // Twenty frames at 60 a second last 0.33 s, over three times the 0.1 s clip, so only
        // looping keeps the channel playing.
        Step(20);
        Assert.True(hum.IsPlaying);
        hum.Stop();
        Step();
        Assert.False(hum.IsPlaying);
        Assert.Same(backend, system.Backend);
    }
}
