/*
 * Ties a computer player to its chase role: the base set-up runs first, then the role service is
 * bound to this agent.
 */
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A computer-driven chase player: the race agent that knows its chase role.</summary>
public class ChaseAgentController : RaceAgentController
{
    [Inject] protected ChasePlayerControlService controlService = null!;

    public ChasePlayerControlService ControlService => controlService;

    public override async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        await base.Initialize(playerRole, carInfo);
        // The token can be cancelled while the base set-up is awaited; the role is then left
        // unbound.
        if (token.IsCancellationRequested)
        {
            return;
        }
        controlService.Initialize(this);
    }

    public override void Dispose()
    {
        base.Dispose();
        controlService?.Dispose();
    }
}
