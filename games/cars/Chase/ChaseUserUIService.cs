/*
 * Connects a chase user's panels and labels to the point properties and chase messages.
 * BindUIElements looks each element up by name in the player's container and leaves the
 * subscriptions in disposableBag, so they end with the service. Alert and arrest messages are
 * filtered by the player's role, while road caution and arrested-player messages reach each user's
 * interface. Elements may be missing or destroyed, so the handlers check them before each use.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// A chase user's interface in that user's half: the point total and the points of the next car, the thief's
/// warning, danger and road-caution panels, the police's arrest panel and the handcuff shown at every arrest.
/// </summary>
public class ChaseUserUIService : RaceUserUIService
{
    /// <summary>
    /// These strings are the names looked up in the player's container, so they have to match the
    /// names of the interface objects.
    /// </summary>
    public const string TOTAL_POINT = "TotalPoint";
    public const string NEXT_CAR_POINT = "NextCarPoint";
    public const string WARNING = "Warning";
    public const string DANGER = "Danger";
    public const string ROADCAUTION = "RoadCaution";
    public const string ARREST = "Arrest";
    public const string HANDCUFF = "Handcuff";

    public const float HandcuffSeconds = 1.5f;
    public const float HandcuffSoundDelaySeconds = 0.2f;

    [Inject] protected ISubscriber<PlayerRole, OnUpdateAlertState> subOnUpdateAlertState = null!;
    [Inject] protected ISubscriber<PlayerRole, OnUpdateArrestState> subOnUpdateArrestState = null!;
    [Inject] protected ISubscriber<OnArrestedPlayer> subOnArrestedPlayer = null!;
    [Inject] protected ISubscriber<OnToggleRoadCaution> subOnToggleRoadCaution = null!;

    private bool disposed;

    /// <summary>Both its user and the scene's scope end it; the second time does nothing.</summary>
    public override void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        base.Dispose();
    }

    public override void BindUIElements()
    {
        base.BindUIElements();
        // Without a container nothing is bound, and the messages simply have no effect on this
        // interface.
        if (playerContainer is not { } container)
        {
            return;
        }
        BindPoints(container.Find<TextLabel>(TOTAL_POINT), ChasePlayerKeys.TotalPoint);
        BindPoints(container.Find<TextLabel>(NEXT_CAR_POINT), ChasePlayerKeys.NextCarPoint);
        BindThiefElements(container);
        BindPoliceElements(container);
    }

    private void BindPoints(TextLabel? label, PropKey<int> key)
    {
        if (label is null)
        {
            return;
        }
        // Subscribing delivers the current value at once, so the label is filled at binding and
        // not only at the next change. The check inside covers a label destroyed while the
        // subscription still lives.
        disposableBag.Add(GetProperty(key).Subscribe(label, static (value, text) =>
        {
            if (text.IsAlive)
            {
                text.Text = GroupedNumber.ToText(value);
            }
        }));
    }

    private void BindThiefElements(RacePlayerContainer container)
    {
        var caution = container.Find<GameObject>(ROADCAUTION);
        var warning = container.Find<GameObject>(WARNING);
        var danger = container.Find<GameObject>(DANGER);
        // Not filtered by role: the car controller sends this message only in single player, where
        // there is one user to show it to.
        disposableBag.Add(subOnToggleRoadCaution.Subscribe(message => Show(caution, message.active)));
        // One message sets both panels, so at most one is visible: Danger hides the warning, and
        // Safe hides both.
        disposableBag.Add(subOnUpdateAlertState.Subscribe(playerRole, message =>
        {
            Show(warning, message.status == AlertState.Warning);
            Show(danger, message.status == AlertState.Danger);
        }));
    }

    private void BindPoliceElements(RacePlayerContainer container)
    {
        var arrest = container.Find<GameObject>(ARREST);
        var handcuff = container.Find<GameObject>(HANDCUFF);
        disposableBag.Add(subOnUpdateArrestState.Subscribe(playerRole, message => Show(arrest, message.isArresting)));
        // Listens without a role, so an arrest shows the handcuff to thief and police alike.
        disposableBag.Add(subOnArrestedPlayer.Subscribe(_ =>
        {
            // A missing or destroyed handcuff skips the sound as well as the picture.
            if (handcuff is not { IsAlive: true })
            {
                return;
            }
            handcuff.ActiveForDuration(HandcuffSeconds);
            PlayHandcuffSoundAsync().Forget("Handcuff sound");
        }));
    }

    private async Task PlayHandcuffSoundAsync()
    {
        // The token is read once before the wait, so the check afterwards asks the same token that
        // the wait was given.
        var cancel = token;
        await cancel.WaitForSeconds(HandcuffSoundDelaySeconds);
        // If the service is ended within the 0.2 s delay, the sound is dropped instead of playing
        // after its interface is gone.
        if (!cancel.IsCancellationRequested)
        {
            ChaseAudio.Play(Sounds.Handcuff);
        }
    }

    private static void Show(GameObject? panel, bool shown)
    {
        // The pattern fails for null as well as for a destroyed object, so callers can pass a
        // lookup result unchecked.
        if (panel is { IsAlive: true })
        {
            panel.SetActive(shown);
        }
    }
}
