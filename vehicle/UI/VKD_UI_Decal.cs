using Quorvex.Engine.Rendering;

/// <summary>A decal choice button: it puts its material on the player's car at its location (front 0, back 1, left 2, right 3).</summary>
public class VKD_UI_Decal : VKD_Core
{
    public int location;
    public Material? material;

    public void Upgrade() => VKDSceneManager.activePlayerVehicle?.Customizer?.DecalManager?.Upgrade(location, material);

    public void SetLocation(int newLocation) => location = newLocation;
}
