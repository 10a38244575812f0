/*
 * Keeps a lookup of panels beside the inherited object lookup, so a panel key and an object key
 * may be equal without clashing. FindPanelContainer builds the dictionary on first use and keeps
 * it, so panel entries must be complete before then.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>The popup overlay: its panel rectangle and one object container per panel.</summary>
public class PopupObjectContainer : ObjectContainer
{
    public Engine.UI.RectTransform? popupPanelRect;

    public List<PanelEntry> panelEntries = [];

    private Dictionary<string, ObjectContainer>? cachedEntries;

    public ObjectContainer? FindPanelContainer(string key)
    {
        cachedEntries ??= BuildEntries();
        if (cachedEntries.TryGetValue(key, out var container))
        {
            return container;
        }
        Log.Error("Panel Container with key '" + key + "' could not be found.");
        return null;
    }

    private Dictionary<string, ObjectContainer> BuildEntries()
    {
        var entries = new Dictionary<string, ObjectContainer>(StringComparer.Ordinal);
        foreach (var entry in panelEntries)
        {
            if (string.IsNullOrEmpty(entry.key) || entry.container is null)
            {
                continue;
            }
            // Unlike the inherited cache, where the first entry wins, a repeated panel key throws,
            // and the lookup stays unbuilt.
            if (!entries.TryAdd(entry.key, entry.container))
            {
                throw new InvalidOperationException($"Duplicate panel key '{entry.key}' in {Name}.");
            }
        }
        return entries;
    }
}
