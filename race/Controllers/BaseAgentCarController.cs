/*
 * Makes a BaseCarController car drive itself by configuring vkdAI, which does the steering.
 * Initialize runs the base set-up, during which the overridden LoadProperties adds the ray and
 * speed settings, and then starts the off-road watch. SetAgentMode is a separate call that chooses
 * whether the car follows, flees or drives waypoints. The car's container must have a vkdAI,
 * because the methods here use it without a null check.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.RACE;

/// <summary>A computer-driven race car: the vehicle package's driver steers it, and it goes back to the road when off it too long.</summary>
public class BaseAgentCarController : BaseCarController
{
    public const int ChaseStopDistance = 4;
    public const int ChaseStartDistance = 100;
    public const int ChaseDetectorRadius = 2500;
    public const float RayAngle = 30f;

    public AgentRole agentRole;
    public int offRoadTimer;
    /// <summary>
    /// Hides the base field of the same name: CheckOffRoad reads this one, while base methods such
    /// as IsOnRoad read theirs.
    /// </summary>
    public new int roadLayer = Layers.NameToLayer("Road");

    public VKD_AICarController vkdAI => carContainer.vkdAI!;

    public virtual int rayLayerMask => 0;

    public virtual float rayLength => 17f;

    public virtual int maxSpeed => 40;

    public virtual bool useAutoResetOffRoad => true;

    public virtual int offRoadTimeout => 8;

    public virtual string chaseTargetTag => "Thief";

    public virtual string fleeTargetTag => "Police";

    public override void Initialize(PlayerRole role, CarObjectContainer carContainer)
    {
        base.Initialize(role, carContainer);
        if (useAutoResetOffRoad)
        {
            AutoResetOffRoad();
        }
    }

    public override void LoadProperties()
    {
        base.LoadProperties();
        var ai = vkdAI;
        ai.useRaycasts = true;
        ai.raycastLength = rayLength;
        ai.raycastAngle = RayAngle;
        ai.rayOrigin = Vector3.Zero;
        ai.obstacleLayers = rayLayerMask;
        ai.limitSpeed = true;
        // The vehicle and its driver both get half the role's limit, replacing the full one
        // base.LoadProperties has just set: 200 becomes 100.
        var halved = data.speedLimit.Get(playerRole) / 2f;
        vkd.limitMaxSpeed = true;
        vkd.limitMaxSpeedAt = halved;
        ai.maximumSpeed = halved;
    }

    public void SetAgentMode(AgentRole role, VKD_AIWaypointsContainer? waypoints)
    {
        agentRole = role;
        // By default Police follows the tag "Thief" and Thief flees the tag "Police". A role
        // without a case here is stored but leaves the navigation mode as it was.
        switch (role)
        {
            case AgentRole.Thief:
                RunFleeMode();
                break;
            case AgentRole.Police:
                RunChaseMode();
                break;
            case AgentRole.Racer:
                RunWaypointMode(waypoints);
                break;
        }
    }

    /// <summary>
    /// The interval runs on game time and ends when Dispose clears disposableBag.
    /// </summary>
    public virtual void AutoResetOffRoad() => disposableBag.Add(Observable.Interval(TimeSpan.FromSeconds(1), ReactiveLoop.Current.GameTime)
        .Subscribe(this, static (_, self) => self.CheckOffRoad()));

    public virtual void RunChaseMode()
    {
        vkdAI.navigationMode = VKD_AICarController.NavigationMode.FollowTarget;
        vkdAI.stopFollowDistance = ChaseStopDistance;
        vkdAI.detectorRadius = ChaseDetectorRadius;
        vkdAI.startFollowDistance = ChaseStartDistance;
        vkdAI.targetTag = chaseTargetTag;
    }

    public virtual void RunWaypointMode(VKD_AIWaypointsContainer? waypoints)
    {
        vkdAI.waypointsContainer = waypoints;
        vkdAI.navigationMode = VKD_AICarController.NavigationMode.FollowWaypoints;
        vkdAI.targetTag = "User";
    }

    public virtual void RunFleeMode()
    {
        vkdAI.navigationMode = VKD_AICarController.NavigationMode.FleeTarget;
        vkdAI.targetTag = fleeTargetTag;
    }

    public void SetMaxSpeed(float speed)
    {
        // Changes the driver's limit and leaves the vehicle's own limitMaxSpeedAt in force.
        vkdAI.maximumSpeed = speed;
        vkdAI.limitSpeed = true;
    }

    /// <summary>One off-road check: slow and nothing of the road under the car counts; a pass starts the count again.</summary>
    internal void CheckOffRoad()
    {
        if (!IsActive())
        {
            return;
        }
        var onRoad = DownRay(10f, 1 << roadLayer, out _);
        // Both conditions must hold, so a car stopped on the road and one moving fast across grass
        // both restart the count.
        if (rigid.Velocity.Length() < 10f && !onRoad)
        {
            offRoadTimer++;
        }
        else
        {
            offRoadTimer = 0;
        }
        // With one check a second and the default timeout of 8, the eighth failed check in a row
        // sends the car to its last valid pose. The reset is not forced, so canUseReset can refuse
        // it; the count restarts either way.
        if (offRoadTimer >= offRoadTimeout)
        {
            Reset(validResetPosRot, false, false);
            offRoadTimer = 0;
        }
    }
}
