/*
 * Ties one player's star count and new-car popup to the controls in that player's container.
 * BindUIElements looks the controls up and puts its subscriptions in disposableBag; a control that
 * is not found is skipped. An answer click passes the button's id to OnTriggeredButton.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>A stunt user's interface: the stars still needed, and the new-car popup with its two answers.</summary>
public class StuntUserUIService : RaceUserUIService
{
    public const string YES_AD = "YesAD";
    public const string NO_AD = "NoAD";
    public const string AD_POPUP = "ADPopup";
    public const string STAR = "Star";

    [Inject] protected ISubscriber<PlayerRole, OnCollectItem> subOnCollectItem = null!;

    private bool disposed;

    public GameObject? AdPopup { get; private set; }

    /// <summary>Both its player and the scene's scope end it; the second time does nothing.</summary>
    public override void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Set before the base call, so a Dispose that comes back in during it returns at once.
        disposed = true;
        base.Dispose();
    }

    public override void BindUIElements()
    {
        base.BindUIElements();
        if (playerContainer is not { } container)
        {
            return;
        }
        var popup = container.Find<GameObject>(AD_POPUP);
        AdPopup = popup;
        if (container.Find<TextLabel>(STAR) is { } star)
        {
            // The label travels as subscription state, which lets the handler be static; IsAlive
            // guards against a count arriving after the label is destroyed.
            disposableBag.Add(GetProperty(StuntPlayerKeys.StarCount, 0).Subscribe(star, static (value, label) =>
            {
                if (label.IsAlive)
                {
                    label.Text = value.ToString(CultureInfo.InvariantCulture);
                }
            }));
        }
        // Checked after the star binding, so a container without a popup still shows its stars.
        if (popup is null)
        {
            return;
        }
        // Subscribed under playerRole, so a car collected by the other player does not open this
        // popup.
        disposableBag.Add(subOnCollectItem.Subscribe(playerRole, message =>
        {
            if (message.type == ItemType.NewCar && popup.IsAlive)
            {
                popup.SetActive(true);
            }
        }));
        Answer(container, popup, YES_AD);
        Answer(container, popup, NO_AD);
    }

    private void Answer(RacePlayerContainer container, GameObject popup, string id)
    {
        if (container.Find<Button>(id) is { } button)
        {
            // Either answer hides the popup before the click is reported.
            disposableBag.Add(button.BindClick(() =>
            {
                popup.SetActive(false);
                OnTriggeredButton(id);
            }));
        }
    }
}
