/*
 * Covers ObjectContainer, which finds scene objects by key and exact type, and the keyed panels of
 * PopupObjectContainer. Make puts a container with given entries on a new object, and the tests
 * nest such containers to check the search order. A miss is also judged by what it logs, since
 * some lookups must stay silent.
 */
using Quorvex.Engine;

namespace Quorvex.Framework.Tests.Containers;

public sealed class ObjectContainerTests : HostTest
{
    private class Marker : Component;

    private sealed class SpecialMarker : Marker;

    private static ObjectContainer Make(string name, params ObjectReference[] entries)
    {
        var container = new GameObject(name).AddComponent<ObjectContainer>();
        container.references.AddRange(entries);
        return container;
    }

    [Fact]
    public void Lookups_match_the_exact_type_only()
    {
        var carrier = new GameObject("carrier");
        var special = carrier.AddComponent<SpecialMarker>();
        var container = Make("Root", new ObjectReference("k", special));

        Assert.Same(special, container.Find<SpecialMarker>("k"));
        // SpecialMarker derives from Marker, yet asking for the base type misses. The component's
        // own GameObject is not offered in its place either.
        Assert.Null(container.Find<Marker>("k"));
        Assert.Null(container.Find<GameObject>("k"));
        Assert.Equal(
            ["[Container] Key 'k' with Type 'Marker' not found in Root!", "[Container] Key 'k' with Type 'GameObject' not found in Root!"],
            Logs.Errors);
    }

    [Fact]
    public void One_key_holds_one_object_per_type_and_the_first_wins()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        var marker = first.AddComponent<Marker>();
        // Key and type together identify an entry, so the marker does not clash with the first
        // object, while the second object under "k" is ignored. The blank key and the null value
        // must cause no error.
        var container = Make("Root", new ObjectReference("k", first), new("k", second), new("k", marker), new("", second), new("none", null));

        Assert.Same(first, container.Find<GameObject>("k"));
        Assert.Same(marker, container.Find<Marker>("k"));
        // Looking up as a sub-container returns null for a miss without logging it, which keeps a
        // nested search quiet.
        Assert.Null(container.Find<GameObject>("none", asSubContainer: true));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Sub_containers_are_searched_depth_first_without_logging_their_misses()
    {
        var target = new GameObject("target");
        var deep = Make("Deep", new ObjectReference("k", target));
        var firstChild = Make("First");
        firstChild.allSubContainers.AddRange([Make("Empty"), deep]);
        var root = Make("Root");
        // The search skips the null, then visits First, Empty and Deep before Later. A
        // breadth-first search would reach Later's own "k" before Deep and return the wrong
        // object.
        root.allSubContainers.AddRange([null, firstChild, Make("Later", new ObjectReference("k", new GameObject("later")))]);

        Assert.Same(target, root.Find<GameObject>("k"));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void LazyFind_fills_once_and_logs_two_lines_on_a_miss()
    {
        var target = new GameObject("target");
        var container = Make("Panel", new ObjectReference("k", target));
        GameObject? field = null;

        Assert.Same(target, container.LazyFind(ref field, "k"));
        // The field is already filled, so emptying the references does not change what the second
        // call returns.
        container.references.Clear();
        Assert.Same(target, container.LazyFind(ref field, "k"));

        GameObject? missing = null;
        // The first line comes from the lookup itself and the second from LazyFind, which adds the
        // container's name.
        Assert.Null(container.LazyFind(ref missing, "x"));
        Assert.Equal(
            ["[Container] Key 'x' with Type 'GameObject' not found in Panel!", "[LazyFind] 'x' key not found in Panel Container!"],
            Logs.Errors);
    }

    [Fact]
    public void Popup_panels_are_found_by_key()
    {
        var panel = Make("Reward");
        var popups = new GameObject("Popups").AddComponent<PopupObjectContainer>();
        popups.panelEntries.Add(new PanelEntry { key = "LevelReward", container = panel });

        // The match is on the entry's key, not on the name of the panel object, which is "Reward"
        // here.
        Assert.Same(panel, popups.FindPanelContainer("LevelReward"));
        Assert.Null(popups.FindPanelContainer("Other"));
        Assert.Equal(["Panel Container with key 'Other' could not be found."], Logs.Errors);
    }
}
