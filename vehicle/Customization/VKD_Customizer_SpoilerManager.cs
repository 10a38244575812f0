/// <summary>Shows one of the car's spoilers, or none, painted with the body.</summary>
public class VKD_Customizer_SpoilerManager : VKD_CustomizerPart
{
    public VKD_Customizer_Spoiler[] spoilers = [];
    public int spoilerIndex = -1;
    public bool paintSpoilers = true;

    public void Initialize()
    {
        if (spoilers.Length == 0)
        {
            return;
        }
        // All are hidden before the index is read, so the early return below leaves none shown.
        ShowOnly(spoilers, -1);
        var loadout = Loadout;
        spoilerIndex = loadout.spoiler = Checked(loadout.spoiler, spoilers.Length, "spoiler");
        if (spoilerIndex == -1)
        {
            return;
        }
        ShowOnly(spoilers, spoilerIndex);
        // NoPaint means the car keeps its own colours, and then the spoiler does too.
        if (!VKD_Customizer_Loadout.IsNoPaint(loadout.paint))
        {
            Paint(loadout.paint);
        }
    }

    public void Upgrade(int index)
    {
        if (spoilers.Length == 0)
        {
            return;
        }
        UpgradeWithoutSave(index);
        Changed();
    }

    public void UpgradeWithoutSave(int index)
    {
        if (spoilers.Length == 0)
        {
            return;
        }
        // The index is kept even when it fits no spoiler; -1 is how a caller takes the spoiler
        // off, and the whole list is then left hidden.
        spoilerIndex = index;
        ShowOnly(spoilers, -1);
        if (index < 0 || index >= spoilers.Length)
        {
            return;
        }
        ShowOnly(spoilers, index);
        // The paint held by the loadout is applied only when the chosen spoiler has a body
        // renderer to take it.
        var paint = Loadout.paint;
        if (!VKD_Customizer_Loadout.IsNoPaint(paint) && spoilers[index]?.bodyRenderer is not null)
        {
            Paint(paint);
        }
    }

    public void Restore()
    {
        if (spoilers.Length == 0)
        {
            return;
        }
        spoilerIndex = -1;
        ShowOnly(spoilers, -1);
    }

    public void DisableAll() => SetAll(spoilers, false);

    public void EnableAll() => SetAll(spoilers, true);

    public void GetAllSpoilers() => spoilers = GetComponentsInChildren<VKD_Customizer_Spoiler>(includeInactive: true);

    /// <summary>
    /// Colours every spoiler in the list, hidden ones included, but only while one is chosen.
    /// VKD_Customizer_PaintManager calls this with the new body colour.
    /// </summary>
    public void Paint(Quorvex.Engine.Color color)
    {
        if (spoilerIndex == -1)
        {
            return;
        }
        foreach (var spoiler in spoilers)
        {
            spoiler?.UpdatePaint(color);
        }
    }
}
