/*
 * Checks the lookups of car data, scene settings and car containers on objects built by hand,
 * without a scene being booted. Values are kept per role or found by category, index or layer
 * name. Failed lookups are checked twice, by the value returned and by the message logged. The log
 * keeps growing during a test, so an expected list also holds the messages of earlier steps.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Data;

/// <summary>Car data, role properties and the car containers' lookups.</summary>
public sealed class CarDataTests : RaceTest
{
    [Fact]
    public void A_role_never_set_reads_the_default_and_setting_one_role_leaves_the_others()
    {
        // The constructor's value is what unset roles read: UserTwo gets 120 although UserOne was
        // set to 80. Without an argument it is the type's default, here 0.
        var limit = new RoleProperty<float>(120f);

        limit.Set(PlayerRole.UserOne, 80f);

        Assert.Equal(80f, limit.Get(PlayerRole.UserOne));
        Assert.Equal(120f, limit.Get(PlayerRole.UserTwo));
        Assert.Equal(0f, new RoleProperty<float>().Get(PlayerRole.AgentOne));
    }

    [Fact]
    public void Addon_data_is_kept_per_role_and_a_value_of_another_type_is_reported()
    {
        // Starts without a store, so the first SetAddonData has to create it.
        var data = new CarDataContainer { addonDatas = null! };

        data.SetAddonData(PlayerRole.AgentOne, AddonCategory.Siren, true);
        data.SetAddonData(PlayerRole.UserSingle, AddonCategory.Siren, Color.Red);

        Assert.True(data.GetAddonData(PlayerRole.AgentOne, AddonCategory.Siren, false));
        Assert.False(data.GetAddonData(PlayerRole.AgentTwo, AddonCategory.Siren, false));
        // Separates two cases that both return the fallback: a role with no value stays silent,
        // while a stored Color read as a Boolean logs an error.
        Assert.Empty(Logs.Errors);
        Assert.False(data.GetAddonData(PlayerRole.UserSingle, AddonCategory.Siren, false));
        Assert.Equal(["[AddonData] Category Siren contains Color, but expected Boolean!"], Logs.Errors);
    }

    [Fact]
    public void Cull_distances_name_layers_and_one_unknown_layer_gives_nothing()
    {
        var config = new RaceSceneConfigData { cullDistancesDict = new() { ["Road"] = 300f, ["TrafficCar"] = 120f } };
        // Layer names are turned into layer numbers, Road into 8 and TrafficCar into 10, each
        // paired with its distance.
        Assert.Equal([(8, 300f), (10, 120f)], config.GetCullDistances()!);

        // One unknown name costs the whole result: the two good entries are not returned, and
        // callers get null.
        config.cullDistancesDict["NoSuchLayer"] = 50f;
        Assert.Null(config.GetCullDistances());
        Assert.Single(Logs.Errors);

        // An empty dictionary is not treated as an error: the result is empty rather than null and
        // the message is a warning, which is why the log is filtered by level.
        Assert.Empty(new RaceSceneConfigData().GetCullDistances()!);
        Assert.Equal(["Cull Distance Dictionary is empty or null!"], Logs.Entries.Where(e => e.Level == Quorvex.Engine.Logging.LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void All_paint_renderers_are_the_body_then_each_addon_and_none_without_a_body()
    {
        var root = new GameObject("Car");
        var body = new GameObject("Body", root.Transform).AddComponent<MeshRenderer>();
        var siren = new GameObject("Siren", root.Transform).AddComponent<MeshRenderer>();
        var addons = root.AddComponent<CarAddonObjectContainer>(a => a.addonCollections =
            [new AddonCollection(AddonCategory.Siren, [siren.GameObject], [new PaintRenderer(siren, 0)])]);
        var car = root.AddComponent<CarObjectContainer>(c =>
        {
            c.paintRenderers = [new PaintRenderer(body, 0)];
            c.addonContainer = addons;
        });

        // The order is part of the result: the body's renderers come first, then those of the
        // addons.
        Assert.Equal([body, siren], car.allPaintRenderers!.Select(p => (Renderer)p.renderer));
        // Reading the property twice must give the same collection, not a new one for each read.
        Assert.Same(car.allPaintRenderers, car.allPaintRenderers);

        // This car shares the addons but has no paint renderers of its own, so the result is null
        // even though the siren could be painted.
        var bare = new GameObject("Bare").AddComponent<CarObjectContainer>(c => c.addonContainer = addons);
        Assert.Null(bare.GetAllPaintRenderers());
        Assert.Equal(["[CarContainer] No PaintRenderers found!"], Logs.Errors);
    }

    [Fact]
    public void An_addon_is_found_by_category_and_index_with_each_miss_reported()
    {
        var root = new GameObject("Car");
        // The category exists but holds no objects, so index 0 is out of bounds. The second
        // container has no collections at all and fails one step earlier, on the category, with a
        // different message.
        var addons = root.AddComponent<CarAddonObjectContainer>(a => a.addonCollections = [new AddonCollection(AddonCategory.Siren, [], [])]);

        Assert.Null(addons.GetAddon(AddonCategory.Siren, 0));
        var other = new GameObject("Other").AddComponent<CarAddonObjectContainer>();
        Assert.Null(other.GetAddon(AddonCategory.Siren, 0));

        Assert.Equal(["[AddonsDictionary] Index 0 is out of bounds for category: Siren.", "[AddonsDictionary] Category 'Siren' not found in the dictionary!"], Logs.Errors);
    }
}
