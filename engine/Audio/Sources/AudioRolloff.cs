namespace Quorvex.Engine.Audio;

public enum AudioRolloff
{
    /// <summary>Gain min/distance between the two distances: halves with each doubling.</summary>
    Logarithmic,

    /// <summary>Gain falls in a straight line from 1 at the minimum distance to 0 at the maximum.</summary>
    Linear,
}
