using System.Numerics;

namespace Quorvex.Engine.Audio;

/// <summary>
/// The host's audio service: the backend, the listener volume, the random source of sound entries and a pool
/// of sources for sounds played by entry. Every frame, after the late update, it advances the playing
/// sources on the unscaled clock and sends their levels to the backend.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly GameHost host;
    private readonly IDisposable frameSystem;
    private readonly List<AudioSource> playing = [];
    private readonly List<AudioListener> listeners = [];
    private readonly List<AudioSource> pooledIdle = [];
    private readonly List<AudioSource> pooledBusy = [];
    private GameObject? poolRoot;
    private float listenerVolume = 1f;

    public AudioSystem(GameHost host, IAudioBackend backend)
    {
        this.host = host;
        Backend = backend;
        frameSystem = host.AddSystem(FramePhase.LateUpdate, Update, order: 1000);
    }

    /// <summary>The current host's audio, silent when no backend was installed.</summary>
    public static AudioSystem Current
    {
        get => GameHost.Current.GetOrAddService(static host => new AudioSystem(host, new SilentAudioBackend()));
    }

    public IAudioBackend Backend { get; private set; }

    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws clip choices and volume and pitch ranges of sound entries; seed it for repeatable runs.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The listener that hears: the last one enabled that is still on.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Makes the host play through <paramref name="backend"/>; call before any sound plays.</summary>
    public static AudioSystem Install(GameHost host, IAudioBackend backend)
    {
        var system = host.GetOrAddService(() => new AudioSystem(host, backend));
        if (!ReferenceEquals(system.Backend, backend))
        {
            system.Backend.Dispose();
            system.Backend = backend;
        }
        return system;
    }

    public void Dispose()
    {
        frameSystem.Dispose();
        Backend.Dispose();
    }

    /// <summary>A flat, idle source from the pool; it goes back to the pool once it stops playing.</summary>
    internal AudioSource RentSource()
    {
        AudioSource source;
        if (pooledIdle.Count > 0)
        {
            source = pooledIdle[^1];
            pooledIdle.RemoveAt(pooledIdle.Count - 1);
        }
        else
        {
            if (poolRoot is not { IsAlive: true })
            {
                poolRoot = new GameObject("Audio Channels");
                host.Scenes.MarkPersistent(poolRoot);
            }
            source = new GameObject("Channel", poolRoot.Transform).AddComponent<AudioSource>();
        }
        source.PlayOnAwake = false;
        source.Transform.Position = Vector3.Zero;
        source.SpatialBlend = 0f;
        source.MinDistance = 1f;
        source.MaxDistance = 500f;
        source.Fade(1f, 0f);
        source.Lease++;
        pooledBusy.Add(source);
        return source;
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void Track(AudioSource source)
    {
        if (!playing.Contains(source))
        {
            playing.Add(source);
        }
    }

    /// <summary>Gain and pan that place and listener give a source.</summary>
    internal (float Gain, float Pan) Place(AudioSource source)
    {
        var blend = source.SpatialBlend;
        if (blend <= 0f || Listener is not { } listener)
        {
            return (listenerVolume, 0f);
        }
        var offset = source.Transform.Position - listener.Transform.Position;
        var distance = offset.Length();
        var attenuation = 1f + (source.Attenuation(distance) - 1f) * blend;
        var pan = 0f;
        if (distance > 1e-4f)
        {
            var local = Vector3.Transform(offset, Quaternion.Inverse(listener.Transform.Rotation));
            pan = Math.Clamp(local.X / distance, -1f, 1f) * blend;
        }
        return (listenerVolume * attenuation, pan);
    }

    private void Update()
    {
        var delta = host.Clock.UnscaledDeltaTime;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!playing[i].Advance(this, delta))
            {
                playing.RemoveAt(i);
            }
        }
        for (var i = pooledBusy.Count - 1; i >= 0; i--)
        {
            var source = pooledBusy[i];
            if (!source.IsPlaying && !source.IsPaused)
            {
                pooledBusy.RemoveAt(i);
                if (source.IsAlive)
                {
                    pooledIdle.Add(source);
                }
            }
        }
        Backend.EndFrame();
    }
}
