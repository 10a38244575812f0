/// <summary>Shows one of the car's sirens, or none.</summary>
public class VKD_Customizer_SirenManager : VKD_CustomizerPart
{
    public VKD_Customizer_Siren[] sirens = [];
    public int sirenIndex = -1;

    public void Initialize()
    {
        if (sirens.Length == 0)
        {
            return;
        }
        var loadout = Loadout;
        // The checked index is written back to the loadout too, so the two agree.
        sirenIndex = loadout.siren = Checked(loadout.siren, sirens.Length, "siren");
        ShowOnly(sirens, sirenIndex);
    }

    public void Upgrade(int index)
    {
        if (sirens.Length == 0)
        {
            return;
        }
        UpgradeWithoutSave(index);
        Changed();
    }

    public void UpgradeWithoutSave(int index)
    {
        if (sirens.Length == 0)
        {
            return;
        }
        // Taken as given, without Checked; -1 is the value for no siren.
        sirenIndex = index;
        ShowOnly(sirens, index);
    }

    /// <summary>
    /// Hides the sirens and resets the field only; the loadout is not written here.
    /// </summary>
    public void Restore()
    {
        if (sirens.Length == 0)
        {
            return;
        }
        sirenIndex = -1;
        ShowOnly(sirens, -1);
    }

    public void DisableAll() => SetAll(sirens, false);

    public void EnableAll() => SetAll(sirens, true);

    /// <summary>
    /// Hidden sirens have to be included, as those not chosen are inactive; the order found gives
    /// sirenIndex its meaning.
    /// </summary>
    public void GetAllSirens() => sirens = GetComponentsInChildren<VKD_Customizer_Siren>(includeInactive: true);
}
