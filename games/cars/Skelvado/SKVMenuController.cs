using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Skelvado;

/// <summary>
/// The chase mode menu: one or two players. A choice clicks, waits for the interstitial, then writes the mode
/// (which starts the chase) and fades the menu away; the rounds set the game states themselves.
/// </summary>
public class SKVMenuController : RaceMenuController
{
    [Inject] public ChaseCrossSceneData crossSceneData = null!;
    [Inject] public BaseADController adController = null!;

    /// <summary>True from the first accepted click on: every later click, also during the interstitial, does nothing.</summary>
    public bool HasChosen { get; private set; }

    protected override void BindMenuElements()
    {
        disposableBag.Add(onePlayerButton.BindClick(() => Choose(PlayerMode.Singleplayer).Forget("Chase menu")));
        disposableBag.Add(twoPlayersButton.BindClick(() => Choose(PlayerMode.LocalMultiplayer).Forget("Chase menu")));
    }

    private async Task Choose(PlayerMode mode)
    {
        // One click, one action: the menu answers once, and only when faded in.
        if (HasChosen || !IsAnswering)
        {
            return;
        }
        HasChosen = true;
        rootCanvasGroup.Interactable = false;
        FrameworkSounds.Play(Quorvex.Sounds.Click);
        await adController.ShowInterstitialAsync();
        // The scene may have closed while the ad played: its record and menu are then no longer ours to touch.
        if (!IsAlive)
        {
            return;
        }
        crossSceneData.playerMode = mode;
        CloseMenu();
    }
}
