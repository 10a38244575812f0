/*
 * Checks the general helpers: wrapping numbers, text, spline length, random picks, scale,
 * counters, timed visibility, stored floats and particle rotation. Pure functions are compared
 * with worked values, while helpers that run over time are started and then stepped past their end
 * at 60 frames per second. Shared sources such as the random one are scripted first, so that
 * results are exact.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Helpers;

public sealed class ExtensionsTests : HostTest
{
    /// <summary>
    /// The value may move by whole units to get near the target: for 0.9 and 0.1 the candidate -0.1
    /// is 0.2 away and 0.9 is 0.8 away. The third case is a tie at half a unit, which goes to the
    /// lower candidate, -0.25.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f, -0.1f)]
    [InlineData(0.1f, 0.9f, 1.1f)]
    [InlineData(0.75f, 0.25f, -0.25f)]
    [InlineData(0.3f, 0.3f, 0.3f)]
    public void Closest_equivalent_lies_within_half_a_unit_of_the_target(float value, float target, float expected) =>
        Assert.Equal(expected, Extensions.ClosestEquivalent01(value, target), 1e-5f);

    /// <summary>
    /// Negative input wraps upwards, unlike the % operator: -0.25 gives 0.75. Whole numbers give 0,
    /// so 1 is not a result.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.5f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(-1f, 0f)]
    [InlineData(3.75f, 0.75f)]
    public void Mod_value_is_the_fraction_in_zero_to_one(float value, float expected) => Assert.Equal(expected, Extensions.ModValue(value), 1e-5f);

    /// <summary>
    /// Leading spaces are skipped before the word is cut, and null or blank text gives an empty
    /// string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("  first second", "first")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    [InlineData("single", "single")]
    public void First_word(string? text, string expected) => Assert.Equal(expected, text.GetUntilFirstSpace());

    /// <summary>A closed unit circle: its parameter runs once round from 0 to 1.</summary>
    private static Vector3 Circle(float t) => new(MathF.Cos(2 * MathF.PI * t), MathF.Sin(2 * MathF.PI * t), 0);

    /// <summary>
    /// The length is a sum of straight chords, so it falls short of the true half circle, 3.1416.
    /// With 32 steps it is 64·sin(π/64) = 3.1403, with 4 steps 8·sin(π/8) = 3.0615, and an empty
    /// range gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1.25f, 32, 3.1403f)]
    [InlineData(0f, 0.5f, 32, 3.1403f)]
    [InlineData(0.75f, 1.25f, 4, 3.0615f)]
    [InlineData(0.25f, 0.25f, 32, 0f)]
    public void A_segment_past_the_end_of_a_closed_spline_goes_on_from_its_start(float t0, float t1, int steps, float length) =>
        Assert.Equal(length, Extensions.GetSplineSegmentLength(Circle, t0, t1, steps), 0.001f);

    [Fact]
    public void Random_picks_come_from_the_games_source_and_fail_on_missing_or_empty_arrays()
    {
        // The queued numbers are used as indices in turn: 2 picks "c" from the first array, 0
        // picks "a" from the second.
        GameRandom.Use(new ScriptedRandomSource().QueueInts(2, 0));
        Assert.Equal(["c", "a"], new[] { new[] { "a", "b", "c" }.GetRandom(), new[] { "a", "b" }.GetRandom() });

        Assert.Equal(Extensions.NoElementsMessage, Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().GetRandom()).Message);
        // The cast gives the compiler an element type to infer. A null array fails with the same
        // exception type as an empty one.
        Assert.Throws<InvalidOperationException>(() => ((int[]?)null).GetRandom());
        Assert.Throws<IndexOutOfRangeException>(() => new[] { 1, 2 }.Swap(0, 2));
    }

    [Fact]
    public void Global_scale_divides_by_the_parents_world_scale()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(4, 1, 0.5f);
        var child = new GameObject("Child", parent.Transform);
        child.Transform.SetGlobalScale(new Vector3(2));
        // Each axis is the wanted scale over the parent's: 2/4, 2/1 and 2/0.5. These floats are
        // exact, so no tolerance is needed.
        Assert.Equal(new Vector3(0.5f, 2, 4), child.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, "1,500")]
    [InlineData(false, "1500")]
    public void The_counter_ends_on_the_formatted_value(bool separators, string expected)
    {
        var label = new GameObject("Label").AddComponent<TextLabel>();
        label.DOCounter(0, 1500, 0.5f, separators);
        // Half a second is 30 frames; 40 go past the end, so the label shows the final value and
        // not one on the way.
        Step(40);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Active_for_duration_hides_after_game_time_and_leaves_a_destroyed_object_alone()
    {
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        shown.ActiveForDuration(0.5f);
        Assert.True(shown.ActiveSelf);
        Step(32);
        Assert.False(shown.ActiveSelf);

        var doomed = new GameObject("Doomed");
        doomed.ActiveForDuration(1f);
        Assert.True(doomed.ActiveSelf);
        Step();
        // Shows that a wait is pending before the destroy, since the zero below would otherwise
        // prove nothing.
        Assert.Equal(1, Host.Waits.PendingCount);
        doomed.Destroy();
        // The wait is tied to the object: it ends with it instead of running out its second.
        Step();
        Assert.Equal(0, Host.Waits.PendingCount);

        var gone = new GameObject("Gone");
        gone.Destroy();
        // Called on an object that is already destroyed: it must neither throw nor leave a wait
        // behind.
        gone.ActiveForDuration(1f);
        Step();
        Assert.Equal(0, Host.Waits.PendingCount);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Stored_floats_round_trip_in_either_argument_order_and_default_when_missing()
    {
        Extensions.SaveFloat("MusicVolume", -12.5f);
        Extensions.SaveFloat(0.25f, "Brightness");

        Assert.Equal(-12.5f, Extensions.LoadFloat("MusicVolume"));
        // The default of 1 differs from the stored 0.25, so this also shows that a stored value
        // wins over the default.
        Assert.Equal(0.25f, Extensions.LoadFloat("Brightness", 1f));
        Assert.Equal(3f, Extensions.LoadFloat("Missing", 3f));
    }

    [Fact]
    public void Start_rotation_takes_degrees_and_new_particles_roll_by_it()
    {
        var system = new GameObject("Sparks").AddComponent<Engine.Rendering.ParticleSystem>();
        system.SetStartRotation(new Vector3(0f, 90f, 180f));
        system.Emit(1);

        Assert.Equal(new Vector3(0f, MathF.PI / 2f, MathF.PI), system.StartRotation, new Vector3Tolerance(1e-5f));
        // A particle's single roll angle comes from the z part: 180 degrees, so π.
        Assert.Equal(MathF.PI, system.Particles[0].Rotation, 1e-5f);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code. A constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
