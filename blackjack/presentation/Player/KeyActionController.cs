/*
 * Polls the keys in Update and holds the accepted one as the pending action until ResetAction.
 * SetButtonsInteractable decides which keys count, while ShowButtons writes a hint to the log and
 * enables nothing.
 */
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Player;

/// <summary>Stand, Hit and Double on the keys S, H and D until the action buttons exist.</summary>
public sealed class KeyActionController : Component, IActionController
{
    /// <summary>
    /// All three start false, so no key counts before the first SetButtonsInteractable.
    /// </summary>
    private bool standable;
    private bool hittable;
    private bool doublable;

    public PlayerAction playerAction { get; private set; }

    public void SetButtonsInteractable(bool stand, bool hit, bool canDouble) => (standable, hittable, doublable) = (stand, hit, canDouble);

    public void ShowButtons(bool canPlayingDouble) => Log.Info(canPlayingDouble ? "S: Stand  H: Hit  D: Double" : "S: Stand  H: Hit");

    public void CloseButtons()
    {
    }

    public void ResetAction() => playerAction = PlayerAction.None;

    protected override void Update()
    {
        // The first choice stands: later keys are ignored until ResetAction. If S and H go down in
        // one frame, Stand wins when enabled.
        if (playerAction != PlayerAction.None)
        {
            return;
        }
        if (standable && Engine.Input.Input.GetKeyDown(Key.S))
        {
            playerAction = PlayerAction.Stand;
        }
        else if (hittable && Engine.Input.Input.GetKeyDown(Key.H))
        {
            playerAction = PlayerAction.Hit;
        }
        else if (doublable && Engine.Input.Input.GetKeyDown(Key.D))
        {
            playerAction = PlayerAction.Double;
        }
    }
}
