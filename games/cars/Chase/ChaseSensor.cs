using Quorvex.Engine;
using Quorvex.Engine.Physics;

namespace Quorvex.CUSTOM.Chase;

/// <summary>Makes a car's trigger sphere that sees only the cars' layer.</summary>
public static class ChaseSensor
{
    public const string ArrestSensorName = "ArrestSensor";
    public const string ResetBlockSensorName = "ResetBlockSensor";
    public const string WarningSensorName = "WarningSensor";
    public const string DangerSensorName = "DangerSensor";
    public const float ArrestRadius = 4f;
    public const float ResetBlockRadius = 75f;
    public const float WarningRadius = 30f;
    public const float DangerRadius = 5f;

    /// <summary>
    /// A child of <paramref name="car"/> at its centre. It sits on the ray-cast-ignoring layer, so other cars'
    /// spheres, which see only the cars' layer, never take it for a car.
    /// </summary>
    public static Transform Create(Transform car, string name, float radius)
    {
        var sensor = new GameObject(name, car) { Layer = Layers.IgnoreRaycast };
        var vehicleLayer = Layers.NameToLayer("VKD_Vehicle");
        sensor.AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
            c.ExcludeLayers = ~(1 << vehicleLayer);
        });
        return sensor.Transform;
    }
}
