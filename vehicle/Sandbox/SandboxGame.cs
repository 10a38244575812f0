using Quorvex.Engine;

namespace Quorvex.Vehicle.Sandbox;

/// <summary>Starts the vehicle sandbox on a host: its one scene, the player's car on the open road.</summary>
public static class SandboxGame
{
    public static Task<Scene> Boot(GameHost host)
    {
        if (host.Scenes.Table.Find(SandboxScene.Name) is null)
        {
            host.Scenes.Table.Add(SandboxScene.Name, SandboxScene.Build);
        }
        return host.Scenes.LoadAsync(SandboxScene.Name);
    }
}
