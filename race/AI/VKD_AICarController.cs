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
    private int routeIndex;
    private float scanTimer;
    private float stuckTimer;
    private float backOutTimer;
    private float backOutSteer;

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
        if (!TryAim(out var aim, out var stopHere))
        {
            Idle();
            return;
        }
        Drive(aim, stopHere, dt);
    }

    /// <summary>Where to steer this step, and whether the driver should come to rest there.</summary>
    private bool TryAim(out Vector3 aim, out bool stopHere)
    {
        stopHere = false;
        aim = default;
        var position = Transform.Position;
        switch (navigationMode)
        {
            case NavigationMode.FollowWaypoints:
                return TryRoute(position, out aim);
            case NavigationMode.ChaseTarget:
            case NavigationMode.FollowTarget:
                if (target is null)
                {
                    return TryWander(position, out aim);
                }
                var distance = Vector3.Distance(target.Transform.Position, position);
                if (distance <= stopFollowDistance)
                {
                    aim = target.Transform.Position;
                    stopHere = true;
                    return true;
                }
                if (distance <= startFollowDistance * 0.5f || !HasGraph())
                {
                    aim = target.Transform.Position;
                    return true;
                }
                return TryGraph(position, towards: true, target.Transform.Position, out aim);
            case NavigationMode.FleeTarget:
                return target is null ? TryWander(position, out aim) : TryGraph(position, towards: false, target.Transform.Position, out aim);
        }
        return false;
    }

    private bool TryRoute(Vector3 position, out Vector3 aim)
    {
        aim = default;
        var route = waypointsContainer;
        if (route is null || route.Count == 0)
        {
            return false;
        }
        if (Vector3.Distance(Flat(route.PositionOf(routeIndex % route.Count)), Flat(position)) < NodeReach)
        {
            routeIndex = (routeIndex + 1) % route.Count;
        }
        aim = route.PositionOf(routeIndex % route.Count);
        return true;
    }

    /// <summary>Cruises the road graph, never turning back at a crossing unless the road ends.</summary>
    private bool TryWander(Vector3 position, out Vector3 aim) => TryGraph(position, towards: null, Vector3.Zero, out aim);

    /// <summary>
    /// Keeps to the road between two waypoints, aiming a little ahead on the segment; at each waypoint it takes the
    /// neighbour nearest the goal (chasing), farthest from it (fleeing) or straight on (cruising).
    /// </summary>
    private bool TryGraph(Vector3 position, bool? towards, Vector3 goal, out Vector3 aim)
    {
        aim = default;
        if (!HasGraph())
        {
            return false;
        }
        var roads = graph!;
        if (toNode < 0 || toNode >= roads.Count)
        {
            fromNode = roads.NearestNode(position);
            toNode = fromNode;
        }
        if (Vector3.Distance(Flat(roads.PositionOf(toNode)), Flat(position)) < NodeReach)
        {
            var next = ChooseNext(roads, toNode, fromNode, towards, goal);
            (fromNode, toNode) = (toNode, next);
        }
        else if (towards is not null && fromNode == toNode)
        {
            toNode = ChooseNext(roads, fromNode, -1, towards, goal);
        }
        var a = roads.PositionOf(fromNode);
        var b = roads.PositionOf(toNode);
        var segment = b - a;
        var length = segment.Length();
        if (length < 0.01f)
        {
            aim = b;
            return true;
        }
        var along = Math.Clamp(Vector3.Dot(position - a, segment / length), 0f, length);
        aim = a + segment / length * MathF.Min(length, along + LookAhead);
        return true;
    }

    private int ChooseNext(VKD_AIWaypointsContainer roads, int at, int cameFrom, bool? towards, Vector3 goal)
    {
        var count = roads.NeighbourCount(at);
        if (count == 0)
        {
            return at;
        }
        var best = -1;
        var bestScore = float.NegativeInfinity;
        var heading = Flat(Transform.Forward);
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
                score = direction.LengthSquared() > 0f ? Vector3.Dot(Vector3.Normalize(direction), heading) : 0f;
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

    private void Drive(Vector3 aim, bool stopHere, float dt)
    {
        var local = Transform.InverseTransformPoint(aim);
        var angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        var steer = Math.Clamp(angle / 30f, -1f, 1f);
        var speed = car!.speed;
        var cap = limitSpeed ? maximumSpeed : car.maxspeed;
        // Sharp turns are taken slowly; the car comes to rest within the stop distance.
        var wanted = cap * Math.Clamp(1f - (MathF.Abs(angle) - CornerSlowAngle) / 90f, 0.3f, 1f);
        var ahead = Vector3.Distance(Flat(aim), Flat(Transform.Position));
        if (stopHere)
        {
            wanted = 0f;
        }
        else if (navigationMode is NavigationMode.FollowTarget or NavigationMode.ChaseTarget && target is not null)
        {
            // Closing in: slow down so the last metres are not overshot.
            wanted = MathF.Min(wanted, MathF.Max(12f, ahead * 3f));
        }
        var blocked = false;
        var avoid = useRaycasts ? Avoid(out blocked) : 0f;
        steer = Math.Clamp(steer + avoid, -1f, 1f);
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
        if (blocked && speed > wanted * 0.5f)
        {
            inputs.throttleInput = 0f;
            inputs.brakeInput = 0.6f;
        }
        TrackStuck(dt, speed, stopHere);
    }

    /// <summary>Steering away from what the three rays see; <paramref name="blocked"/> when the middle one sees something close.</summary>
    private float Avoid(out bool blocked)
    {
        blocked = false;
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
            blocked = hit.Distance < raycastLength * 0.5f;
            push += Transform.InverseTransformPoint(hit.Point).X > 0f ? -0.5f : 0.5f;
        }
        var left = Rotation.Euler(0f, -raycastAngle, 0f).Rotate(forward);
        if (world.Raycast(origin, left, out hit, raycastLength, obstacleLayers, car))
        {
            push += 0.6f * (1f - hit.Distance / raycastLength);
        }
        var right = Rotation.Euler(0f, raycastAngle, 0f).Rotate(forward);
        if (world.Raycast(origin, right, out hit, raycastLength, obstacleLayers, car))
        {
            push -= 0.6f * (1f - hit.Distance / raycastLength);
        }
        return push;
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
