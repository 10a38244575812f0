/*
 * Names the package's layers and registers a builder for each built-in asset under its resource
 * path.
 */
using Quorvex.Engine;

namespace Quorvex.Vehicle.Content;

/// <summary>Puts the vehicle package's layers and built-in settings in place; safe to call more than once.</summary>
public static class VehicleContent
{
    /// <summary>
    /// Layer numbers are shared by the whole project, so another package must not give these slots
    /// another meaning.
    /// </summary>
    public const int RoadLayer = 8;
    public const int VehicleLayer = 9;
    public const int WheelColliderLayer = 15;
    public const int PropLayer = 16;
    public const int DetachablePartLayer = 17;

    public static void Install()
    {
        Layers.Define(RoadLayer, "Road");
        Layers.Define(VehicleLayer, "VKD_Vehicle");
        Layers.Define(WheelColliderLayer, "VKD_WheelCollider");
        Layers.Define(PropLayer, "VKD_Prop");
        Layers.Define(DetachablePartLayer, "VKD_DetachablePart");
        // The layers are defined again on each call, but the four builders are registered
        // together, with the settings path standing for them all.
        if (!BuiltInResources.Contains(VKD_Settings.ResourcePath))
        {
            BuiltInResources.Register(VKD_Settings.ResourcePath, VehicleSettingsContent.Build);
            BuiltInResources.Register(VKD_InitialSettings.ResourcePath, VehicleSettingsContent.BuildInitial);
            BuiltInResources.Register(VKD_GroundMaterials.ResourcePath, GroundTable.Build);
            BuiltInResources.Register(VKD_ChangableWheels.ResourcePath, CarRims.Build);
        }
    }
}
