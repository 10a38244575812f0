using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>Base of a race scene's ad service: learns which users play once the menu has chosen a player mode.</summary>
public class RaceADSceneService : BaseADSceneService
{
    [Inject] protected RaceCrossSceneData crossSceneData = null!;
    [Inject] protected RacePlayerManager playerManager = null!;

    public PlayerRole[] activeUserRoles { get; protected set; } = [];

    public override void Initialize()
    {
    }

    public override async Task StartAsync(CancellationToken cancellation)
    {
        var token = tokenSource.Token;
        await token.WaitUntil(() => crossSceneData.playerMode != PlayerMode.None);
        // Closed before a mode was chosen: nothing to learn, and no error for the missing mode.
        if (token.IsCancellationRequested)
        {
            return;
        }
        activeUserRoles = crossSceneData.playerMode switch
        {
            PlayerMode.Singleplayer => [PlayerRole.UserSingle],
            PlayerMode.LocalMultiplayer => [PlayerRole.UserOne, PlayerRole.UserTwo],
            _ => throw new System.Runtime.CompilerServices.SwitchExpressionException(crossSceneData.playerMode),
        };
    }
}
