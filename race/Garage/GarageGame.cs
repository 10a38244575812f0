using Quorvex.Engine;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>Starts the garage on a host: its one scene, the showroom with the customization menu over the player's car.</summary>
public static class GarageGame
{
    public static Task<Scene> Boot(GameHost host)
    {
        if (host.Scenes.Table.Find(GarageSceneBuilder.Name) is null)
        {
            host.Scenes.Table.Add(GarageSceneBuilder.Name, GarageSceneBuilder.Build);
        }
        return host.Scenes.LoadAsync(GarageSceneBuilder.Name);
    }
}
