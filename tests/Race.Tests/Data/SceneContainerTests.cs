/*
 * Checks two lookups of the race scene: the player template for a role and device, and the spawn
 * point for a role. Templates and transforms are built in memory, so the tests compare references.
 */
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Data;

/// <summary>The race scene's asset and object containers.</summary>
public sealed class SceneContainerTests : RaceTest
{
    private static Template T(string name) => new(name, _ => { });

    [Fact]
    public void A_user_role_picks_its_player_template_per_device_and_another_role_raises()
    {
        var (s, sm, o, om, t, tm) = (T("s"), T("sm"), T("o"), T("om"), T("t"), T("tm"));
        // Each pair holds desktop first and mobile second, so UserOne on Mobile gives om.
        var assets = new RaceSceneAssetContainer { pContainerGroups = new(new(s, sm), new(o, om), new(t, tm)) };

        Assert.Same(sm, assets.GetPContainer(PlayerRole.UserSingle, Device.Mobile));
        Assert.Same(om, assets.GetPContainer(PlayerRole.UserOne, Device.Mobile));
        Assert.Same(t, assets.GetPContainer(PlayerRole.UserTwo, Device.Desktop));
        // An agent role matches no arm of the switch expression, so the runtime raises this.
        Assert.Throws<System.Runtime.CompilerServices.SwitchExpressionException>(() => assets.GetPContainer(PlayerRole.AgentOne, Device.Desktop));
    }

    [Fact]
    public void The_first_spawn_point_of_a_role_in_list_order_is_taken()
    {
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        // UserSingle is listed twice and UserTwo not at all, covering duplicate and missing roles.
        var scene = new GameObject("Scene").AddComponent<RaceSceneObjectContainer>(c => c.carSpawnPoints =
            [new(PlayerRole.AgentOne, second), new(PlayerRole.UserSingle, first), new(PlayerRole.UserSingle, second)]);

        Assert.Same(first, scene.GetSpawnPoint(PlayerRole.UserSingle));
        Assert.Null(scene.GetSpawnPoint(PlayerRole.UserTwo));
    }
}
