using Quorvex.Engine.Physics;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The cars with a given tag inside one sensor, known by the colliders of theirs that entered. The engine ends the
/// contacts of a collider that is switched off or destroyed without an exit, so such colliders drop out whenever
/// the tally is asked; a car counts once however many of its colliders are inside.
/// </summary>
public sealed class SensorTally(string tag)
{
    private readonly List<Collider> inside = [];

    public string Tag => tag;

    /// <summary>The cars inside.</summary>
    public int Count
    {
        get
        {
            Prune();
            var cars = 0;
            for (var i = 0; i < inside.Count; i++)
            {
                if (FirstOf(inside[i].Transform.Root) == i)
                {
                    cars++;
                }
            }
            return cars;
        }
    }

    /// <summary>Whether the collider's car carries the tag.</summary>
    public bool Matches(Collider other) => other.IsAlive && other.Transform.Root.GameObject.CompareTag(tag);

    /// <summary>Takes the collider in when its car carries the tag; true when it did.</summary>
    public bool Enter(Collider other)
    {
        if (!Matches(other))
        {
            return false;
        }
        if (!inside.Contains(other))
        {
            inside.Add(other);
        }
        return true;
    }

    /// <summary>Lets the collider out; true when it was inside.</summary>
    public bool Exit(Collider other) => inside.Remove(other);

    /// <summary>Drops one car, the longest inside; false when none was.</summary>
    public bool DropOne()
    {
        if (inside.Count == 0)
        {
            return false;
        }
        var root = inside[0].Transform.Root;
        for (var i = inside.Count - 1; i >= 0; i--)
        {
            if (inside[i].Transform.Root == root)
            {
                inside.RemoveAt(i);
            }
        }
        return true;
    }

    /// <summary>Drops the colliders no longer alive and switched on; true when any went.</summary>
    public bool Prune()
    {
        var dropped = false;
        for (var i = inside.Count - 1; i >= 0; i--)
        {
            if (!inside[i].ActiveAndEnabled)
            {
                inside.RemoveAt(i);
                dropped = true;
            }
        }
        return dropped;
    }

    public void Clear() => inside.Clear();

    private int FirstOf(Engine.Transform root)
    {
        for (var i = 0; i < inside.Count; i++)
        {
            if (inside[i].Transform.Root == root)
            {
                return i;
            }
        }
        return -1;
    }
}
