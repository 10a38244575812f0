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

    private enum RoadChoice
    {
        Cruise,
        Chase,
        Flee,
    }

    private const float NodeReach = 9f;
    private const float LookAhead = 9f;
    private const float LookAheadSeconds = 1.6f;
    private const float TargetScanSeconds = 0.25f;
    private const float StuckSpeed = 3f;
    private const float StuckSeconds = 1.5f;
    private const float BackOutSeconds = 1.4f;
    private const float CornerSlowAngle = 25f;
    private const float CornerSpeed = 44f;
    private const float CornerEntry = 6f;
    private const float BrakeDeceleration = 6f;
    private const float ChaseCornerSpeed = 56f;
    private const float ChaseBrakeDeceleration = 8f;
    private const float OncomingSpeed = 3f;
    private const float BlockDeceleration = 6f;
    private const float BlockedGap = 11f;
    private const float BlockReach = 0f;
    private const float TurnBackSpeed = 5f;
    private const float ChaseBrakeGain = 8f;
    private const float ClearedBeyond = 8f;
    private const float CloseSpeed = 12f;
    private const float CloseSpeedPerMetre = 1.5f;
    private const float NoseLength = 1.0f;
    private const float StopDeceleration = 2f;
    private const float CreepSpeed = 1f;
    private const float CloseRange = 12f;
    private const float TurnRoundSpeed = 14f;
    private const float StreetHalfWidth = 6f;
    private const float AheadWeight = 0.6f;
    private const float CrossingBonus = 12f;
    private const float LostRoadDistance = 25f;
    private const float ObstacleSpeed = 18f;
    private const float AvoidOffset = 3.5f;
    private const float AvoidHoldSeconds = 1.2f;
    private const float ObstacleSpeedPerMetre = 2f;
    private const int PredictedCrossings = 6;
    private const float OffSegmentSlack = 6f;
    private const float TurnRoundCost = 60f;
    private const float OwnPaceShare = 0.85f;
    private const float TargetPaceShare = 0.85f;
    private const float TurnSeconds = 1.5f;
    private const float CutOffLead = 1f;
    // Nearer than this a cut-off only turns the target away: the chaser closes on it along its road instead.
    private const float CutOffBeyond = 120f;
    // A chaser this much faster than its target on the straights runs it down instead of cutting it off.
    private const float RunDownShare = 1.2f;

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
    private float[] roadDistance = [];
    private float[] ownDistance = [];
    private float[] seenDistance = [];
    private int meetNode = -1;
    private bool[] settled = [];
    private bool planned;
    private Vector3 lastPosition;
    private float scanTimer;
    private float stuckTimer;
    private float backOutTimer;
    private float backOutSteer;
    private float avoidSide;
    private float avoidTimer;

    public VKD_Inputs Inputs => inputs;

    /// <summary>The waypoint the driver heads for; -1 before it has a road.</summary>
    public int TargetNode => toNode;

    /// <summary>The crossing ahead of its target where the driver means to cut it off; -1 while it heads for the target itself.</summary>
    public int MeetNode => meetNode;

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
        var position = Transform.Position;
        // Put back or knocked far away: the road it was on is no longer its road.
        if (Vector3.DistanceSquared(position, lastPosition) > LostRoadDistance * LostRoadDistance)
        {
            toNode = -1;
        }
        lastPosition = position;
        scanTimer -= dt;
        if (scanTimer <= 0f && navigationMode != NavigationMode.FollowWaypoints)
        {
            scanTimer = TargetScanSeconds;
            target = NearestTagged();
            Plan();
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
                    return TryGraph(position, out aim, out allowed);
                }
                var goal = target.Transform.Position;
                var distance = Vector3.Distance(Flat(goal), Flat(position));
                var targetSpeed = MathF.Max(0f, target.speed);
                // The follow distance runs from this car's nose, so it comes to rest close behind the target, not in it.
                var stopAt = stopFollowDistance + NoseLength;
                if (distance <= stopAt)
                {
                    // Alongside a moving car: keep its pace and stay on it; a car at rest is stopped at.
                    aim = goal;
                    allowed = targetSpeed;
                    stopHere = targetSpeed < 5f;
                    return true;
                }
                // Closing in: no faster than the target plus what the gap allows, so the last metres are not overshot.
                // ...and in the last metres no faster than it can still stop from short of the target.
                var stopping = 3.6f * MathF.Sqrt(2f * StopDeceleration * MathF.Max(0f, distance - stopAt)) + CreepSpeed;
                var closing = targetSpeed + MathF.Min(CloseSpeed + distance * CloseSpeedPerMetre, stopping);
                if (!HasGraph())
                {
                    aim = goal;
                    allowed = closing;
                    return true;
                }
                var onGraph = TryGraph(position, out aim, out allowed);
                if (TowardsThis(target, position) is var oncoming and > OncomingSpeed && AheadOnStreet(position, goal, BlockReach))
                {
                    // Coming head-on down the street: stand in its way instead of meeting it at full speed.
                    aim = goal;
                    allowed = MathF.Max(0f, 3.6f * MathF.Sqrt(2f * BlockDeceleration * MathF.Max(0f, distance - stopAt)) - oncoming * 3.6f);
                    return true;
                }
                if (distance <= CloseRange || AheadOnStreet(position, goal, CloseRange))
                {
                    // Straight down the street it is on: at it, with no crossing between to cut; when it turns off
                    // ahead, slow for that turn as for any other.
                    aim = goal;
                    allowed = closing;
                    if (onGraph && !ClearedCrossing(goal))
                    {
                        // It may turn at the crossing ahead: arrive there at a speed that turn can be followed at.
                        var corner = CornerLimit(90f, Vector3.Distance(Flat(graph!.PositionOf(toNode)), Flat(position)));
                        allowed = MathF.Min(allowed, corner);
                    }
                    return true;
                }
                allowed = MathF.Min(allowed, closing);
                return onGraph;
            case NavigationMode.FleeTarget:
                if (!TryGraph(position, out aim, out allowed))
                {
                    return false;
                }
                if (target is not null && AheadOnStreet(position, target.Transform.Position, BlockReach)
                    && Vector3.Dot(Flat(target.Rigid.Velocity), Flat(Transform.Forward)) < car!.speed / 3.6f * 0.5f)
                {
                    // Police in the way ahead: pull up short of it rather than drive into it, then turn back.
                    var gap = Vector3.Distance(Flat(target.Transform.Position), Flat(position)) - BlockedGap;
                    allowed = MathF.Min(allowed, 3.6f * MathF.Sqrt(2f * BrakeDeceleration * MathF.Max(0f, gap)));
                    if (gap < 1f && car.speed < TurnBackSpeed && fromNode >= 0)
                    {
                        (fromNode, toNode) = (toNode, fromNode);
                        afterNode = ChooseNext(graph!, toNode, fromNode);
                    }
                }
                return true;
        }
        return false;
    }

    /// <summary>How fast <paramref name="other"/> comes towards <paramref name="position"/>, in metres a second (negative when it moves away).</summary>
    private static float TowardsThis(VKD_CarControllerV4 other, Vector3 position)
    {
        var towards = Flat(position - other.Transform.Position);
        return towards.LengthSquared() > 0.01f ? Vector3.Dot(Flat(other.Rigid.Velocity), Vector3.Normalize(towards)) : 0f;
    }

    /// <summary>
    /// Road distances to where the driver is going, refreshed a few times a second. The chaser heads for the
    /// crossing on the target's predicted way that it reaches first (so it cuts the target off there), or else for the
    /// target itself along the roads, favouring the crossing it drives towards; the fleeing car for the crossings the
    /// chaser reaches last.
    /// </summary>
    private void Plan()
    {
        planned = false;
        meetNode = -1;
        if (navigationMode is not (NavigationMode.FollowTarget or NavigationMode.ChaseTarget or NavigationMode.FleeTarget)
            || target is null || !HasGraph() || toNode < 0)
        {
            return;
        }
        var roads = graph!;
        if (roadDistance.Length != roads.Count)
        {
            roadDistance = new float[roads.Count];
            ownDistance = new float[roads.Count];
            seenDistance = new float[roads.Count];
            settled = new bool[roads.Count];
        }
        var goal = target.Transform.Position;
        roads.Locate(goal, Heading(target), out var a, out var b);
        if (a < 0)
        {
            return;
        }
        if (Chasing && Vector3.Distance(Flat(goal), Flat(Transform.Position)) > CutOffBeyond && OwnTopSpeed() < TopSpeed(target) * RunDownShare
            && TryCutOff(roads, goal, a, b, out var meet))
        {
            meetNode = meet;
            roads.RoadDistances(roads.PositionOf(meet), meet, meet, 1f, 0f, roadDistance, settled);
        }
        else
        {
            roads.RoadDistances(goal, a, b, AheadWeight, 0f, roadDistance, settled);
        }
        planned = true;
        var position = Transform.Position;
        var toEnd = Vector3.Distance(Flat(roads.PositionOf(toNode)), Flat(position));
        // The turn at the next crossing changes only while the car can still slow down for it.
        var next = ChooseNext(roads, toNode, fromNode);
        if (next != afterNode && CornerLimit(TurnAt(roads, fromNode, toNode, next), toEnd) >= car!.speed - 8f)
        {
            afterNode = next;
        }
    }

    /// <summary>
    /// Follows the target's way ahead as it would flee from this car (away from it at every crossing, no turning
    /// round, the grid's edges turning it) and finds the first crossing beyond the next one that this car reaches
    /// with time to spare; the next crossing itself is reached by heading for the target.
    /// </summary>
    private bool TryCutOff(VKD_AIWaypointsContainer roads, Vector3 goal, int a, int b, out int meet)
    {
        meet = -1;
        var position = Transform.Position;
        roads.RoadDistances(position, fromNode, toNode, 1f, TurnRoundCost, ownDistance, settled);
        // The target sees this car as the fleeing driver sees its chaser: near the crossings on either side of it.
        roads.RoadDistances(position, fromNode, toNode, AheadWeight, 0f, seenDistance, settled);
        var own = MathF.Max(OwnTopSpeed(), 20f) * OwnPaceShare / 3.6f;
        var fleeing = MathF.Max(target!.speed, TopSpeed(target) * TargetPaceShare) / 3.6f;
        var from = a;
        var at = b;
        var time = Vector3.Distance(Flat(goal), Flat(roads.PositionOf(b))) / fleeing;
        for (var k = 0; k < PredictedCrossings; k++)
        {
            if (k > 0 && ownDistance[at] / own + CutOffLead <= time)
            {
                meet = at;
                return true;
            }
            var next = NextRoad(roads, at, from, RoadChoice.Flee, seenDistance, roads.PositionOf(from));
            if (next == at || next < 0)
            {
                return false;
            }
            time += Vector3.Distance(Flat(roads.PositionOf(next)), Flat(roads.PositionOf(at))) / fleeing
                + (TurnAt(roads, from, at, next) > 30f ? TurnSeconds : 0f);
            (from, at) = (at, next);
        }
        return false;
    }

    private bool Chasing => navigationMode is NavigationMode.ChaseTarget or NavigationMode.FollowTarget;

    private float OwnTopSpeed() => limitSpeed ? MathF.Min(maximumSpeed, car!.maxspeed) : car!.maxspeed;

    private static float TopSpeed(VKD_CarControllerV4 other) => other.limitMaxSpeed ? MathF.Min(other.limitMaxSpeedAt, other.maxspeed) : other.maxspeed;

    /// <summary>Whether the target has gone straight on well past the crossing ahead, so no turn there is to be followed.</summary>
    private bool ClearedCrossing(Vector3 goal)
    {
        var direction = SegmentDirection();
        var beyond = Vector3.Dot(Flat(goal - graph!.PositionOf(toNode)), direction);
        return beyond > ClearedBeyond && Vector3.Dot(Flat(Heading(target!)), direction) > 0.8f * Heading(target!).Length();
    }

    private static Vector3 Heading(VKD_CarControllerV4 other) =>
        other.Rigid.Velocity.LengthSquared() > 1f ? other.Rigid.Velocity : other.Transform.Forward;

    private Vector3 SegmentDirection()
    {
        var segment = Flat(graph!.PositionOf(toNode) - graph.PositionOf(fromNode));
        return segment.LengthSquared() > 0.01f ? Vector3.Normalize(segment) : Flat(Transform.Forward);
    }

    /// <summary>How far the road turns at <paramref name="at"/>, in degrees, coming from <paramref name="from"/> and going on to <paramref name="next"/>.</summary>
    private static float TurnAt(VKD_AIWaypointsContainer roads, int from, int at, int next)
    {
        var inbound = Flat(roads.PositionOf(at) - roads.PositionOf(from));
        var outbound = Flat(roads.PositionOf(next) - roads.PositionOf(at));
        if (from == at || next == at || inbound.LengthSquared() < 0.01f || outbound.LengthSquared() < 0.01f)
        {
            return 0f;
        }
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(inbound), Vector3.Normalize(outbound)), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// The fastest the car may go <paramref name="toCrossing"/> metres before a turn of <paramref name="turn"/>
    /// degrees: the speed the turn can be held at, and the braking from there back to the crossing's edge.
    /// </summary>
    private float CornerLimit(float turn, float toCrossing)
    {
        if (turn <= 30f)
        {
            return float.PositiveInfinity;
        }
        // A chaser drives its car to the limit in the turns; the others keep a margin.
        var chasing = Chasing;
        var corner = (chasing ? ChaseCornerSpeed : CornerSpeed) * 90f / turn / 3.6f;
        var braking = chasing ? ChaseBrakeDeceleration : BrakeDeceleration;
        return 3.6f * MathF.Sqrt(corner * corner + 2f * braking * MathF.Max(0f, toCrossing - CornerEntry));
    }

    /// <summary>
    /// Whether <paramref name="goal"/> lies ahead on the street the car drives along, with only road between them, at
    /// most <paramref name="beyond"/> metres past the crossing ahead.
    /// </summary>
    private bool AheadOnStreet(Vector3 position, Vector3 goal, float beyond)
    {
        if (!HasGraph() || toNode < 0 || !TrySegment(graph!, out var start, out var along, out var length))
        {
            return false;
        }
        var (ownAhead, ownAside) = InSegment(position, start, along);
        var (otherAhead, otherAside) = InSegment(goal, start, along);
        return otherAside < StreetHalfWidth && ownAside < StreetHalfWidth + 2f && otherAhead > ownAhead - 2f && otherAhead < length + beyond;
    }

    /// <summary>The road from the last waypoint to the next: where it starts, its direction and its length; false while there is none.</summary>
    private bool TrySegment(VKD_AIWaypointsContainer roads, out Vector3 start, out Vector3 along, out float length)
    {
        start = along = default;
        length = 0f;
        if (fromNode < 0 || fromNode >= roads.Count || toNode < 0 || toNode >= roads.Count || fromNode == toNode)
        {
            return false;
        }
        start = Flat(roads.PositionOf(fromNode));
        var segment = Flat(roads.PositionOf(toNode)) - start;
        length = segment.Length();
        along = length > 0.01f ? segment / length : default;
        return length > 0.01f;
    }

    /// <summary>How far along a road <paramref name="point"/> lies, and how far to either side of its line.</summary>
    private static (float Ahead, float Aside) InSegment(Vector3 point, Vector3 start, Vector3 along)
    {
        var offset = Flat(point) - start;
        return (Vector3.Dot(offset, along), MathF.Abs(Vector3.Dot(offset, new Vector3(along.Z, 0f, -along.X))));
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
    /// the neighbour it picked on the way there (see <see cref="ChooseNext"/>).
    /// </summary>
    private bool TryGraph(Vector3 position, out Vector3 aim, out float allowed)
    {
        aim = default;
        allowed = float.PositiveInfinity;
        if (!HasGraph())
        {
            return false;
        }
        var roads = graph!;
        // Steered straight at its target, the car can leave the road it was planning along: it takes the one it is on.
        if (toNode < 0 || toNode >= roads.Count || OffSegment(roads, position))
        {
            // Onto the road it is on, heading the way it faces.
            roads.Locate(position, Transform.Forward, out fromNode, out toNode);
            if (toNode < 0)
            {
                return false;
            }
            Plan();
            afterNode = ChooseNext(roads, toNode, fromNode);
        }
        if (Vector3.Distance(Flat(roads.PositionOf(toNode)), Flat(position)) < NodeReach)
        {
            (fromNode, toNode) = (toNode, afterNode);
            afterNode = ChooseNext(roads, toNode, fromNode);
        }
        aim = AlongSegment(roads, position, out allowed);
        return true;
    }

    /// <summary>Whether the car has left the stretch of road between its last and next waypoint, beyond a crossing's width.</summary>
    private bool OffSegment(VKD_AIWaypointsContainer roads, Vector3 position)
    {
        if (!TrySegment(roads, out var start, out var along, out var length))
        {
            return false;
        }
        var (ahead, aside) = InSegment(position, start, along);
        // A new road is taken up to a waypoint's reach before its start.
        return ahead < -NodeReach - OffSegmentSlack || ahead > length + OffSegmentSlack || aside > StreetHalfWidth + OffSegmentSlack;
    }

    /// <summary>A point ahead on the road from the last waypoint to the next, and the speed the turn at the next one allows.</summary>
    private Vector3 AlongSegment(VKD_AIWaypointsContainer roads, Vector3 position, out float allowed)
    {
        var a = roads.PositionOf(fromNode);
        var b = roads.PositionOf(toNode);
        var toB = Vector3.Distance(Flat(b), Flat(position));
        allowed = afterNode >= 0 ? CornerLimit(TurnAt(roads, fromNode, toNode, afterNode), toB) : float.PositiveInfinity;
        var segment = Flat(b - a);
        var length = segment.Length();
        if (length < 0.01f)
        {
            return b;
        }
        // Looking farther ahead the faster it goes, so a turn is begun early enough to be held on the road.
        var lookAhead = MathF.Max(LookAhead, car!.speed / 3.6f * LookAheadSeconds);
        var along = Math.Clamp(Vector3.Dot(Flat(position - a), segment / length), 0f, length);
        if (along + lookAhead <= length || afterNode < 0 || afterNode == toNode)
        {
            return a + (b - a) / length * MathF.Min(length, along + lookAhead);
        }
        var next = roads.PositionOf(afterNode) - b;
        var nextLength = Flat(next).Length();
        return nextLength < 0.01f ? b : b + next / nextLength * MathF.Min(nextLength, along + lookAhead - length);
    }

    /// <summary>
    /// The road to take at waypoint <paramref name="at"/>: chasing, the one with the least road left to where the
    /// chase goes; fleeing, the one whose end the chaser is farthest from, crossings with more ways out counting for
    /// more; cruising, mostly straight on.
    /// </summary>
    private int ChooseNext(VKD_AIWaypointsContainer roads, int at, int cameFrom)
    {
        var choice = !planned ? RoadChoice.Cruise : navigationMode == NavigationMode.FleeTarget ? RoadChoice.Flee : RoadChoice.Chase;
        var from = cameFrom >= 0 && cameFrom != at ? roads.PositionOf(cameFrom) : Transform.Position - Transform.Forward;
        return NextRoad(roads, at, cameFrom, choice, roadDistance, from);
    }

    private static int NextRoad(VKD_AIWaypointsContainer roads, int at, int cameFrom, RoadChoice choice, float[] distances, Vector3 from)
    {
        var count = roads.NeighbourCount(at);
        if (count == 0)
        {
            return at;
        }
        var best = -1;
        var bestScore = float.NegativeInfinity;
        var heading = Flat(roads.PositionOf(at) - from);
        heading = heading.LengthSquared() > 0.01f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        for (var k = 0; k < count; k++)
        {
            var node = roads.Neighbour(at, k);
            // A car cannot come about inside a street or a crossing: the way back is never taken.
            if (node == cameFrom && count > 1)
            {
                continue;
            }
            var length = Vector3.Distance(Flat(roads.PositionOf(node)), Flat(roads.PositionOf(at)));
            float score;
            if (choice == RoadChoice.Chase)
            {
                score = -(length + distances[node]);
            }
            else if (choice == RoadChoice.Flee)
            {
                score = distances[node] - length + CrossingBonus * roads.NeighbourCount(node);
            }
            else
            {
                var direction = Flat(roads.PositionOf(node) - roads.PositionOf(at));
                // Mostly straight on, now and then a turn, so a cruising car covers the grid.
                var along = direction.LengthSquared() > 0f ? Vector3.Dot(Vector3.Normalize(direction), heading) : 0f;
                score = along + GameRandom.Source.Range(0f, 1.2f);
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
        if (MathF.Abs(angle) > 90f)
        {
            // Turning round: slow enough to come about inside the street.
            wanted = MathF.Min(wanted, TurnRoundSpeed);
        }
        if (stopHere)
        {
            wanted = 0f;
        }
        steer = Math.Clamp(steer + avoid, -1f, 1f);
        // Something in the way: slow enough to steer round it.
        wanted = MathF.Min(wanted, ObstacleSpeed + ahead * ObstacleSpeedPerMetre);
        inputs.steerInput = steer;
        if (speed > wanted + 3f || stopHere && speed > 1f)
        {
            inputs.throttleInput = 0f;
            // A chaser brakes harder for the same overspeed: it keeps its target's pace up to a turn and must still make the turn.
            var brakeGain = Chasing ? ChaseBrakeGain : 20f;
            inputs.brakeInput = stopHere ? 1f : Math.Clamp((speed - wanted) / brakeGain, 0.2f, 1f);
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
