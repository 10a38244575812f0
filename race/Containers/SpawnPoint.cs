using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>Where a role's car is placed.</summary>
public record struct SpawnPoint(PlayerRole role, Transform transform)
{
    public PlayerRole role = role;
    public Transform transform = transform;
}
