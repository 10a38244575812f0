using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Switching;

/// <summary>The race layer's user player with the car switch of the scene scope, started on its first car as the car games do.</summary>
public sealed class SwitchingUserController : RaceUserController
{
    [Inject] private CarSwitchQ<SandboxCarScopeProvider> switchService = null!;

    public CarSwitchQ<SandboxCarScopeProvider> SwitchService => switchService;

    public override async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        await base.Initialize(playerRole, carInfo);
        switchService.Initialize(playerRole, carContainerService, Car).Forget("Next car");
    }

    public override void Dispose()
    {
        base.Dispose();
        switchService?.Dispose();
    }
}
