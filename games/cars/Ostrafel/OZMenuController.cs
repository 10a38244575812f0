/*
 * Turns a click on either mode button into a stored mode, a new game state and a published
 * message, then closes the menu. Both buttons end in Choose, which ignores clicks while the menu
 * is not answering.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Ostrafel;

/// <summary>The stunt mode menu: one or two players; the choice starts the scene's players and the menu fades away.</summary>
public class OZMenuController : RaceMenuController
{
    [Inject] public RaceCrossSceneData crossSceneData = null!;
    [Inject] public GameStateService gameStateService = null!;
    [Inject] public IPublisher<OnSelectPlayerMode> pubOnSelectPlayerMode = null!;

    protected override void BindMenuElements()
    {
        disposableBag.Add(onePlayerButton.BindClick(() => Choose(PlayerMode.Singleplayer)));
        disposableBag.Add(twoPlayersButton.BindClick(() => Choose(PlayerMode.LocalMultiplayer)));
    }

    private void Choose(PlayerMode mode)
    {
        if (!IsAnswering)
        {
            return;
        }
        // Written first, so whoever reacts to the state or the message already reads the new mode.
        crossSceneData.playerMode = mode;
        gameStateService.SetState(GameState.Playing);
        pubOnSelectPlayerMode.Publish(new OnSelectPlayerMode(mode));
        CloseMenu();
    }
}
