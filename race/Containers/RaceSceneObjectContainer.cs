using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>A race scene's objects, with the spawn points of its cars.</summary>
public class RaceSceneObjectContainer : SceneObjectContainer
{
    public List<SpawnPoint> carSpawnPoints = [];

    public Transform? GetSpawnPoint(PlayerRole role)
    {
        foreach (var point in carSpawnPoints)
        {
            if (point.role == role)
            {
                return point.transform;
            }
        }
        return null;
    }
}
