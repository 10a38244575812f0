namespace Quorvex.Engine.Audio;

/// <summary>
/// Attack-decay-sustain-release gain over a sound of known length: rises to 1 over <see cref="Attack"/>,
/// falls to <see cref="Sustain"/> over <see cref="Decay"/>, and fades to 0 over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level throughout, with 5 ms edges so the sound does not click.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.005f);

    /// <summary>A struck sound: instant attack, then a fall to silence.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    public float GainAt(float time, float length)
    {
        float level;
        if (time < Attack)
        {
            level = time / Attack;
        }
        else if (time < Attack + Decay)
        {
            level = 1f - (1f - Sustain) * ((time - Attack) / Decay);
        }
        else
        {
            level = Sustain;
        }
        var untilEnd = length - time;
        if (Release > 0f && untilEnd < Release)
        {
            level *= MathF.Max(0f, untilEnd / Release);
        }
        return level;
    }
}
