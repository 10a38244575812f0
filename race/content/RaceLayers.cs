/*
 * Keeps the layer numbers and tag names as constants, and Install enters the layer names in the
 * engine's table. Road and Vehicle take their numbers from the vehicle package, whose Install runs
 * first. Both RaceContent.Install and RaceCarBuilder.Build call Install, so it has to stay
 * repeatable.
 */
using Quorvex.Engine;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>The one layer table and the tags of every car game.</summary>
public static class RaceLayers
{
    public const int Road = VehicleContent.RoadLayer;
    public const int Vehicle = VehicleContent.VehicleLayer;
    /// <summary>
    /// Each number is one slot in the layer table, so a new layer needs a number not used here or
    /// by the vehicle package.
    /// </summary>
    public const int TrafficCar = 10;
    public const int Indicator = 11;
    public const int Minimap = 12;
    public const int StuntDecoration = 13;
    public const int Intact = 14;

    public const string RoadName = "Road";
    public const string TrafficCarName = "TrafficCar";

    public const string PoliceTag = "Police";
    public const string ThiefTag = "Thief";
    public const string NoneTag = "None";
    public const string UserTag = "User";
    public const string DestructibleTag = "Destructible";
    public const string ResetTriggerTag = "ResetTrigger";
    public const string RaceItemTag = "RaceItem";
    public const string StuntItemTag = "StuntItem";

    /// <summary>Defines the layers; safe to call more than once.</summary>
    public static void Install()
    {
        VehicleContent.Install();
        Layers.Define(TrafficCar, TrafficCarName);
        // The name comes from the indicator module, so renaming it there renames this layer too.
        Layers.Define(Indicator, CarIndicatorModule.LayerName);
        Layers.Define(Minimap, "Minimap");
        Layers.Define(StuntDecoration, "StuntDecoration");
        Layers.Define(Intact, "Intact");
    }
}
