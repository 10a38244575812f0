namespace Quorvex.Engine;

/// <summary>The listener of the running host: its volume scales every sound heard.</summary>
public sealed class AudioListener
{
    private float volume = 1f;

    public static AudioListener Current => GameHost.Current.GetOrAddService(static () => new AudioListener());

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }
}
