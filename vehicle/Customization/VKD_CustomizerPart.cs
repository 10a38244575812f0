/// <summary>Base of the customization managers and parts: the owning customizer and the record-and-save step after a change.</summary>
public abstract class VKD_CustomizerPart : VKD_Core
{
    public VKD_Customizer? modApplier;

    public VKD_Customizer? ModApplier => modApplier ??= GetComponentInParent<VKD_Customizer>(includeInactive: true);

    /// <summary>The loadout as it stands, or a default one when there is no customizer.</summary>
    protected VKD_Customizer_Loadout Loadout => ModApplier?.GetLoadout() ?? new VKD_Customizer_Loadout();

    /// <summary>Records this manager's state in the loadout and saves it when the customizer saves on every change.</summary>
    protected void Changed()
    {
        var owner = ModApplier;
        if (owner is null)
        {
            return;
        }
        owner.Refresh(this);
        if (owner.autoSave)
        {
            owner.Save();
        }
    }

    /// <summary>An index read from a stored loadout within <paramref name="count"/> entries; one outside counts as none, with a log line.</summary>
    protected static int Checked(int index, int count, string what)
    {
        if (index == -1 || (index >= 0 && index < count))
        {
            return index;
        }
        Quorvex.Engine.Logging.Log.Warning("The stored " + what + " index " + index + " is out of range; using none.");
        return -1;
    }

    /// <summary>Hides every part but the one at <paramref name="index"/>, which is shown when present.</summary>
    protected static void ShowOnly<T>(T[] parts, int index) where T : Quorvex.Engine.Component
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i]?.GameObject.SetActive(i == index);
        }
    }

    protected static void SetAll<T>(T[] parts, bool shown) where T : Quorvex.Engine.Component
    {
        foreach (var part in parts)
        {
            part?.GameObject.SetActive(shown);
        }
    }
}
