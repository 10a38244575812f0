/*
 * Holds an on/off state whose changes all go through Set, whether from a click, from code or from
 * the group. Set updates the checkmark, has the group turn the others off, and raises the event
 * last.
 */
namespace Quorvex.Engine.UI;

/// <summary>An on/off control; a click flips it. Its check graphic is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Enabled while on, disabled while off.</summary>
    public Graphic? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
            {
                // A toggle that joins while on wins over the one already on in the group.
                group?.TurnOthersOff(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData pointer)
    {
        if (ActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnDestroy() => group?.Remove(this);

    /// <summary>Turned off by its group because another toggle came on.</summary>
    internal void SwitchOffForGroup() => Set(false, notify: true, force: true);

    private void Set(bool value, bool notify, bool force = false)
    {
        // Without AllowSwitchOff the toggle that is on refuses to go off; the group passes force,
        // since another has just come on.
        if (!force && !value && isOn && group is { AllowSwitchOff: false })
        {
            return;
        }
        var changed = value != isOn;
        isOn = value;
        if (Checkmark is not null)
        {
            Checkmark.Enabled = isOn;
        }
        if (isOn)
        {
            // The others report off before this one reports on.
            group?.TurnOthersOff(this);
        }
        if (changed && notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }
}
