/*
 * Measures a whole host step while 64 looping sources circle the origin. The silent backend is
 * installed before the listener and sources are created, and the sources share one clip and one
 * mixer group. Measure.Run then calls a closure that moves them and steps the host, so the cost of
 * setting the positions is part of the figure.
 */
using System.Numerics;
using Quorvex.Engine.Audio;

namespace Quorvex.Engine.Bench;

/// <summary>One frame with 64 spatial looping sources moving around a listener, on the silent backend.</summary>
public sealed class AudioSourcesBenchmark : IBenchmark
{
    public string Name => "audio-sources";

    public void Run()
    {
        using var host = new GameHost();
        AudioSystem.Install(host, new SilentAudioBackend());
        new GameObject("Ears").AddComponent<AudioListener>();
        var mixer = new AudioMixer();
        var effects = mixer.AddGroup("Effects");
        var clip = ClipSynth.Tone("hum", Waveform.Sine, 220f, 1f);
        var sources = new AudioSource[64];
        for (var i = 0; i < sources.Length; i++)
        {
            var source = new GameObject("S" + i).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = clip;
            source.Loop = true;
            source.SpatialBlend = 1f;
            source.Output = effects;
            source.Play();
            sources[i] = source;
        }
        var t = 0f;
        Measure.Run("frame with 64 spatial sources", 20_000, () =>
        {
            t += 0.01f;
            for (var i = 0; i < sources.Length; i++)
            {
                // The index shifts a source by i radians on a circle of radius 10, so the sources
                // are spread out and all move 0.01 radians per frame.
                sources[i].Transform.Position = new Vector3(MathF.Cos(t + i) * 10f, 0f, MathF.Sin(t + i) * 10f);
            }
            host.Step(1f / 60f);
        });
    }
}
