using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;

/// <summary>
/// The vehicle package's computer driver. It writes the car's input record every physics step: towards the next
/// waypoint of its route, or along the road graph towards (or away from) the nearest car carrying its target tag,
/// straight at that car once it is close, around obstacles its rays see, under its speed cap, and backing out when stuck.
/// </summary>
public class VKD_AICarController : Component
{
    /// <summary>What the driver steers for.</summary>
    public enum NavigationMode
    {
        FollowWaypoints = 0,
        ChaseTarget = 1,
        FollowTarget = 2,
        FleeTarget = 3,
    }

    private const float NodeReach = 9f;
    private const float LookAhead = 9f;
    private const float TargetScanSeconds = 0.25f;
    private const float StuckSpeed = 3f;
    private const float StuckSeconds = 1.5f;
    private const float BackOutSeconds = 1.4f;
    private const float CornerSlowAngle = 25f;
    private const float CornerSpeed = 26f;
    private const float CornerSpeedPerMetre = 1.2f;
    private const float CloseSpeed = 12f;
    private const float CloseSpeedPerMetre = 1.5f;
    private const float DirectPursuit = 35f;
    private const float DecideDistance = 30f;
    private const float ObstacleSpeed = 18f;
    private const float AvoidOffset = 3.5f;
    private const float AvoidHoldSeconds = 1.2f;
    private const float ObstacleSpeedPerMetre = 2f;

    public bool useRaycasts = true;
    public float raycastLength = 17f;
    public float raycastAngle = 30f;
    public Vector3 rayOrigin;
    public int obstacleLayers;
    public bool limitSpeed;
    public float maximumSpeed = 60f;
    public NavigationMode navigationMode = NavigationMode.FollowWaypoints;
    public string targetTag = "Player";
    public int startFollowDistance = 100;
    public int stopFollowDistance = 4;
    public int detectorRadius = 200;
    public VKD_AIWaypointsContainer? waypointsContainer;

    /// <summary>The car this driver follows or flees from; none while nothing tagged is in range.</summary>
    public VKD_CarControllerV4? target;

    private readonly VKD_Inputs inputs = new();
    private VKD_CarControllerV4? car;
    private VKD_AIWaypointsContainer? graph;
    private int fromNode = -1;
    private int toNode = -1;
    private int afterNode = -1;
    private int decidedFor = -1;
    private float scanTimer;
    private float stuckTimer;
    private float backOutTimer;
    private float backOutSteer;
    private float avoidSide;
    private float avoidTimer;

    public VKD_Inputs Inputs => inputs;

    /// <summary>The waypoint the driver heads for; -1 before it has a road.</summary>
    public int TargetNode => toNode;

    protected override void Start()
    {
        car = GetComponent<VKD_CarControllerV4>();
        car?.OverrideInputs(inputs);
    }

    protected override void FixedUpdate()
    {
        if (car is null || !car.IsAlive)
        {
            return;
        }
        if (!car.overrideInputs || !ReferenceEquals(car.inputs, inputs))
        {
            car.OverrideInputs(inputs);
        }
        var dt = GameTime.FixedDeltaTime;
        if (backOutTimer > 0f)
        {
            BackOut(dt);
            return;
        }
        scanTimer -= dt;
        if (scanTimer <= 0f && navigationMode != NavigationMode.FollowWaypoints)
        {
            scanTimer = TargetScanSeconds;
            target = NearestTagged();
        }
        if (!TryAim(out var aim, out var allowed, out var stopHere))
        {
            Idle();
            return;
        }
        Drive(aim, allowed, stopHere, dt);
    }

