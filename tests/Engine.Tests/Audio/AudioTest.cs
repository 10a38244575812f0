/*
 * Gives audio tests an audio system installed on the test host, playing into a recording backend
 * and drawing from a generator seeded with 7, so random choices repeat from run to run.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.Engine.Tests.Audio;

public abstract class AudioTest : HostTest
{
    protected AudioTest()
    {
        Backend = new RecordingAudioBackend();
        System = AudioSystem.Install(Host, Backend);
        System.Random = new Random(7);
    }

    protected RecordingAudioBackend Backend { get; }

    protected AudioSystem System { get; }

    protected static AudioClip Beep(string name = "beep", float seconds = 0.5f) => ClipSynth.Tone(name, Waveform.Sine, 440f, seconds);
}
