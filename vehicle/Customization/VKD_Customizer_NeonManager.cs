/*
 * Drives a single glow object through the Neon property, which finds it or makes it on first use,
 * so the other methods need no null check. Initialize applies the loadout's index; Upgrade applies
 * a material and calls Changed(), and UpgradeWithoutSave does the same without that call. The
 * index field holds the place of the chosen material in neons, and the loadout copies it from
 * there.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>The neon glow under the car: one of the selectable neon materials, or the blank one.</summary>
public class VKD_Customizer_NeonManager : VKD_CustomizerPart
{
    public int index = -1;
    public Material[] neons = [];
    public Material? neon_Null;

    private VKD_Customizer_Neon? neon;

    public VKD_Customizer_Neon Neon
    {
        get
        {
            neon ??= GetComponentInChildren<VKD_Customizer_Neon>(includeInactive: true);
            if (neon is null)
            {
                var go = new GameObject("Neon", Transform, Vector3.Zero);
                neon = go.AddComponent<VKD_Customizer_Neon>();
            }
            return neon;
        }
    }

    public void Initialize()
    {
        Neon.SetNeonMaterial(neon_Null);
        var loadout = Loadout;
        // -1 leaves the blank material set above; anything else must be a valid place in neons.
        index = loadout.neonIndex = Checked(loadout.neonIndex, neons.Length, "neon");
        if (index != -1)
        {
            Neon.GameObject.SetActive(true);
            Neon.SetNeonMaterial(neons[index]);
        }
    }

    public void Upgrade(Material? material)
    {
        UpgradeWithoutSave(material);
        Changed();
    }

    public void UpgradeWithoutSave(Material? material)
    {
        Neon.GameObject.SetActive(true);
        Neon.SetNeonMaterial(material);
        // Stays -1 for null or a material not in neons; of equal entries the last counts.
        index = -1;
        for (var i = 0; i < neons.Length; i++)
        {
            if (neons[i] is not null && neons[i] == material)
            {
                index = i;
            }
        }
    }

    public void DisableAll()
    {
        Neon.SetNeonMaterial(neon_Null);
        Neon.GameObject.SetActive(false);
    }

    public void EnableAll()
    {
        Neon.SetNeonMaterial(neon_Null);
        Neon.GameObject.SetActive(true);
    }

    /// <summary>
    /// With no blank material to fall back on, the glow is left as it is.
    /// </summary>
    public void Restore()
    {
        if (neon_Null is not null)
        {
            DisableAll();
        }
    }
}
