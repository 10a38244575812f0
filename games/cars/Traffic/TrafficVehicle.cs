using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;

namespace Quorvex.Cars.Traffic;

/// <summary>
/// A city car: its wheels, its body, and where it is on its lane. It drives as a kinematic body along the lane
/// graph; a hard knock from another car makes it a free body until it has come to rest, then it takes the
/// nearest lane again.
/// </summary>
public sealed class TrafficVehicle : Component, ICollisionHandler
{
    /// <summary>A knock below this relative speed leaves the car on its lane.</summary>
    public const float KnockSpeed = 2.5f;

    /// <summary>How long a knocked car rolls free at least.</summary>
    public const float KnockSeconds = 3f;

    public List<TrafficWheel> wheels = [];

    public Rigidbody rigid = null!;

    /// <summary>Half the car's length, bumper to centre.</summary>
    public float halfLength = 2.2f;

    /// <summary>The lane it drives on or, while <see cref="Connection"/> is set, the lane it is leaving.</summary>
    public TrafficLane? Lane { get; private set; }

    /// <summary>The curve across a crossing it is on, or none.</summary>
    public TrafficConnection? Connection { get; private set; }

    /// <summary>The way on chosen for the end of the lane.</summary>
    public TrafficConnection? Next { get; private set; }

    /// <summary>Distance along the lane, or along the curve while on one.</summary>
    public float Distance { get; private set; }

    public float Speed { get; set; }

    public bool IsKnocked { get; private set; }

    /// <summary>Order of entering the traffic; the older car has the way where two meet head on.</summary>
    public int Serial { get; set; }

    public Vector3 Heading { get; private set; } = Vector3.UnitZ;

    private float knockedAt;

    /// <summary>Puts the car on <paramref name="lane"/> at <paramref name="distance"/> and picks its way on.</summary>
    public void Place(TrafficLane lane, float distance, IRandomSource random)
    {
        Lane = lane;
        Connection = null;
        Distance = Math.Clamp(distance, 0f, lane.Length);
        Next = lane.Connections[random.Range(0, lane.Connections.Count)];
        Heading = lane.Direction;
        IsKnocked = false;
        LeaveJunction();
        rigid.IsKinematic = true;
    }

    /// <summary>Where the car stands on its path now.</summary>
    public Vector3 PathPoint => Connection is { } c ? c.Point(Distance / c.Length) : Lane!.PointAt(Distance);

    /// <summary>Where the car is after the coming physics step: its path point, or its body while knocked loose.</summary>
    public Vector3 Where => IsKnocked || Lane is null ? Transform.Position : PathPoint;

    /// <summary>Distance left to the end of the lane (0 while crossing).</summary>
    public float ToLaneEnd => Connection is null && Lane is not null ? Lane.Length - Distance : 0f;

    /// <summary>The crossing the car has been let into and not yet cleared, or none.</summary>
    public TrafficJunction? Held { get; private set; }

    /// <summary>Gap kept between the nose and the lane's end while waiting to be let in.</summary>
    public const float StopMargin = 0.5f;

    /// <summary>
    /// Moves the car <paramref name="step"/> metres on. With its nose at the lane's end it asks the crossing in and
    /// waits there until let in; it gives the crossing up once its tail has cleared it.
    /// </summary>
    public void Advance(float step, float now, IRandomSource random)
    {
        if (Lane is null)
        {
            return;
        }
        Distance += step;
        if (Connection is { } c)
        {
            if (Distance >= c.Length)
            {
                Distance -= c.Length;
                Lane = c.To;
                Connection = null;
                Next = Lane.Connections[random.Range(0, Lane.Connections.Count)];
            }
            return;
        }
        if (Held is { } held && held == Lane.FromJunction && Distance >= halfLength + 1f)
        {
            held.Leave();
            Held = null;
        }
        if (Held is null && Distance + halfLength + StopMargin >= Lane.Length)
        {
            if (Lane.Junction.TryEnter(Lane.Approach, now))
            {
                Held = Lane.Junction;
            }
            else
            {
                Distance = MathF.Max(0f, Lane.Length - halfLength - StopMargin);
                Speed = 0f;
                return;
            }
        }
        if (Distance >= Lane.Length)
        {
            Distance -= Lane.Length;
            Connection = Next;
        }
    }

    /// <summary>Whether the car may drive on to its lane's end: it holds the crossing ahead, or the crossing would let it in now.</summary>
    public bool MayEnter => Held == Lane?.Junction || (Lane is { } lane && lane.Junction.Admits(lane.Approach));

    /// <summary>Gives up the crossing it holds; for a car leaving the traffic or knocked off its lane.</summary>
    public void LeaveJunction()
    {
        Held?.Leave();
        Held = null;
    }

    /// <summary>Moves the body and rolls the wheels to the path point, at the car's height over the road.</summary>
    public void Pose(float rideHeight, float step)
    {
        var point = PathPoint;
        Heading = Connection is { } c ? c.Tangent(Distance / c.Length) : Lane!.Direction;
        var target = new Vector3(point.X, rideHeight, point.Z);
        var rotation = Rotation.LookRotation(Heading, Vector3.UnitY);
        rigid.MovePosition(target);
        rigid.MoveRotation(rotation);
        if (step > 0f)
        {
            foreach (var wheel in wheels)
            {
                wheel.tyre.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, step / wheel.radius);
            }
        }
    }

    /// <summary>A knocked car that has rested long enough is ready to take a lane again.</summary>
    public bool HasSettled(float now) => IsKnocked && now - knockedAt > KnockSeconds && rigid.Velocity.Length() < 0.6f && rigid.AngularVelocity.Length() < 0.6f;

    public void OnCollisionEnter(Collision collision)
    {
        if (IsKnocked || collision.Rigidbody is not { } other || other.IsKinematic || collision.RelativeVelocity.Length() < KnockSpeed)
        {
            return;
        }
        IsKnocked = true;
        knockedAt = GameTime.Time;
        LeaveJunction();
        var velocity = Heading * Speed;
        rigid.IsKinematic = false;
        rigid.Velocity = velocity;
        Speed = 0f;
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}
