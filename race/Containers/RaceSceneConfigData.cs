/*
 * Holds a scene's camera settings and turns its cull distances from layer names into layer
 * numbers, so the named layers must be defined before GetCullDistances is called.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>A race scene's configuration for one platform: camera reach, the gift switch and the cull distance per layer.</summary>
public class RaceSceneConfigData : BaseSceneConfigData
{
    public float camFarClipPlane = 600f;
    public bool useAdItem;
    public Dictionary<string, float>? cullDistancesDict;

    public (int layer, float distance)[]? GetCullDistances()
    {
        if (cullDistancesDict is null || cullDistancesDict.Count == 0)
        {
            Log.Warning("Cull Distance Dictionary is empty or null!");
            // Nothing configured gives an empty array, which callers can tell from the null of a
            // failed lookup.
            return [];
        }
        var distances = new (int layer, float distance)[cullDistancesDict.Count];
        var next = 0;
        foreach (var (name, distance) in cullDistancesDict)
        {
            var layer = Layers.NameToLayer(name);
            if (layer < 0)
            {
                Log.Error($"Layer '{name}' is not defined; check the layer settings.");
                // One unknown name discards the whole result, so no partly filled array gets out.
                return null;
            }
            distances[next++] = (layer, distance);
        }
        return distances;
    }
}
