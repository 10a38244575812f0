using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;

namespace Quorvex.Cars.Traffic;

/// <summary>
/// The city's traffic: a pool of city cars driven along the lane graph. Nothing drives until it is initialised
/// with the cameras that watch it; then cars come in on lanes out of the cameras' near sight and within their
/// squares, and go back to the pool when every camera is far from them.
/// </summary>
public sealed class TrafficManager : Component
{
    /// <summary>Cars tried at new places per physics step, so that filling up spreads over a few steps.</summary>
    private const int AddTriesPerStep = 12;

    /// <summary>About half a city car's length: new cars stand clear of the crossings at both ends of their lane.</summary>
    private const float CityCarHalfLength = 2.5f;

    public TrafficSettings settings = new();

    /// <summary>The city car every pooled car is a copy of; set by the scene content.</summary>
    public Template? vehicleTemplate;

    /// <summary>The city's lanes; set by the scene content.</summary>
    public TrafficLaneGraph? lanes;

    /// <summary>Height of a city car's origin over the road.</summary>
    public float rideHeight;

    private readonly ObjectPoolQ<TrafficVehicle> pool = new();
    private readonly List<TrafficVehicle> active = [];
    private Transform[] cameras = [];
    private int raceCarMask;
    private int serial;

    private ITrafficSource? source;

    public bool IsInitialized { get; private set; }

    /// <summary>The cars driving now.</summary>
    public IReadOnlyList<TrafficVehicle> ActiveVehicles => active;

    /// <summary>Cars in the pool or driving.</summary>
    public int VehicleCount { get; private set; }

    /// <summary>The scene's configuration; when it carries traffic settings they are copied in at initialisation.</summary>
    [Inject]
    public void Construct(BaseSceneConfigData sceneConfig) => source = sceneConfig as ITrafficSource;

    /// <summary>Starts the traffic for these cameras (one per user); a second call only changes the cameras.</summary>
    public void Initialize(Transform[] cameraTransforms)
    {
        cameras = cameraTransforms;
        if (IsInitialized)
        {
            return;
        }
        if (vehicleTemplate is null || lanes is null || lanes.Lanes.Count == 0)
        {
            Log.Warning($"[Traffic] '{Name}' has no city car or no lanes; the city stays empty.");
            return;
        }
        source?.CopyInto(settings);
        raceCarMask = 1 << Layers.NameToLayer("VKD_Vehicle");
        pool.Initialize(vehicleTemplate, Transform, "Traffic Pool");
        pool.Prewarm(settings.numberOfVehicles);
        VehicleCount = pool.IdleCount;
        IsInitialized = true;
    }

