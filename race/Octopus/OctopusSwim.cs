using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.CUSTOM.Abyssor;

/// <summary>Carries the octopus round its closed path over the sea floor, facing where it goes, with a slow bob.</summary>
public class OctopusSwim : Component
{
    /// <summary>Metres a second: slow enough that a watcher sees it go from one thing to the next.</summary>
    public const float SwimSpeed = 1.2f;

    public SplineContainer path = null!;
    public float speed = SwimSpeed;
    public float bobHeight = 0.4f;

    private float travelled;

    protected override void Update()
    {
        if (path.Spline is not { Length: > 0f } spline)
        {
            return;
        }
        travelled += speed * GameTime.DeltaTime;
        var t = travelled / spline.Length % 1f;
        var at = path.EvaluatePosition(t) + new Vector3(0f, MathF.Sin(travelled * 0.8f) * bobHeight, 0f);
        var ahead = path.EvaluateTangent(t);
        ahead.Y = 0f;
        var heading = ahead.LengthSquared() > 1e-6f ? MathF.Atan2(ahead.X, ahead.Z) * Rotation.Rad2Deg : 0f;
        Transform.SetPositionAndRotation(at, Rotation.Euler(0f, heading, 0f));
    }
}
