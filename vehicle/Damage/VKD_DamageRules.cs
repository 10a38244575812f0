using System.Numerics;

/// <summary>The arithmetic of denting, wheel displacement, part and light wear, and the morph towards a target shape.</summary>
public static class VKD_DamageRules
{
    /// <summary>Scaled impulses above this are capped.</summary>
    public const float MaximumImpulse = 10f;

    /// <summary>
    /// The contact's impulse scaled to the damage model (÷ 10000, times the other body's mass ÷ 1000 when it has
    /// one), 0 below the minimum and at most 10.
    /// </summary>
    public static float ScaledImpulse(float impulseMagnitude, float? otherMass, float minimumCollisionImpulse)
    {
        var impulse = impulseMagnitude / 10000f;
        if (otherMass is { } mass)
        {
            impulse *= mass / 1000f;
        }
        if (impulse < minimumCollisionImpulse)
        {
            return 0f;
        }
        return MathF.Min(impulse, MaximumImpulse);
    }

    /// <summary>A direction, or zero when it is 1e-5 long or shorter.</summary>
    public static Vector3 SafeNormal(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>
    /// Pushes every target vertex within <paramref name="radius"/> of <paramref name="point"/> along −dir, by less the
    /// farther it is, and keeps it within <paramref name="maximumDamage"/> of its original place (0 or less: unbounded).
    /// </summary>
    public static void Dent(Span<Vector3> target, ReadOnlySpan<Vector3> original, Vector3 point, Vector3 dir, float impulse,
        float radius, float multiplier, float maximumDamage)
    {
        var radiusSquared = radius * radius;
        for (var i = 0; i < target.Length; i++)
        {
            var distanceSquared = Vector3.DistanceSquared(target[i], point);
            if (distanceSquared > radiusSquared)
            {
                continue;
            }
            var falloff = 1f - Math.Clamp(MathF.Sqrt(distanceSquared) / radius, 0f, 1f);
            target[i] -= dir * (falloff * impulse * multiplier / 10f);
            if (maximumDamage > 0f && i < original.Length)
            {
                target[i] = Bound(target[i], original[i], maximumDamage);
            }
        }
    }

    /// <summary>The point pulled back onto the sphere of <paramref name="limit"/> around its origin when it lies outside.</summary>
    public static Vector3 Bound(Vector3 point, Vector3 origin, float limit)
    {
        var offset = point - origin;
        var length = offset.Length();
        return length > limit ? origin + offset * (limit / length) : point;
    }

    /// <summary>How far a wheel is pushed: multiplier × impulse ÷ 30, halved at the edge of the radius.</summary>
    public static float WheelShift(float impulse, float distanceSquared, float radius, float multiplier) =>
        multiplier * impulse / 30f * (1f - 0.5f * MathF.Min(distanceSquared / (radius * radius), 1f));

    /// <summary>Strength a part loses: 10 × multiplier × impulse, halved at the edge of the radius.</summary>
    public static float PartWear(float impulse, float distanceSquared, float radius, float multiplier) =>
        10f * multiplier * impulse * (1f - 0.5f * MathF.Min(distanceSquared / (radius * radius), 1f));

    /// <summary>Strength a light loses: 20 × multiplier × impulse, halved at the edge of the radius.</summary>
    public static float LightWear(float impulse, float distanceSquared, float radius, float multiplier) =>
        20f * multiplier * impulse * (1f - 0.5f * MathF.Min(distanceSquared / (radius * radius), 1f));

    /// <summary>
    /// Moves <paramref name="current"/> to <paramref name="goal"/> (fast) or a step of frame time × 5 of the way
    /// (gradual); returns whether any vertex is still <paramref name="closeEnough"/> or farther from its goal.
    /// </summary>
    public static bool Morph(Span<Vector3> current, ReadOnlySpan<Vector3> goal, bool fast, float deltaTime, float closeEnough)
    {
        var factor = Math.Clamp(deltaTime * 5f, 0f, 1f);
        var closeSquared = closeEnough * closeEnough;
        var away = false;
        var count = Math.Min(current.Length, goal.Length);
        for (var i = 0; i < count; i++)
        {
            current[i] = fast ? goal[i] : Vector3.Lerp(current[i], goal[i], factor);
            if (Vector3.DistanceSquared(current[i], goal[i]) >= closeSquared)
            {
                away = true;
            }
        }
        return away;
    }
}
