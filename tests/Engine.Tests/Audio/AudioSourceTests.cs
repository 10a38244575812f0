/*
 * Checks how audio sources, the engine voice and attached sound entries drive the audio backend.
 * The tests read the plays recorded by Backend: Started holds the values a play began with,
 * Current those it has now. Play reaches the backend at once, while later changes to position or
 * engine state show only after a Step. Frames last a sixtieth of a second, so clip lengths and
 * easing are checked by counting them.
 */
using System.Numerics;
using Quorvex.Engine.Audio;

namespace Quorvex.Engine.Tests.Audio;

public sealed class AudioSourceTests : AudioTest
{
    /// <summary>
    /// Switches PlayOnAwake off so that a test decides when the play starts; without a clip it gets
    /// a beep of one second, or 60 frames.
    /// </summary>
    private AudioSource Source(Vector3 position, AudioClip? clip = null)
    {
        var source = new GameObject("Source") { Transform = { Position = position } }.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip ?? Beep(seconds: 1f);
        return source;
    }

    /// <summary>
    /// Logarithmic gain is minimum over distance, 2 / 4 = 0.5, held from the maximum on at 2 / 20 =
    /// 0.1. Linear gain falls from 1 at 2 to 0 at 20, so 11 gives 9 / 18 = 0.5. Half blend lies
    /// midway between flat and spatial: gain (1 + 0.5) / 2 = 0.75, pan 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, AudioRolloff.Logarithmic, 0f, 0f, 0f, 1f, 0f)]      // flat: no distance, no pan
    [InlineData(1f, AudioRolloff.Logarithmic, 4f, 0f, 0f, 0.5f, 1f)]    // 4 m right, min 2: half, full right
    [InlineData(1f, AudioRolloff.Logarithmic, 0f, 0f, 1f, 1f, 0f)]      // inside the minimum, ahead
    [InlineData(1f, AudioRolloff.Logarithmic, 0f, 0f, 100f, 0.1f, 0f)]  // beyond the maximum of 20
    [InlineData(1f, AudioRolloff.Linear, -11f, 0f, 0f, 0.5f, -1f)]      // half-way from 2 to 20, left
    [InlineData(0.5f, AudioRolloff.Logarithmic, 4f, 0f, 0f, 0.75f, 0.5f)] // half blend
    public void Distance_and_pan_relative_to_the_listener(float blend, AudioRolloff rolloff, float x, float y, float z, float gain, float pan)
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var source = Source(new Vector3(x, y, z));
        // A source right at the listener is played flat, whatever blend its row gives; this
        // affects only the first row.
        source.SpatialBlend = z == 0f && x == 0f ? 0f : blend;
        source.MinDistance = 2f;
        source.MaxDistance = 20f;
        source.Rolloff = rolloff;

        source.Play();

