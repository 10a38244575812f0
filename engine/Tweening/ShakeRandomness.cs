namespace Quorvex.Engine.Tweening;

/// <summary>How the directions of a shake are drawn.</summary>
public enum ShakeRandomness
{
    /// <summary>Each direction turns from the last by a random angle up to the randomness.</summary>
    Full,

    /// <summary>Directions alternate sides, with the randomness halved, for an even wobble.</summary>
    Harmonic,
}