    /// <summary>Where to steer this step, the speed the way ahead allows, and whether the driver should come to rest there.</summary>
    private bool TryAim(out Vector3 aim, out float allowed, out bool stopHere)
    {
        stopHere = false;
        aim = default;
        allowed = float.PositiveInfinity;
        var position = Transform.Position;
        switch (navigationMode)
        {
            case NavigationMode.FollowWaypoints:
                return TryRoute(position, out aim, out allowed);
            case NavigationMode.ChaseTarget:
            case NavigationMode.FollowTarget:
                if (target is null)
                {
                    return TryGraph(position, null, Vector3.Zero, out aim, out allowed);
                }
                var goal = target.Transform.Position;
                var distance = Vector3.Distance(Flat(goal), Flat(position));
                // Closing in: no faster than the target plus what the gap allows, so the last metres are not overshot.
                var closing = MathF.Max(0f, target.speed) + CloseSpeed + distance * CloseSpeedPerMetre;
                if (distance <= stopFollowDistance)
                {
                    aim = goal;
                    stopHere = true;
                    return true;
                }
                if (distance <= MathF.Min(startFollowDistance, DirectPursuit) || !HasGraph())
                {
                    aim = goal;
                    allowed = closing;
                    return true;
                }
                var onGraph = TryGraph(position, true, goal, out aim, out allowed);
                allowed = MathF.Min(allowed, closing);
                return onGraph;
            case NavigationMode.FleeTarget:
                return target is null
                    ? TryGraph(position, null, Vector3.Zero, out aim, out allowed)
                    : TryGraph(position, false, target.Transform.Position, out aim, out allowed);
        }
        return false;
    }

    /// <summary>Follows the route's waypoints in order along the roads between them.</summary>
    private bool TryRoute(Vector3 position, out Vector3 aim, out float allowed)
    {
        aim = default;
        allowed = float.PositiveInfinity;
        var route = waypointsContainer;
        if (route is null || route.Count == 0)
        {
            return false;
        }
        var n = route.Count;
        if (toNode < 0 || toNode >= n)
        {
            toNode = route.NearestNode(position);
            // A waypoint already behind the car is passed, not driven back to.
            if (Vector3.Dot(Flat(route.PositionOf(toNode) - position), Flat(Transform.Forward)) < 0f)
            {
                toNode = (toNode + 1) % n;
            }
            fromNode = (toNode - 1 + n) % n;
        }
        if (Vector3.Distance(Flat(route.PositionOf(toNode)), Flat(position)) < NodeReach)
        {
            (fromNode, toNode) = (toNode, (toNode + 1) % n);
        }
        afterNode = (toNode + 1) % n;
        aim = AlongSegment(route, position, out allowed);
        return true;
    }

    /// <summary>
    /// Keeps to the road between two waypoints, aiming a little ahead on the segment. At each waypoint it goes on to
    /// the neighbour it picked on the way there: nearest the goal (chasing), farthest from it (fleeing) or straight on
    /// (cruising); the pick is made again when the waypoint is near, with the goal where it is then.
    /// </summary>
    private bool TryGraph(Vector3 position, bool? towards, Vector3 goal, out Vector3 aim, out float allowed)
    {
        aim = default;
        allowed = float.PositiveInfinity;
        if (!HasGraph())
        {
            return false;
        }
        var roads = graph!;
        if (toNode < 0 || toNode >= roads.Count)
        {
            fromNode = roads.NearestNode(position);
            toNode = fromNode;
            if (Vector3.Dot(Flat(roads.PositionOf(fromNode) - position), Flat(Transform.Forward)) < 0f)
            {
                // The nearest crossing is behind: take the road ahead from it.
                toNode = ChooseNext(roads, fromNode, -1, null, Vector3.Zero, aligned: true);
            }
            afterNode = ChooseNext(roads, toNode, fromNode, towards, goal);
            decidedFor = -1;
        }
        var distance = Vector3.Distance(Flat(roads.PositionOf(toNode)), Flat(position));
        if (distance < NodeReach)
        {
            (fromNode, toNode) = (toNode, afterNode);
            afterNode = ChooseNext(roads, toNode, fromNode, towards, goal);
            decidedFor = -1;
        }
        else if (distance < DecideDistance && decidedFor != toNode)
        {
            afterNode = ChooseNext(roads, toNode, fromNode, towards, goal);
            decidedFor = toNode;
        }
        aim = AlongSegment(roads, position, out allowed);
        return true;
    }

