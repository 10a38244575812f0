/*
 * Checks how volume settings become the gain a voice is played at. Decibels turn into linear gain,
 * gains multiply from a group up through its parents, and a source scales its own volume by its
 * group and by the listener. The first two tests read the numbers straight from the mixer, while
 * the last steps the host and reads the gain that reached the recording backend.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.Engine.Tests.Audio;

public sealed class MixerTests : AudioTest
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 dB gives 0.1, but from -80 dB down it is exactly 0. The
    /// tolerance scales with the expected gain, since a fixed one would swamp the 1.0116e-4 case.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(12f, 3.98107f)]
    [InlineData(-79.9f, 1.0116e-4f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_to_gain(float db, float gain) => Assert.Equal(gain, Decibels.ToGain(db), gain * 1e-4f + 1e-9f);

    [Fact]
    public void Group_gain_multiplies_down_the_tree_and_parameters_reach_their_group()
    {
        var mixer = new AudioMixer();
        var effects = mixer.AddGroup("Effects");
        var card = mixer.AddGroup("Card", effects);
        mixer.ExposeVolume("Master", mixer.Master);
        mixer.ExposeVolume("Effects", effects);

        Assert.True(mixer.SetFloat("Effects", -6.0206f));
        Assert.True(mixer.SetFloat("Master", -20f));
        // Card has no volume set, so it passes on its parents' gains: 0.5 from Effects times 0.1
        // from Master.
        Assert.Equal(0.05f, card.EffectiveGain, 5);
        Assert.True(mixer.GetFloat("Effects", out var db));
        Assert.Equal(-6.0206f, db);

        Assert.False(mixer.SetFloat("Nope", 3f));
        Assert.False(mixer.GetFloat("Nope", out var none));
        Assert.Equal(0f, none);
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Card"));
    }

    [Fact]
    public void A_playing_source_follows_its_group_and_the_listener_volume()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var source = new GameObject("Radio").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // Five seconds outlast the few frames stepped below, so the same voice is still playing at
        // each check.
        source.Clip = Beep(seconds: 5f);
        source.Volume = 0.5f;
        source.Output = music;
        source.Play();
        var voice = Backend.Plays.Single();
        Assert.Equal(0.5f, voice.Started.Gain);

        music.VolumeDecibels = -80f;
        Step();
        Assert.Equal(0f, voice.Current.Gain);

        music.VolumeDecibels = 0f;
        // The listener volume is shared static state; setting it back to 1 below also shows that a
        // muted voice regains its 0.5 without being played again.
        AudioListener.Volume = 0f;
        Step();
        Assert.Equal(0f, voice.Current.Gain);
        AudioListener.Volume = 1f;
        Step();
        Assert.Equal(0.5f, voice.Current.Gain);
    }
}
