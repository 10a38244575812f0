using System.Numerics;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>One car of the sandbox: who drives it, which car, how it behaves and where it starts.</summary>
public sealed record SandboxCar(PlayerRole Role, int Order, AgentRole? Agent, string Tag, Vector3 Position, float Heading, bool Siren = false, bool Parked = false);
