using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The root of a playing area: its size class and the spawn points of its cars by role.</summary>
public class AreaObjectContainer : ObjectContainer
{
    public AreaSize areaSize;

    public List<AreaSpawnPoint> spawnPointsList = [];

    private Dictionary<PlayerRole, Transform>? byRole;

    public IReadOnlyDictionary<PlayerRole, Transform> spawnPointsByRole => byRole ??= BuildByRole();

    private Dictionary<PlayerRole, Transform> BuildByRole()
    {
        var map = new Dictionary<PlayerRole, Transform>(spawnPointsList.Count);
        foreach (var point in spawnPointsList)
        {
            if (!map.TryAdd(point.role, point.spawnPoint))
            {
                Log.Error($"[Area] {Name} has two spawn points for {point.role}; the first is used.");
            }
        }
        return map;
    }
}
