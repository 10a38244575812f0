using System.Numerics;

namespace Quorvex.Cars.Traffic;

/// <summary>
/// A crossing that lets cars in from one side at a time, so that no two paths inside it cross; a side kept
/// waiting too long closes the crossing to the side that holds it until it has emptied.
/// </summary>
public sealed class TrafficJunction(int index, Vector3 centre)
{
    /// <summary>How long a side may wait before the crossing stops admitting the side that holds it.</summary>
    public const float PatienceSeconds = 2.5f;

    private readonly float[] waitingSince = [-1f, -1f, -1f, -1f];

    public int Index { get; } = index;

    public Vector3 Centre { get; } = centre;

    /// <summary>The side whose cars are inside, or -1 when it is empty.</summary>
    public int Owner { get; private set; } = -1;

    public int Occupants { get; private set; }

    private bool closing;

    /// <summary>Whether a car from <paramref name="approach"/> would be let in now.</summary>
    public bool Admits(int approach) => Occupants == 0 || (Owner == approach && !closing);

    /// <summary>Lets a car in from <paramref name="approach"/> when the crossing is empty or held by that side and not closing.</summary>
    public bool TryEnter(int approach, float now)
    {
        if (Admits(approach))
        {
            Owner = approach;
            Occupants++;
            waitingSince[approach] = -1f;
            return true;
        }
        Wait(approach, now);
        return false;
    }

    /// <summary>Notes that a car from <paramref name="approach"/> stands at the line; one kept too long closes the crossing to the others.</summary>
    public void Wait(int approach, float now)
    {
        if (waitingSince[approach] < 0f)
        {
            waitingSince[approach] = now;
        }
        else if (now - waitingSince[approach] > PatienceSeconds && Owner != approach)
        {
            closing = true;
        }
    }

    public void Leave()
    {
        if (Occupants == 0)
        {
            return;
        }
        Occupants--;
        if (Occupants == 0)
        {
            Owner = -1;
            closing = false;
        }
    }
}
