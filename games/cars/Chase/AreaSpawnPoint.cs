using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>Where a role's car starts in a playing area.</summary>
public record struct AreaSpawnPoint(PlayerRole role, Transform spawnPoint)
{
    public PlayerRole role = role;
    public Transform spawnPoint = spawnPoint;
}
