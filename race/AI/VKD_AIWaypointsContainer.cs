using Quorvex.Engine;

/// <summary>A route of waypoints in the scene, joined into a road graph the computer drivers keep to.</summary>
public partial class VKD_AIWaypointsContainer : Component
{
    public List<Transform> waypoints = [];
}