    /// <summary>A point ahead on the road from the last waypoint to the next, and the speed the turn at the next one allows.</summary>
    private Vector3 AlongSegment(VKD_AIWaypointsContainer roads, Vector3 position, out float allowed)
    {
        allowed = float.PositiveInfinity;
        var a = roads.PositionOf(fromNode);
        var b = roads.PositionOf(toNode);
        var segment = Flat(b - a);
        var length = segment.Length();
        var toB = Vector3.Distance(Flat(b), Flat(position));
        if (afterNode >= 0 && afterNode != toNode)
        {
            var next = Flat(roads.PositionOf(afterNode) - b);
            if (length > 0.01f && next.LengthSquared() > 0.01f)
            {
                var turn = MathF.Acos(Math.Clamp(Vector3.Dot(segment / length, Vector3.Normalize(next)), -1f, 1f)) * 180f / MathF.PI;
                if (turn > 30f)
                {
                    allowed = CornerSpeed + toB * CornerSpeedPerMetre;
                }
            }
        }
        if (length < 0.01f)
        {
            return b;
        }
        var along = Math.Clamp(Vector3.Dot(Flat(position - a), segment / length), 0f, length);
        return a + (b - a) / length * MathF.Min(length, along + LookAhead);
    }

    private int ChooseNext(VKD_AIWaypointsContainer roads, int at, int cameFrom, bool? towards, Vector3 goal, bool aligned = false)
    {
        var count = roads.NeighbourCount(at);
        if (count == 0)
        {
            return at;
        }
        var best = -1;
        var bestScore = float.NegativeInfinity;
        var from = cameFrom >= 0 ? roads.PositionOf(cameFrom) : Transform.Position - Transform.Forward;
        var heading = aligned ? Flat(Transform.Forward) : Flat(roads.PositionOf(at) - from);
        heading = heading.LengthSquared() > 0.01f ? Vector3.Normalize(heading) : Flat(Transform.Forward);
        for (var k = 0; k < count; k++)
        {
            var node = roads.Neighbour(at, k);
            if (node == cameFrom && count > 1)
            {
                continue;
            }
            var position = roads.PositionOf(node);
            float score;
            if (towards == true)
            {
                score = -Vector3.Distance(position, goal);
            }
            else if (towards == false)
            {
                score = Vector3.Distance(position, goal);
            }
            else
            {
                var direction = Flat(position - roads.PositionOf(at));
                // Mostly straight on, now and then a turn, so a cruising car covers the grid.
                var along = direction.LengthSquared() > 0f ? Vector3.Dot(Vector3.Normalize(direction), heading) : 0f;
                score = aligned ? along : along + GameRandom.Source.Range(0f, 1.2f);
            }
            if (score > bestScore)
            {
                (best, bestScore) = (node, score);
            }
        }
        return best < 0 ? roads.Neighbour(at, 0) : best;
    }

    private bool HasGraph()
    {
        graph ??= waypointsContainer ?? GameObject.FindFirstOfType<VKD_AIWaypointsContainer>();
        return graph is { Count: > 0 };
    }

