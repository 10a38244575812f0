using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>One car of the chase car scene: its player, chase role, ladder car, pose, and whether its computer driver drives.</summary>
public sealed record ChaseTestCar(PlayerRole Role, ChaseRole ChaseRole, Vector3 Position, float Heading = 0f, int Order = 0, bool Drives = false)
{
    public bool IsUser => PlayerRoles.Users.Contains(Role);
}
