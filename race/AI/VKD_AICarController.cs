using System.Numerics;
using Quorvex.Engine;

/// <summary>The vehicle package's computer driver on an agent car; drives the car's controller through its own input record.</summary>
public partial class VKD_AICarController : Component
{
    /// <summary>What the driver steers for.</summary>
    public enum NavigationMode
    {
        FollowWaypoints = 0,
        ChaseTarget = 1,
        FollowTarget = 2,
        FleeTarget = 3,
    }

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
}