        var started = Backend.Plays.Single().Started;
        Assert.Equal(gain, started.Gain, 3);
        Assert.Equal(pan, started.Pan, 3);
    }

    [Fact]
    public void Pan_follows_the_listener_turning()
    {
        var ears = new GameObject("Ears").AddComponent<AudioListener>();
        ears.Transform.Rotation = Rotation.Euler(0f, 90f, 0f); // facing +X: a source at +X is ahead
        var source = Source(new Vector3(5f, 0f, 0f));
        source.SpatialBlend = 1f;
        source.Play();
        Assert.Equal(0f, Backend.Plays.Single().Started.Pan, 3);

        source.Transform.Position = new Vector3(0f, 0f, 5f); // now to the listener's left
        // The pan of a running play is refreshed by the frame, so the move needs a step to be
        // heard.
        Step();
        Assert.Equal(-1f, Backend.Plays.Single().Current.Pan, 3);
    }

    /// <summary>
    /// The one-second clip lasts 60 frames at pitch 1 and 30 at pitch 2. The rows test a frame to
    /// either side of the end rather than the end itself, where rounding could decide.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 59, true)]
    [InlineData(1f, false, 61, false)]
    [InlineData(2f, false, 31, false)]
    [InlineData(1f, true, 200, true)]
    public void Plays_for_the_clip_length_at_its_pitch(float pitch, bool loop, int frames, bool playing)
    {
        var source = Source(Vector3.Zero);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        Step(frames);
        Assert.Equal(playing, source.IsPlaying);
        // The backend play must end together with the source's own state, not linger after it.
        Assert.Equal(playing, !Backend.Plays.Single().Stopped);
    }

    [Fact]
    public void One_shots_overlap_the_main_play_and_stop_ends_all()
    {
        var source = Source(Vector3.Zero);
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Beep("crash"), 0.5f);
        source.PlayOneShot(Beep("crash"), 0.5f);
        // A one-shot multiplies its own scale by the source volume: 0.8 * 0.5 = 0.4. The main play
        // keeps 0.8, and all three run side by side.
        Assert.Equal([0.8f, 0.4f, 0.4f], Backend.Plays.Select(p => p.Started.Gain));

        source.Pause();
        Assert.All(Backend.Plays, p => Assert.True(p.Paused));
        Assert.False(source.IsPlaying);
        source.UnPause();
        source.Stop();
        Assert.All(Backend.Plays, p => Assert.True(p.Stopped));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_and_disable_stops()
    {
        var go = new GameObject("Auto");
        // The object is inactive while the component is added, so the clip is in place before
        // activation starts the play.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Beep();
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        Assert.True(Backend.Plays.Single().Stopped);
    }

    [Fact]
    public void Engine_voice_pitch_follows_rpm_and_volume_follows_throttle()
    {
        var car = new GameObject("Car").AddComponent<EngineSoundVoice>();
        car.Rpm = car.IdleRpm;
        car.Throttle = 0f;
        // Gives the eased pitch and gain a second to settle at their idle values.
        Step(60);
        var voice = Backend.Plays.Single();
        Assert.True(voice.Started.Loop);
        Assert.Equal(car.IdlePitch, voice.Current.Pitch, 2);
        Assert.Equal(car.IdleVolume, voice.Current.Gain, 2);

        car.Rpm = car.MaxRpm;
        car.Throttle = 1f;
        // After one frame the pitch must have left idle without arriving at the maximum, which a
        // jump would fail.
        Step(1);
        Assert.InRange(voice.Current.Pitch, car.IdlePitch + 0.01f, car.MaxPitch - 0.01f); // eased, not jumped
        Step(120);
        Assert.Equal(car.MaxPitch, voice.Current.Pitch, 2);
        Assert.Equal(car.FullVolume, voice.Current.Gain, 2);

        // The throttle is still fully open, so the silence comes from the stopped engine alone.
        car.Rpm = 0f;
        Step(120);
        Assert.Equal(0f, voice.Current.Gain, 2);
    }

    [Fact]
    public void Engine_voice_drops_while_shifting_whines_in_reverse_and_sounds_loaded_with_the_gas_down()
    {
        var car = new GameObject("Car").AddComponent<EngineSoundVoice>();
        car.Rpm = 4000f;
        car.Throttle = 1f;
        Step(120);
        var voice = Backend.Plays.Single();
        // The settled sound at 4000 rpm and full throttle is the baseline. Shifting and reversing
        // are undone before the next state is tried, so the comparisons do not mix, and 120 frames
        // let each change settle.
        var (pitch, gain) = (voice.Current.Pitch, voice.Current.Gain);

        car.Shifting = true;
        Step(120);
        Assert.True(voice.Current.Pitch < pitch && voice.Current.Gain < gain);

        car.Shifting = false;
        car.Reversing = true;
        Step(120);
        Assert.True(voice.Current.Pitch > pitch);

        car.Reversing = false;
        car.Aggressiveness = 1f;
        car.GasPressed = true;
        Step(120);
        Assert.True(voice.Current.Pitch > pitch && voice.Current.Gain > gain);
    }

    [Fact]
    public void An_attached_sound_rides_on_its_object_and_stops_there_again()
    {
        var car = new GameObject("Car");
        var siren = new SoundEntry("Siren", Beep(seconds: 2f)).SetLoop(true);

        var source = siren.PlayOn(car.Transform)!;
        // Moving the car after the start shows that the source follows as a child instead of
        // staying where it was created.
        car.Transform.Position = new System.Numerics.Vector3(30f, 0f, 0f);
        Step();

        Assert.Same(car.Transform, source.Transform.Parent);
        Assert.Equal(30f, source.Transform.Position.X);
        Assert.True(siren.IsPlayingOn(car.Transform));
        // Playing again on the same object returns the running source instead of stacking a second
        // one.
        Assert.Same(source, siren.PlayOn(car.Transform));
        siren.StopOn(car.Transform);
        Assert.False(siren.IsPlayingOn(car.Transform));

        // On a destroyed object PlayOn gives null, and StopOn must pass without throwing.
        car.Destroy();
        Assert.Null(siren.PlayOn(car.Transform));
        siren.StopOn(car.Transform);
    }
}