    protected override void FixedUpdate()
    {
        if (!IsInitialized || cameras.Length == 0)
        {
            return;
        }
        var dt = GameTime.FixedDeltaTime;
        var now = GameTime.Time;
        var random = GameRandom.Source;
        for (var i = 0; i < active.Count; i++)
        {
            Drive(active[i], dt, now, random);
        }
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (NearestCamera(active[i].Where) > settings.distanceToRemove)
            {
                Remove(i);
            }
        }
        for (var tries = 0; tries < AddTriesPerStep && active.Count < settings.initiallyActiveVehicles && pool.IdleCount > 0; tries++)
        {
            TryAdd(random);
        }
    }

    private void Drive(TrafficVehicle car, float dt, float now, IRandomSource random)
    {
        if (car.IsKnocked)
        {
            if (car.HasSettled(now))
            {
                var lane = lanes!.Nearest(car.Transform.Position, car.Transform.Forward);
                car.Place(lane, lane.Project(car.Transform.Position).Along, random);
                car.Pose(rideHeight, 0f);
            }
            return;
        }
        var target = settings.cruiseSpeed;
        var toEnd = car.ToLaneEnd;
        if (car.Connection is { IsTurn: true } || (car.Next is { IsTurn: true } && toEnd < 20f))
        {
            target = MathF.Min(target, settings.turnSpeed);
        }
        if (car.Connection is null && !car.MayEnter)
        {
            // Stop with the nose at the line and wait there.
            var toLine = toEnd - car.halfLength - TrafficVehicle.StopMargin;
            target = MathF.Min(target, StoppingSpeed(toLine - 0.2f));
            if (toLine < 3f)
            {
                car.Lane!.Junction.Wait(car.Lane.Approach, now);
            }
        }
        var gap = GapAhead(car);
        if (gap < float.PositiveInfinity)
        {
            target = MathF.Min(target, StoppingSpeed(gap - settings.followGap));
        }
        car.Speed = car.Speed < target
            ? MathF.Min(target, car.Speed + settings.acceleration * dt)
            : MathF.Max(target, car.Speed - settings.braking * dt);
        var step = car.Speed * dt;
        car.Advance(step, now, random);
        car.Pose(rideHeight, step);
    }

    /// <summary>The speed from which braking stops the car within <paramref name="distance"/>.</summary>
    private float StoppingSpeed(float distance) => distance <= 0f ? 0f : MathF.Sqrt(2f * settings.braking * 0.6f * distance);

    /// <summary>Bumper-to-bumper distance to the nearest car in the way: a city car in front, or a race car the nose ray meets.</summary>
    private float GapAhead(TrafficVehicle car)
    {
        var position = car.Transform.Position;
        var heading = car.Heading;
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var best = float.PositiveInfinity;
        for (var i = 0; i < active.Count; i++)
        {
            var other = active[i];
            if (other == car)
            {
                continue;
            }
            var d = other.Transform.Position - position;
            var ahead = Vector3.Dot(d, heading);
            if (ahead <= 0f || ahead > settings.lookAhead || MathF.Abs(Vector3.Dot(d, right)) > 2.2f)
            {
                continue;
            }
            // Two cars facing each other in a crossing: the one that is in the other's way too yields to the older one.
            if (Vector3.Dot(-d, other.Heading) > 0f && MathF.Abs(Vector3.Dot(-d, new Vector3(other.Heading.Z, 0f, -other.Heading.X))) <= 2.2f
                && other.Serial > car.Serial && Vector3.Dot(heading, other.Heading) < 0.5f)
            {
                continue;
            }
            best = MathF.Min(best, ahead - car.halfLength - other.halfLength);
        }
        var nose = position + heading * car.halfLength + new Vector3(0f, 0.5f, 0f);
        if (PhysicsWorld.Current.Raycast(nose, heading, out var hit, settings.lookAhead, raceCarMask, car, QueryTriggers.Ignore))
        {
            best = MathF.Min(best, hit.Distance);
        }
        return best;
    }

    private void TryAdd(IRandomSource random)
    {
        var lane = lanes!.Lanes[random.Range(0, lanes.Lanes.Count)];
        var margin = CityCarHalfLength + 1f;
        var distance = random.Range(margin, lane.Length - margin);
        var point = lane.PointAt(distance);
        var nearest = NearestCamera(point);
        if (nearest < settings.minDistanceToAdd || nearest >= MathF.Min(settings.distanceToRemove, settings.minDistanceToAdd + settings.addBand) || !WithinSquares(point))
        {
            return;
        }
        var clearance = settings.spawnClearance * settings.spawnClearance;
        for (var i = 0; i < active.Count; i++)
        {
            if (Vector3.DistanceSquared(active[i].Where, point) < clearance)
            {
                return;
            }
        }
        var pose = (new Vector3(point.X, rideHeight, point.Z), Rotation.LookRotation(lane.Direction, Vector3.UnitY));
        var car = pool.Get(pose.Item1, pose.Item2);
        // The body may still stand, or still be bound, where the car last drove: move it with its transform.
        car.rigid.Position = pose.Item1;
        car.rigid.Rotation = pose.Item2;
        car.Place(lane, distance, random);
        car.Pose(rideHeight, 0f);
        car.Serial = ++serial;
        car.Speed = settings.cruiseSpeed * 0.6f;
        active.Add(car);
    }

    private void Remove(int index)
    {
        var car = active[index];
        active.RemoveAt(index);
        car.LeaveJunction();
        car.rigid.Velocity = Vector3.Zero;
        car.rigid.AngularVelocity = Vector3.Zero;
        pool.ReturnToPool(car);
    }

    private float NearestCamera(Vector3 point)
    {
        var best = float.PositiveInfinity;
        foreach (var camera in cameras)
        {
            if (camera.GameObject.IsAlive)
            {
                var d = camera.Position - point;
                d.Y = 0f;
                best = MathF.Min(best, d.Length());
            }
        }
        return best;
    }

    private bool WithinSquares(Vector3 point)
    {
        var (x, z) = lanes!.SquareOf(point);
        foreach (var camera in cameras)
        {
            if (!camera.GameObject.IsAlive)
            {
                continue;
            }
            var (cx, cz) = lanes.SquareOf(camera.Position);
            if (Math.Max(Math.Abs(cx - x), Math.Abs(cz - z)) <= settings.activeSquareLevels)
            {
                return true;
            }
        }
        return false;
    }
}
