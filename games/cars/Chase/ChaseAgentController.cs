using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A computer-driven chase player: the race agent that knows its chase role.</summary>
public class ChaseAgentController : RaceAgentController
{
    [Inject] protected ChasePlayerControlService controlService = null!;

    private bool disposed;

    public ChasePlayerControlService ControlService => controlService;

    public override async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        await base.Initialize(playerRole, carInfo);
        if (token.IsCancellationRequested)
        {
            return;
        }
        controlService.Initialize(this);
    }

    /// <summary>Both the player manager and the scene's scope end a player; the second time does nothing.</summary>
    public override void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        base.Dispose();
        controlService?.Dispose();
    }
}
