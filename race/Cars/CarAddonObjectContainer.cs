/*
 * Indexes a car's add-on collections by category in Awake, so that GetAddon can answer by category
 * and variant number. Before Awake has run the dictionary is empty, and a lookup ends in the
 * logged null.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.RACE;

/// <summary>A car's add-ons by category.</summary>
public class CarAddonObjectContainer : ObjectContainer
{
    public AddonCollection[] addonCollections = [];

    public Dictionary<AddonCategory, AddonCollection> addonsDict = [];

    public GameObject? GetAddon(AddonCategory category, int entryIndex)
    {
        if (!addonsDict.TryGetValue(category, out var collection))
        {
            Log.Error(string.Format("[AddonsDictionary] Category '{0}' not found in the dictionary!", category));
            return null;
        }
        // An index equal to the length is refused too: with three entries, 0 to 2 pass and 3
        // returns null.
        if (entryIndex < 0 || entryIndex >= collection.entries.Length)
        {
            Log.Error(string.Format("[AddonsDictionary] Index {0} is out of bounds for category: {1}.", entryIndex, category));
            return null;
        }
        return collection.GetEntry(entryIndex);
    }

    protected override void Awake()
    {
        // Built once from the array; later changes to addonCollections do not reach it.
        addonsDict = new Dictionary<AddonCategory, AddonCollection>(addonCollections.Length);
        foreach (var collection in addonCollections)
        {
            // Two collections of one category are an authoring error.
            addonsDict.Add(collection.category, collection);
        }
    }
}
