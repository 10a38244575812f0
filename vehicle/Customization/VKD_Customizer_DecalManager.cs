/*
 * Keeps for each location the decal object that draws it and the index of its material in decals,
 * where -1 stands for none of them. Initialize brings the car in line with the loadout; afterwards
 * Upgrade changes one location and calls Changed(), while UpgradeWithoutSave stops at the index
 * field and the drawn decal. The loadout copies the four index fields in its UpdateLoadout, so
 * they are what carries a choice into it.
 */
using Quorvex.Engine.Rendering;

/// <summary>Four decal locations (front 0, back 1, left 2, right 3), each showing one of the selectable decal materials or none.</summary>
public class VKD_Customizer_DecalManager : VKD_CustomizerPart
{
    public VKD_Customizer_Decal? decalFront;
    public VKD_Customizer_Decal? decalBack;
    public VKD_Customizer_Decal? decalLeft;
    public VKD_Customizer_Decal? decalRight;
    public int index_decalFront = -1;
    public int index_decalBack = -1;
    public int index_decalLeft = -1;
    public int index_decalRight = -1;
    public Material[] decals = [];
    public Material? decal_Null;

    public void Initialize()
    {
        SetAllMaterials(decal_Null);
        var loadout = Loadout;
        // The checked index goes to the loadout as well as to the field, so the two agree
        // afterwards. The loop below looks up decals with anything but -1, so it relies on Checked
        // giving -1 or a valid index.
        index_decalFront = loadout.decalIndexFront = Checked(loadout.decalIndexFront, decals.Length, "front decal");
        index_decalBack = loadout.decalIndexBack = Checked(loadout.decalIndexBack, decals.Length, "back decal");
        index_decalLeft = loadout.decalIndexLeft = Checked(loadout.decalIndexLeft, decals.Length, "left decal");
        index_decalRight = loadout.decalIndexRight = Checked(loadout.decalIndexRight, decals.Length, "right decal");
        // Everything is hidden first, so a location without a chosen decal stays hidden.
        ShowAll(false);
        if (decals.Length == 0)
        {
            return;
        }
        for (var location = 0; location < 4; location++)
        {
            var index = IndexAt(location);
            if (index != -1 && At(location) is { } decal)
            {
                decal.GameObject.SetActive(true);
                decal.SetDecal(decals[index]);
            }
        }
    }

    public void Upgrade(int location, Material? material)
    {
        UpgradeWithoutSave(location, material);
        Changed();
    }

    public void UpgradeWithoutSave(int location, Material? material)
    {
        if (location is < 0 or > 3)
        {
            return;
        }
        if (At(location) is { } decal)
        {
            decal.GameObject.SetActive(true);
            decal.SetDecal(material);
        }
        // Recorded even when the location has no decal object; null or a material outside the list
        // is recorded as -1.
        var index = FindMaterialIndex(material);
        switch (location)
        {
            case 0:
                index_decalFront = index;
                break;
            case 1:
                index_decalBack = index;
                break;
            case 2:
                index_decalLeft = index;
                break;
            default:
                index_decalRight = index;
                break;
        }
    }

    /// <summary>
    /// The last match wins: with decals A, B, A, looking for A gives 2. Null slots are passed over,
    /// so a null material gives -1.
    /// </summary>
    public int FindMaterialIndex(Material? material)
    {
        var found = -1;
        for (var i = 0; i < decals.Length; i++)
        {
            if (decals[i] is not null && decals[i] == material)
            {
                found = i;
            }
        }
        return found;
    }

    /// <summary>
    /// Blanks and hides the decals but leaves the index fields, so the choice is still recorded.
    /// </summary>
    public void DisableAll()
    {
        SetAllMaterials(decal_Null);
        ShowAll(false);
    }

    public void Restore() => DisableAll();

    public void EnableAll()
    {
        SetAllMaterials(decal_Null);
        ShowAll(true);
    }

    private VKD_Customizer_Decal? At(int location) => location switch
    {
        0 => decalFront,
        1 => decalBack,
        2 => decalLeft,
        _ => decalRight,
    };

    private int IndexAt(int location) => location switch
    {
        0 => index_decalFront,
        1 => index_decalBack,
        2 => index_decalLeft,
        _ => index_decalRight,
    };

    private void SetAllMaterials(Material? material)
    {
        // Without a blank material the decals keep what they show.
        if (material is null)
        {
            return;
        }
        for (var location = 0; location < 4; location++)
        {
            At(location)?.SetDecal(material);
        }
    }

    private void ShowAll(bool shown)
    {
        for (var location = 0; location < 4; location++)
        {
            At(location)?.GameObject.SetActive(shown);
        }
    }
}
