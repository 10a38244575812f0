using System.Numerics;

namespace Quorvex.Vehicle.Tests.Damage;

/// <summary>The damage arithmetic at its edges: impulse scaling, falloff, the displacement bound and the morph.</summary>
public sealed class DamageRulesTests
{
    [Theory]
    [InlineData(4000f, null, 0f)] // 0.4 against a static wall is below the minimum 0.5
    [InlineData(5000f, null, 0.5f)]
    [InlineData(25000f, null, 2.5f)]
    [InlineData(200000f, null, 10f)] // capped
    [InlineData(25000f, 2000f, 5f)] // a 2 t body doubles it
    [InlineData(25000f, 100f, 0f)] // a light body makes it harmless
    public void The_contact_impulse_is_scaled_floored_and_capped(float magnitude, float? mass, float expected) =>
        Assert.Equal(expected, VKD_DamageRules.ScaledImpulse(magnitude, mass, 0.5f), 5);

    [Theory]
    [InlineData(0f, 0.75f)] // at the contact: full push of impulse × multiplier ÷ 10
    [InlineData(0.25f, 0.375f)]
    [InlineData(0.5f, 0f)] // exactly at the radius: falloff 1 − 1
    [InlineData(0.6f, 0f)] // outside
    public void A_vertex_moves_less_the_farther_it_lies_from_the_contact(float distance, float expectedPush)
    {
        Span<Vector3> target = [new Vector3(distance, 0f, 0f)];
        Vector3[] original = [target[0]];
        VKD_DamageRules.Dent(target, original, Vector3.Zero, -Vector3.UnitZ, impulse: 10f, radius: 0.5f, multiplier: 0.75f, maximumDamage: 0f);
        Assert.Equal(expectedPush, target[0].Z, 5);
    }

    [Fact]
    public void A_vertex_pushed_past_the_maximum_ends_on_its_sphere_in_the_same_direction()
    {
        // Pushed 0.4 m along (0, 0.6, 0.8) with a bound of 0.25 m.
        var dir = -new Vector3(0f, 0.6f, 0.8f);
        Span<Vector3> target = [Vector3.One];
        Vector3[] original = [Vector3.One];
        VKD_DamageRules.Dent(target, original, Vector3.One, dir, impulse: 4f, radius: 1f, multiplier: 1f, maximumDamage: 0.25f);
        Assert.Equal(0.25f, Vector3.Distance(target[0], original[0]), 5);
        Assert.True(Vector3.Distance(Vector3.Normalize(-dir), Vector3.Normalize(target[0] - original[0])) < 1e-5f);
    }

    [Theory]
    [InlineData(true, 1f / 60f, false)] // fast: there at once
    [InlineData(false, 1f / 60f, true)] // gradual: a twelfth of the way
    [InlineData(false, 1f, false)] // a long frame clamps the step to the whole way
    public void The_morph_jumps_or_eases_and_says_whether_it_is_still_away(bool fast, float delta, bool stillAway)
    {
        Span<Vector3> current = [Vector3.Zero];
        Vector3[] goal = [Vector3.UnitX];
        Assert.Equal(stillAway, VKD_DamageRules.Morph(current, goal, fast, delta, closeEnough: 0.002f));
        Assert.Equal(fast || delta >= 0.2f ? 1f : delta * 5f, current[0].X, 5);
    }
}
