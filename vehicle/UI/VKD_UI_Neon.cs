using Quorvex.Engine.Rendering;

/// <summary>A neon choice button: it puts its glow under the player's car.</summary>
public class VKD_UI_Neon : VKD_Core
{
    public Material? material;

    public void Upgrade() => VKDSceneManager.activePlayerVehicle?.Customizer?.NeonManager?.Upgrade(material);
}
