using Quorvex.Engine;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>One car of the ladder: its bundle address, its build and the values its data gives each role.</summary>
public sealed record RaceCarEntry
{
    public required string Address { get; init; }
    public required CarTuning Spec { get; init; }
    public required float UserSpeedLimit { get; init; }
    /// <summary>Agents drive at half their limit, so this is twice the pace wanted of a computer driver.</summary>
    public required float AgentSpeedLimit { get; init; }
    public required float Torque { get; init; }
    public required float Brake { get; init; }
    public required Color Paint { get; init; }
    public float Metallic { get; init; } = 0.4f;
    public float Smoothness { get; init; } = 0.6f;
    public Color ThiefPaint { get; init; } = new(0.15f, 0.15f, 0.17f);
    public float EngineVolume { get; init; } = 0.8f;
    public float EnginePitch { get; init; } = 1f;
    public float EngineAggressiveness { get; init; } = 0.5f;
}
