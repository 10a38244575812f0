/*
 * Publishes one player's button and popup events with playerRole as the message key, so a
 * subscriber under another role does not receive them. Reactive values, token and disposal come
 * from BaseUIService.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex;

/// <summary>Base of one player's interface service; its button and popup messages go out under the player's role.</summary>
public class BaseUserUIService : BaseUIService
{
    [Inject] protected IObjectResolver scopeContainer = null!;
    [Inject] protected GameStateService gameStateService = null!;
    [Inject] protected SystemInfo systemInfo = null!;
    [Inject] protected IPublisher<PlayerRole, OnClickedButton> pubOnButtonClicked = null!;
    [Inject] protected IPublisher<PlayerRole, OnPopupShown> pubOnPopupShown = null!;
    [Inject] protected IPublisher<PlayerRole, OnPopupHidden> pubOnPopupHidden = null!;

    /// <summary>
    /// Read at each publish, so a deriving service has to set it before its first message goes out.
    /// </summary>
    public PlayerRole playerRole { get; protected set; }

    /// <summary>
    /// Neither this class nor BaseUIService calls it; a deriving service does so itself.
    /// </summary>
    public virtual void BindUIElements()
    {
    }

    public void OnTriggeredButton(string buttonID) => pubOnButtonClicked.Publish(playerRole, new OnClickedButton(buttonID));

    public void OnShownPopup(string popupID) => pubOnPopupShown.Publish(playerRole, new OnPopupShown(popupID));

    public void OnHiddenPopup(string popupID) => pubOnPopupHidden.Publish(playerRole, new OnPopupHidden(popupID));
}
