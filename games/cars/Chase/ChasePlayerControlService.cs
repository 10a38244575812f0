/*
 * Keeps one player's chase role up to date. Initialize reads the role from the saved record and
 * then listens for swaps sent to that player's own role key; until then playerRole is None.
 * Dispose ends the listening, after which chaseRole keeps its last value.
 */
using Quorvex.Engine.Messaging;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A player's current chase role: read from the saved record, then followed through the role swaps.</summary>
public class ChasePlayerControlService : IDisposable
{
    private readonly ChaseCrossSceneData crossSceneData;
    private readonly ISubscriber<PlayerRole, OnSwapChaseRole> subOnSwapChaseRole;
    private CompositeDisposable disposableBag = new();

    public ChasePlayerControlService(ChaseCrossSceneData crossSceneData, ISubscriber<PlayerRole, OnSwapChaseRole> subOnSwapChaseRole)
    {
        this.crossSceneData = crossSceneData;
        this.subOnSwapChaseRole = subOnSwapChaseRole;
    }

    public BaseRacePlayerController? playerController { get; private set; }

    public PlayerRole playerRole => playerController?.playerRole ?? PlayerRole.None;

    public ChaseRole chaseRole { get; private set; }

    public void Initialize(BaseRacePlayerController player)
    {
        playerController = player;
        chaseRole = crossSceneData.chaseRolesByPRole[player.playerRole];
        // Ends the subscription of an earlier Initialize, so a service bound again does not keep
        // following its former player.
        disposableBag.Dispose();
        disposableBag = new CompositeDisposable();
        disposableBag.Add(subOnSwapChaseRole.Subscribe(player.playerRole, message => chaseRole = message.role));
    }

    public void Dispose()
    {
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
