using System.Numerics;

namespace Quorvex.Cars.Traffic;

/// <summary>One lane of one street between two crossings, in its direction of travel, with the ways on across the crossing at its end.</summary>
public sealed class TrafficLane
{
    public TrafficLane(int index, Vector3 start, Vector3 end, int slot, TrafficJunction from, TrafficJunction junction, int approach)
    {
        Index = index;
        Start = start;
        End = end;
        Slot = slot;
        FromJunction = from;
        Junction = junction;
        Approach = approach;
        Length = Vector3.Distance(start, end);
        Direction = Vector3.Normalize(end - start);
    }

    public int Index { get; }

    public Vector3 Start { get; }

    public Vector3 End { get; }

    public Vector3 Direction { get; }

    public float Length { get; }

    /// <summary>0 for the lane by the centre line (straight on or left), 1 for the kerb lane (straight on or right).</summary>
    public int Slot { get; }

    /// <summary>The crossing this lane leaves.</summary>
    public TrafficJunction FromJunction { get; }

    /// <summary>The crossing this lane runs into.</summary>
    public TrafficJunction Junction { get; }

    /// <summary>Which of the crossing's four sides the lane comes in from.</summary>
    public int Approach { get; }

    public List<TrafficConnection> Connections { get; } = [];

    /// <summary>Right-hand side of the direction of travel.</summary>
    public Vector3 Right => new(Direction.Z, 0f, -Direction.X);

    public Vector3 PointAt(float distance) => Start + Direction * Math.Clamp(distance, 0f, Length);

    /// <summary>How far along the lane the point's projection lies, and how far it is off the lane's line.</summary>
    public (float Along, float Off) Project(Vector3 point)
    {
        var d = point - Start;
        d.Y = 0f;
        var along = Vector3.Dot(d, Direction);
        var off = MathF.Abs(Vector3.Dot(d, Right));
        return (along, off);
    }
}
