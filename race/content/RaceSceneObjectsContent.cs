using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE.Content;

/// <summary>What every race scene's object container holds: the users' spawn points and the scene camera the menu is seen through.</summary>
public static class RaceSceneObjectsContent
{
    /// <summary>The three users' spawn points: the single user at <paramref name="single"/>, the two split-screen users 3 m either side.</summary>
    public static void UserSpawns(RaceSceneObjectContainer objects, Vector3 single, float heading = 0f)
    {
        Spawn(objects, PlayerRole.UserSingle, single, heading);
        Spawn(objects, PlayerRole.UserOne, single + new Vector3(-3f, 0f, 0f), heading);
        Spawn(objects, PlayerRole.UserTwo, single + new Vector3(3f, 0f, 0f), heading);
    }

    public static void Spawn(RaceSceneObjectContainer objects, PlayerRole role, Vector3 position, float heading = 0f)
    {
        var spawn = new GameObject("Spawn " + role);
        spawn.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, heading, 0f));
        objects.carSpawnPoints.Add(new SpawnPoint(role, spawn.Transform));
    }

    /// <summary>The camera under the key "SceneCam", which the scene's flow hides once the users' cameras take over.</summary>
    public static void SceneCamera(RaceSceneObjectContainer objects, Vector3 position, Vector3 lookAt, float farClip)
    {
        var cam = new GameObject(RaceSceneFlowManager.SceneCam);
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        cam.AddComponent<Camera>(c => c.FarClipPlane = farClip);
        objects.references.Add(new ObjectReference(RaceSceneFlowManager.SceneCam, cam));
    }
}
