using Quorvex.Engine;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>The race cars in library order: a family hatch, a low sports coupé and a heavy patrol car, each its own shape and colour.</summary>
public static class CarLadder
{
    public static readonly RaceCarEntry Hatch = new()
    {
        Address = "CarHatch",
        Spec = CarTemplates.RoadCarTuning with { Name = "Hatch", Length = 3.9f, CabinLength = 2.2f, CabinHeight = 0.64f },
        UserSpeedLimit = 170f,
        AgentSpeedLimit = 120f,
        Torque = 300f,
        Brake = 2200f,
        Paint = new Color(0.98f, 0.72f, 0.1f),
        Metallic = 0.2f,
        EnginePitch = 1.1f,
        EngineAggressiveness = 0.3f,
    };

    public static readonly RaceCarEntry Coupe = new()
    {
        Address = "CarCoupe",
        Spec = CarTemplates.SportsCarTuning with { Name = "Coupe" },
        UserSpeedLimit = 220f,
        AgentSpeedLimit = 130f,
        Torque = 430f,
        Brake = 2400f,
        Paint = new Color(0.85f, 0.1f, 0.12f),
        Metallic = 0.7f,
        Smoothness = 0.85f,
        EnginePitch = 1.25f,
        EngineAggressiveness = 0.8f,
    };

    public static readonly RaceCarEntry Patrol = new()
    {
        Address = "CarPatrol",
        Spec = CarTemplates.PoliceCarTuning with { Name = "Patrol", LightBar = false },
        UserSpeedLimit = 200f,
        // A patrol car at its pace must be able to close on a fleeing car.
        AgentSpeedLimit = 150f,
        Torque = 470f,
        Brake = 2600f,
        Paint = new Color(0.92f, 0.93f, 0.96f),
        Metallic = 0.3f,
        EnginePitch = 0.9f,
        EngineAggressiveness = 0.6f,
    };

    public static IReadOnlyList<RaceCarEntry> All { get; } = [Hatch, Coupe, Patrol];
}
