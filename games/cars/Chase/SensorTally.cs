using Quorvex.Engine.Physics;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// The colliders inside one sensor whose car carries a given tag. The engine ends the contacts of a collider that is
/// switched off or destroyed without an exit, so such colliders drop out whenever the tally is asked.
/// </summary>
public sealed class SensorTally(string tag)
{
    private readonly List<Collider> inside = [];

    public string Tag => tag;

    public int Count
    {
        get
        {
            Prune();
            return inside.Count;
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

    /// <summary>Drops one collider, the longest inside; false when none was.</summary>
    public bool DropOne()
    {
        if (inside.Count == 0)
        {
            return false;
        }
        inside.RemoveAt(0);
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
}
