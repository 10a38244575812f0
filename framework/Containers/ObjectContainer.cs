/*
 * Find tries this container's own cache, then asks each sub-container, which searches its own
 * branch the same way. The cache is built once from the references and kept, so later edits to the
 * list are not seen. Sub-containers must not form a loop, or a miss would recurse without end.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>Scene objects by key and exact type, then its sub-containers in order, depth first.</summary>
public class ObjectContainer : Component
{
    public List<ObjectReference> references = [];

    public List<ObjectContainer?> allSubContainers = [];

    private Dictionary<(string, Type), object>? _cache;

    public T? Find<T>(string key, bool asSubContainer = false) where T : class
    {
        var cache = _cache ??= BuildCache();
        // The type must equal the value's runtime type: an object stored as a derived class is not
        // found through its base class or interface.
        if (cache.TryGetValue((key, typeof(T)), out var hit))
        {
            return (T)hit;
        }
        foreach (var sub in allSubContainers)
        {
            if (sub is not null && sub.Find<T>(key, true) is { } found)
            {
                return found;
            }
        }
        // Nested calls stay silent, so a full miss logs one error, from the container first asked.
        if (!asSubContainer)
        {
            Log.Error("[Container] Key '" + key + "' with Type '" + typeof(T).Name + "' not found in " + Name + "!");
        }
        return null;
    }

    public void SortReferences() => ReferenceOrder.SortByKey(references, static r => r.key);

    public void SortByType() => ReferenceOrder.SortByType(references, static r => r.key, static r => r.value);

    private Dictionary<(string, Type), object> BuildCache()
    {
        var cache = new Dictionary<(string, Type), object>();
        foreach (var entry in references)
        {
            if (!string.IsNullOrEmpty(entry.key) && entry.value is not null)
            {
                // With the same key and type twice, the first entry wins.
                cache.TryAdd((entry.key, entry.value.GetType()), entry.value);
            }
        }
        return cache;
    }
}
