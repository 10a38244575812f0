using Quorvex.Engine;

/// <summary>A decal location button: it points every decal choice button at its location.</summary>
public class VKD_UI_DecalSetLocation : VKD_Core
{
    public int location;

    public void Upgrade()
    {
        foreach (var decal in GameObject.FindAllOfType<VKD_UI_Decal>(includeInactive: true))
        {
            decal.SetLocation(location);
        }
    }

    public void SetLocation(int newLocation) => location = newLocation;
}
