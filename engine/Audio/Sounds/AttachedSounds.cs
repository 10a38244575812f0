namespace Quorvex.Engine.Audio;

/// <summary>
/// Plays a catalogue sound on a source that rides on a moving object, one source per sound name under it, so
/// the sound follows the object and can be stopped there again.
/// </summary>
public static class AttachedSounds
{
    private const string Prefix = "Sound ";

    /// <summary>Plays the entry's first clip (or a random one when the entry draws) at <paramref name="target"/>; none when the target is gone.</summary>
    public static AudioSource? PlayOn(this SoundEntry entry, Transform target, bool spatial = true)
    {
        if (!target.GameObject.IsAlive || entry.Clips.Count == 0)
        {
            return null;
        }
        var source = Find(entry, target);
        if (source is null)
        {
            var holder = new GameObject(Prefix + entry.Name, target);
            source = holder.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        }
        var index = entry.RandomClip ? AudioSystem.Current.Random.Next(entry.Clips.Count) : Math.Clamp(entry.ClipIndex, 0, entry.Clips.Count - 1);
        source.Clip = entry.Clips[index];
        source.Loop = entry.Loop;
        source.Output = entry.Output;
        source.SpatialBlend = spatial ? 1f : 0f;
        source.Play();
        return source;
    }

    /// <summary>Stops the entry's source at <paramref name="target"/> at once; nothing when there is none or the target is gone.</summary>
    public static void StopOn(this SoundEntry entry, Transform target)
    {
        if (target.GameObject.IsAlive && Find(entry, target) is { } source)
        {
            source.Stop();
        }
    }

    /// <summary>Whether the entry plays at <paramref name="target"/>.</summary>
    public static bool IsPlayingOn(this SoundEntry entry, Transform target) =>
        target.GameObject.IsAlive && Find(entry, target) is { IsPlaying: true };

    private static AudioSource? Find(SoundEntry entry, Transform target)
    {
        var name = Prefix + entry.Name;
        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (child.GameObject.Name == name && child.GameObject.GetComponent<AudioSource>() is { IsAlive: true } source)
            {
                return source;
            }
        }
        return null;
    }
}
