/*
 * Plays the snake scene's one-shot sounds against a recording backend and checks clip, pitch,
 * volume and the reuse of audio sources. The constructor installs the backend before booting, so
 * the scene's sounds are recorded from the start. A played source sits under the parent of the
 * sources in use and moves to the pool's parent once it has finished, so the tests follow it by
 * counting and comparing children.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.Snake.Tests.Sound;

/// <summary>The snake scene's one-shot sounds: the catalogue by order, the pool of sources and unknown clip names.</summary>
public sealed class SoundCatalogueTests : SnakeTest
{
    private readonly RecordingAudioBackend audio = new();

    public SoundCatalogueTests()
    {
        AudioSystem.Install(Host, audio);
        Boot();
    }

    private static SoundSystem Sounds => GameManager.soundSystem;

    private static Transform Using => Sounds.usingAudios.Transform;

    private static Transform Pool => Sounds.poolOfAudios.Transform;

    /// <summary>
    /// Relies on a newly played source being the last child of the parent in use. With no source in
    /// use there is no such child to read.
    /// </summary>
    private static AudioSource LastPlaying => Using.GetChild(Using.ChildCount - 1).GameObject.GetComponent<AudioSource>()!;

    private static AudioSource SourceAt(Transform parent, int index) => parent.GetChild(index).GameObject.GetComponent<AudioSource>()!;

    /// <summary>
    /// Meant for orders that do play. After an order that plays nothing, the last child would be an
    /// older sound's source.
    /// </summary>
    private static AudioSource Play(int order)
    {
        Sounds.PlayOneShotFromList(order);
        return LastPlaying;
    }

    /// <summary>
    /// The columns are order, clip, lowest and highest pitch, lowest and highest volume. Equal
    /// bounds mean a fixed value: order 3 has pitch 1.1 at each play.
    /// </summary>
    public static TheoryData<int, string, float, float, float, float> Catalogue => new()
    {
        { 1, "Impact", 1f, 1.5f, 0.2f, 0.3f },
        { 2, "EarnDiamond", 0.9f, 1f, 0.3f, 0.6f },
        { 3, "Magnet", 1.1f, 1.1f, 0.5f, 0.5f },
        { 4, "SpeedSnake", 1f, 1f, 0.6f, 0.6f },
        { 5, "CollectHearth", 1.15f, 1.15f, 0.3f, 0.3f },
        { 6, "BigHealth", 1.25f, 1.25f, 0.35f, 0.35f },
        { 7, "Hit", 0.6f, 0.75f, 0.1f, 0.2f },
        { 8, "Hit", 0.75f, 1f, 0.1f, 0.2f },
        { 9, "ForceBarrier", 0.3f, 0.5f, 0.4f, 0.6f },
        { 10, "MagnetBall", 0.75f, 1f, 0.05f, 0.1f },
        { 11, "Toggle", 1f, 1f, 0.7f, 0.7f },
        { 12, "Double", 0.75f, 0.75f, 0.35f, 0.35f },
        { 13, "LevelUp", 1f, 1f, 1f, 1f },
        { 14, "Error", 1.25f, 1.25f, 0.5f, 0.5f },
        { 15, "Revive", 1.25f, 1.25f, 0.75f, 0.75f },
        { 16, "SuperRevive", 1.5f, 1.5f, 0.75f, 0.75f },
        { 17, "OpenGOPanel", 1.3f, 1.3f, 0.75f, 0.75f },
        { 18, "Click", 1f, 1f, 0.5f, 0.5f },
        { 19, "Toggle", 1f, 1f, 0.25f, 0.25f },
        { 20, "GameOver", 0.85f, 0.85f, 0.3f, 0.3f },
        { 21, "Start", 1f, 1f, 0.1f, 0.1f },
        { 22, "GoalReached", 1f, 1f, 0.75f, 0.75f },
        { 23, "Explosion", 1.15f, 1.15f, 0.4f, 0.4f },
        { 24, "Click", 0.5f, 0.5f, 0.25f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_order_plays_its_clip_from_a_pooled_source_with_pitch_and_volume_drawn_in_its_ranges(
        int order, string clip, float pitchMin, float pitchMax, float volumeMin, float volumeMax)
    {
        var pitches = new HashSet<float>();
        var volumes = new HashSet<float>();
        for (var play = 0; play < 4; play++)
        {
            // The count before the play lets the check below skip older voices and require exactly
            // one new one.
            var voices = audio.Plays.Count;
            var source = Play(order);
            Assert.True(source.IsPlaying);
            Assert.Equal(clip, source.Clip!.Name);
            Assert.InRange(source.Pitch, pitchMin, pitchMax);
            Assert.InRange(source.Volume, volumeMin, volumeMax);
            var voice = Assert.Single(audio.Plays.Skip(voices));
            Assert.Equal(clip, voice.Clip.Name);
            Assert.Equal(source.Pitch, voice.Started.Pitch);
            // The sets keep distinct values only. Four plays at a fixed pitch leave one entry,
            // while a range such as 1 to 1.5 must leave at least two. The seeded random source
            // makes the draws the same in each run.
            pitches.Add(source.Pitch);
            volumes.Add(source.Volume);
        }
        // A range is drawn afresh at each play.
        Assert.Equal(pitchMin == pitchMax, pitches.Count == 1);
        Assert.Equal(volumeMin == volumeMax, volumes.Count == 1);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_finished_source_returns_to_the_pool_and_is_taken_before_a_new_one_while_playing_ones_are_left_alone()
    {
        // Booting makes no sources, so the counts below are those of this test alone.
        Assert.Equal(0, Using.ChildCount + Pool.ChildCount);
        var explosion = Play(23);
        var click = Play(18);
        Assert.NotSame(explosion, click);
        Assert.Equal(2, Using.ChildCount);

        // The click's few milliseconds end long before the explosion's.
        StepUntil(() => Pool.ChildCount == 1, 30, "the click's source returns to the pool");
        Assert.Same(click, SourceAt(Pool, 0));
        Assert.True(explosion.IsPlaying);

        var toggle = Play(11);
        // The toggle gets the very source the click gave back, which empties the pool again, while
        // the explosion keeps its clip.
        Assert.Same(click, toggle);
        Assert.Equal("Explosion", explosion.Clip!.Name);
        Assert.Equal(0, Pool.ChildCount);

        // All playing: a new source.
        var levelUp = Play(13);
        Assert.NotSame(explosion, levelUp);
        Assert.NotSame(toggle, levelUp);
        // Three sources for four sounds: the explosion's, the one shared by click and toggle, and
        // the new one for the level up.
        Assert.Equal(3, Using.ChildCount);

        StepUntil(() => Using.ChildCount == 0, 120, "every source returns once it has finished");
        Assert.Equal(3, Pool.ChildCount);
        var first = SourceAt(Pool, 0);
        // Taken from the front of the pool. The total stays at three, so no fourth source was
        // made.
        var again = Play(1);
        Assert.Same(first, again);
        Assert.Equal(3, Using.ChildCount + Pool.ChildCount);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void An_unknown_clip_name_is_reported_and_plays_nothing_and_an_unknown_order_plays_nothing()
    {
        var voices = audio.Plays.Count;
        Sounds.PlayOneShot("Trumpet");
        Assert.Equal(new[] { "Use a valid clipName." }, Logs.Errors);

        // A catalogue order whose clip the scene lacks goes the same way.
        Sounds.oneShotClips = Sounds.oneShotClips.Where(c => c.Name != "Impact").ToList();
        Sounds.PlayOneShotFromList(1);
        Assert.Equal(new[] { "Use a valid clipName.", "Use a valid clipName." }, Logs.Errors);

        // 0 and 25 lie just outside the catalogue's 1 to 24. Unlike an unknown clip name they log
        // nothing, so the errors stay at two.
        Sounds.PlayOneShotFromList(0);
        Sounds.PlayOneShotFromList(25);
        Step();
        Assert.Equal(2, Logs.Errors.Count());
        Assert.Equal(voices, audio.Plays.Count);
        Assert.Equal(0, Using.ChildCount + Pool.ChildCount);
    }
}
