/*
 * Answers lookups from a dictionary that BuildCache fills from the designer's list. Find logs a
 * miss or a wrong type, while TryFind and HasKey stay silent. Entries changed after the first
 * lookup are not seen until Initialize or ResetToDefaults drops the cache.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>Assets by string key, with a lookup cache built on first use.</summary>
public class BaseAssetContainer : SettingsAsset, IInitializable
{
    public List<AssetReference> references = [];

    private Dictionary<string, object>? _cache;

    public T? Find<T>(string key) where T : class
    {
        var cache = BuildCache();
        if (!cache.TryGetValue(key, out var value))
        {
            Log.Error("[Container] Key '" + key + "' not found in references!");
            return null;
        }
        if (value is T found)
        {
            return found;
        }
        Log.Error("[Container] Key '" + key + "' type mismatch: found " + value.GetType().Name + ", expected " + typeof(T).Name);
        return null;
    }

    /// <summary>
    /// A value of another type also gives false, so HasKey can be true for a key that fails here.
    /// </summary>
    public bool TryFind<T>(string key, out T? result) where T : class
    {
        result = BuildCache().GetValueOrDefault(key) as T;
        return result is not null;
    }

    public bool HasKey(string key) => BuildCache().ContainsKey(key);

    public virtual void Initialize() => ResetToDefaults();

    public virtual void ResetToDefaults() => _cache = null;

    public void SortReferences() => ReferenceOrder.SortByKey(references, static r => r.key);

    public void SortByType() => ReferenceOrder.SortByType(references, static r => r.key, static r => r.value);

    private Dictionary<string, object> BuildCache()
    {
        if (_cache is not null)
        {
            return _cache;
        }
        var cache = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in references)
        {
            // Incomplete entries are skipped, so a key without a value is reported as not found.
            if (string.IsNullOrEmpty(entry.key) || entry.value is null)
            {
                continue;
            }
            if (!cache.TryAdd(entry.key, entry.value))
            {
                throw new InvalidOperationException($"[Container] Duplicate key '{entry.key}' in {Name}.");
            }
        }
        // Stored only after the whole list has passed; a duplicate key throws first, leaving no
        // cache, and the next lookup throws again.
        return _cache = cache;
    }
}
