namespace Quorvex.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. The last one enabled hears; spatial sources pan and fade relative to it.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Gain applied to every sound; 0 silences everything (the framework does so while paused).</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    protected internal override void OnEnable() => AudioSystem.Current.AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Current.RemoveListener(this);
}