    private VKD_CarControllerV4? NearestTagged()
    {
        VKD_CarControllerV4? best = null;
        var bestDistance = (float)detectorRadius;
        var position = Transform.Position;
        var vehicles = VKD_SceneManager.Instance.allVehicles;
        for (var i = 0; i < vehicles.Count; i++)
        {
            var other = vehicles[i];
            if (ReferenceEquals(other, car) || !other.IsAlive || !other.GameObject.ActiveInHierarchy || !other.CompareTag(targetTag))
            {
                continue;
            }
            var distance = Vector3.Distance(other.Transform.Position, position);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (other, distance);
            }
        }
        return best;
    }

    private void Drive(Vector3 aim, float allowed, bool stopHere, float dt)
    {
        var ahead = float.PositiveInfinity;
        var avoid = useRaycasts ? Avoid(out ahead) : 0f;
        avoidTimer -= dt;
        if (avoidTimer > 0f && !stopHere)
        {
            // Keep to a line beside the obstacle until it is passed, not only while a ray sees it.
            aim += Transform.Right * (avoidSide * AvoidOffset);
        }
        var local = Transform.InverseTransformPoint(aim);
        var angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        var steer = Math.Clamp(angle / 30f, -1f, 1f);
        var speed = car!.speed;
        var cap = limitSpeed ? maximumSpeed : car.maxspeed;
        // Sharp turns are taken slowly; the car comes to rest within the stop distance.
        var wanted = MathF.Min(allowed, cap * Math.Clamp(1f - (MathF.Abs(angle) - CornerSlowAngle) / 90f, 0.3f, 1f));
        if (stopHere)
        {
            wanted = 0f;
        }
        steer = Math.Clamp(steer + avoid, -1f, 1f);
        // Something in the way: slow enough to steer round it.
        wanted = MathF.Min(wanted, ObstacleSpeed + ahead * ObstacleSpeedPerMetre);
        inputs.steerInput = steer;
        if (speed > wanted + 5f || stopHere && speed > 1f)
        {
            inputs.throttleInput = 0f;
            inputs.brakeInput = stopHere ? 1f : Math.Clamp((speed - wanted) / 20f, 0.2f, 1f);
        }
        else
        {
            inputs.throttleInput = speed < wanted ? Math.Clamp((wanted - speed) / 15f + 0.3f, 0f, 1f) : 0f;
            inputs.brakeInput = 0f;
        }
        inputs.handbrakeInput = stopHere && speed < 3f ? 1f : 0f;
        TrackStuck(dt, speed, stopHere);
    }

    /// <summary>
    /// Steering away from what the three rays see, harder the nearer it is; <paramref name="ahead"/> is the distance
    /// to what the middle ray sees (infinite when nothing).
    /// </summary>
    private float Avoid(out float ahead)
    {
        ahead = float.PositiveInfinity;
        if (obstacleLayers == 0)
        {
            return 0f;
        }
        var origin = Transform.TransformPoint(rayOrigin + new Vector3(0f, 0.6f, 2.4f));
        var forward = Transform.Forward;
        var world = PhysicsWorld.Current;
        var push = 0f;
        if (world.Raycast(origin, forward, out var hit, raycastLength, obstacleLayers, car))
        {
            ahead = hit.Distance;
            // Round the side of the obstacle the car is already on.
            var side = Transform.InverseTransformPoint(hit.Collider.Transform.Position).X > 0f ? -1f : 1f;
            push += side * (0.6f + 0.8f * (1f - hit.Distance / raycastLength));
            Remember(side);
        }
        var left = Rotation.Euler(0f, -raycastAngle, 0f).Rotate(forward);
        if (world.Raycast(origin, left, out hit, raycastLength, obstacleLayers, car))
        {
            push += 0.8f * (1f - hit.Distance / raycastLength);
            Remember(1f);
        }
        var right = Rotation.Euler(0f, raycastAngle, 0f).Rotate(forward);
        if (world.Raycast(origin, right, out hit, raycastLength, obstacleLayers, car))
        {
            push -= 0.8f * (1f - hit.Distance / raycastLength);
            Remember(-1f);
        }
        return push;
    }

    /// <summary>Holds the side to pass on for a while; a fresh sighting on the same side renews it.</summary>
    private void Remember(float side)
    {
        if (avoidTimer <= 0f || MathF.Sign(side) == MathF.Sign(avoidSide))
        {
            avoidSide = side;
            avoidTimer = AvoidHoldSeconds;
        }
    }

    private void TrackStuck(float dt, float speed, bool resting)
    {
        if (resting || inputs.throttleInput < 0.3f || speed > StuckSpeed)
        {
            stuckTimer = 0f;
            return;
        }
        stuckTimer += dt;
        if (stuckTimer >= StuckSeconds)
        {
            stuckTimer = 0f;
            backOutTimer = BackOutSeconds;
            backOutSteer = inputs.steerInput >= 0f ? -1f : 1f;
        }
    }

    private void BackOut(float dt)
    {
        backOutTimer -= dt;
        inputs.throttleInput = 0f;
        inputs.brakeInput = 1f;
        inputs.steerInput = backOutSteer;
        inputs.handbrakeInput = 0f;
    }

    private void Idle()
    {
        inputs.throttleInput = 0f;
        inputs.brakeInput = car!.speed > 1f ? 0.5f : 0f;
        inputs.steerInput = 0f;
        inputs.handbrakeInput = car.speed < 1f ? 1f : 0f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
