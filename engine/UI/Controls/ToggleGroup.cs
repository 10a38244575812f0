/*
 * Tracks the toggles that join through Toggle.Group and switches the rest off when one comes on;
 * the refusal to switch the last one off is made in Toggle, which reads AllowSwitchOff.
 */
namespace Quorvex.Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> off, exactly one once any is on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }
            return null;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        // Iterates over a copy because switching a toggle off raises its event, and a listener may
        // add or remove toggles.
        foreach (var t in toggles.ToArray())
        {
            if (t != on)
            {
                t.SwitchOffForGroup();
            }
        }
    }
}
