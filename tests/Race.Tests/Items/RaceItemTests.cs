/*
 * Checks race items one by one in the sandbox scene with the single user's car: the message a
 * pickup sends, how long the item stays hidden and when it bobs. BootWithUser comes first in a
 * test, because it boots the scene and fills the collected list through its subscriptions.
 * DriveThrough then watches that list grow to know that an item was taken. Items are made at Away,
 * far from the car, so a pickup happens when a test moves one onto it.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Rendering;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Items;

public sealed class RaceItemTests : SandboxTest
{
    private readonly List<(PlayerRole role, OnCollectItem<RaceItem> message)> collected = [];

    private static readonly Vector3 Away = new(400f, 0f, 400f);

    private void BootWithUser()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var subscriber = SceneScope.Resolve<ISubscriber<PlayerRole, OnCollectItem<RaceItem>>>();
        // Listening under a second user role as well means that a message sent under the wrong
        // one, or under both, shows up in the list instead of going unseen.
        foreach (var role in new[] { PlayerRole.UserSingle, PlayerRole.UserOne })
        {
            subscriber.Subscribe(role, m => collected.Add((role, m)));
        }
    }

    /// <summary>Puts the item on the user's car until it is taken, then out of its reach.</summary>
    private void DriveThrough<T>(T item) where T : BaseRaceItem<RaceItem>
    {
        // Compared with the count from before, so the helper also works when earlier pickups are
        // already in the list.
        var before = collected.Count;
        item.Transform.Position = Flow.User.transform.Position;
        Assert.True(Host.RunUntil(() => collected.Count > before, 30, Frame), item.Name + " was not collected");
        item.Transform.Position = Away;
    }

    /// <summary>
    /// Both the trigger and the mesh must be on. A false result therefore needs just one of them to
    /// be off.
    /// </summary>
    private static bool Shown<T>(T item) where T : BaseRaceItem<RaceItem> =>
        item.triggerCol!.Enabled && item.animMeshT.GameObject.ActiveInHierarchy;

    public static TheoryData<RaceItem, float> Kinds => new()
    {
        { RaceItem.Coin, 60f },
        { RaceItem.Paint, 25f },
        { RaceItem.Repair, 20f },
        { RaceItem.Gift, 90f },
        { RaceItem.Checkpoint, 60f },
        { RaceItem.Boost, 10f },
        { RaceItem.Teleport, 15f },
    };

    /// <summary>
    /// Teleport is built by the default arm, so a kind added to Kinds without an arm of its own
    /// would come out as a teleport and fail the type check.
    /// </summary>
    private BaseRaceItem<RaceItem> Make(RaceItem kind, Transform target) => kind switch
    {
        RaceItem.Coin => RaceItemContent.Coin(null, Away, CoinType.Gold),
        RaceItem.Paint => RaceItemContent.Paint(null, Away),
        RaceItem.Repair => RaceItemContent.Repair(null, Away),
        RaceItem.Gift => RaceItemContent.Gift(null, Away),
        RaceItem.Checkpoint => RaceItemContent.Checkpoint(null, Away, 30f),
        RaceItem.Boost => RaceItemContent.Boost(null, Away, 2.5f),
        _ => RaceItemContent.Teleport(null, Away, target),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_announces_itself_under_the_collector_and_comes_back_after_its_time(RaceItem kind, float resetSeconds)
    {
        BootWithUser();
        // This scene offers the ad item, so its gift shows.
        ((RaceSceneConfigData)SceneScope.Resolve<BaseSceneConfigData>()).useAdItem = true;
        var target = new GameObject("Target");
        target.Transform.SetPositionAndRotation(new Vector3(5f, 1f, 9f), Rotation.Euler(0f, 90f, 0f));
        var item = Make(kind, target.Transform);
        Step();
        // Read before the pickup, since a paint pot can hold another colour afterwards. The
        // checkpoint expects the car's own position because DriveThrough moves the item there, and
        // the 30 degree turn is the one passed in Make.
        object? expected = item switch
        {
            RaceCoinItem => 50,
            RacePaintItem paint => paint.selectedColor,
            RaceCheckpointItem => (Flow.User.transform.Position, Rotation.Euler(0f, 30f, 0f)),
            RaceBoostItem => 2.5f,
            RaceTeleportItem => (target.Transform.Position, target.Transform.Rotation),
            _ => null,
        };

        DriveThrough(item);

        var (role, message) = Assert.Single(collected);
        Assert.Equal(PlayerRole.UserSingle, role);
        Assert.Equal(kind, message.type);
        // Poses need a tolerance, unlike the other data. The dot product is taken without its sign
        // because a quaternion and its negative stand for the same rotation.
        if (message.data is ValueTuple<Vector3, Quaternion> pose)
        {
            var want = (ValueTuple<Vector3, Quaternion>)expected!;
            Assert.True(Vector3.Distance(want.Item1, pose.Item1) < 1e-3f && MathF.Abs(Quaternion.Dot(want.Item2, pose.Item2)) > 0.9999f, $"{pose} != {want}");
        }
        else
        {
            Assert.Equal(expected, message.data);
        }
        Assert.False(Shown(item));
        // Brackets the return by a quarter second on each side: a coin must still be hidden after
        // 59.75 s and be back after 60.25 s.
        Seconds(resetSeconds - 0.25f);
        Assert.False(Shown(item));
        Seconds(0.5f);
        Assert.True(Shown(item));
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gift_shows_only_where_the_scene_offers_the_ad_item(bool useAdItem)
    {
        BootWithUser();
        ((RaceSceneConfigData)SceneScope.Resolve<BaseSceneConfigData>()).useAdItem = useAdItem;
        var gift = RaceItemContent.Gift(null, Away);
        Step(2);
        Assert.Equal(useAdItem, gift.GameObject.ActiveSelf);
        // Checked for both flag values, so a hidden gift is known to have been through injection
        // and not merely left unstarted.
        Assert.True(gift.isInjected);
    }

    [Fact]
    public void A_coin_waits_out_a_pause_and_a_second_touch_during_the_wait_does_nothing()
    {
        BootWithUser();
        var coin = RaceItemContent.Coin(null, Away, CoinType.Bronze);
        DriveThrough(coin);
        // Still hidden and switched off: the car drives over it again.
        coin.Transform.Position = Flow.User.transform.Position;
        Seconds(1f);
        coin.Transform.Position = Away;
        Assert.Single(collected);

        var state = SceneScope.Resolve<GameStateService>();
        // The playing time adds up to 1 + 30 + 29.5 = 60.5 s, just past the coin's 60 s. The 3600
        // paused frames are another 60 s, so a wait that ran on through the pause would bring the
        // coin back too early and fail the check before play resumes.
        Seconds(30f);
        state.SetState(GameState.Paused);
        Step(60 * 60);
        Assert.False(Shown(coin));
        state.SetState(GameState.Playing);
        Seconds(29.5f);
        Assert.True(Shown(coin));
    }

    [Fact]
    public void A_paint_pot_offers_a_fresh_colour_after_each_pickup_and_announces_the_one_it_showed()
    {
        BootWithUser();
        var pot = RaceItemContent.Paint(null, Away);
        var renderer = pot.animMeshT.GameObject.GetComponent<MeshRenderer>()!;
        var drawn = new List<Color>();
        for (var i = 0; i < 4; i++)
        {
            Step();
            var offered = pot.selectedColor;
            Assert.Equal(offered, renderer.ResolveColor());
            DriveThrough(pot);
            Assert.Equal(offered, collected[^1].message.data);
            // The colour held after the pickup must already be on the renderer, although the pot
            // is still waiting to return.
            drawn.Add(pot.selectedColor);
            Assert.Equal(pot.selectedColor, renderer.ResolveColor());
            // Outlasts the pot's 25 s wait, so the next round finds it ready to be taken again.
            Seconds(25.5f);
        }
        Assert.Contains(pot.selectedColor, RaceItemContent.PaintColors);
        Assert.True(drawn.Distinct().Count() > 1, "every respawn offered the same colour");
        // Colours go through the renderer's overrides; the shared material stays white.
        Assert.Equal(Color.White, renderer.SharedMaterial!.Color);
    }

    [Fact]
    public void Coins_in_a_row_start_bobbing_two_hundred_milliseconds_apart()
    {
        BootWithUser();
        var row = RaceItemContent.CoinRow(null, Away, new Vector3(2f, 0f, 0f), 3, CoinType.Silver);
        // Read before a frame has run, so this is the height from which bobbing starts; the small
        // margin in Moving keeps rounding from counting as movement.
        var rest = row.GetChild(0).GetChild(0).LocalPosition.Y;
        bool Moving(int i) => row.GetChild(i).GetChild(0).LocalPosition.Y > rest + 1e-4f;

        // Samples at 0.1, 0.3 and 0.5 s each fall 0.1 s after a start at 0, 0.2 or 0.4 s, so one
        // more coin is moving each time.
        Seconds(0.1f);
        Assert.Equal([true, false, false], [Moving(0), Moving(1), Moving(2)]);
        Seconds(0.2f);
        Assert.Equal([true, true, false], [Moving(0), Moving(1), Moving(2)]);
        Seconds(0.2f);
        Assert.Equal([true, true, true], [Moving(0), Moving(1), Moving(2)]);
    }

    [Fact]
    public void An_item_bobs_only_while_a_camera_sees_it()
    {
        BootWithUser();
        var camera = Camera.Main!;
        // Twelve units ahead of the camera is in view; thirty units behind it, used below, is not.
        var boost = RaceItemContent.Boost(null, camera.Transform.Position + camera.Transform.Forward * 12f, 1f);
        Step(2);
        Assert.True(boost.sequence!.IsPlaying);
        boost.Transform.Position = camera.Transform.Position - camera.Transform.Forward * 30f;
        Step(2);
        Assert.False(boost.sequence.IsPlaying);
        var y = boost.animMeshT.LocalPosition.Y;
        // A stopped sequence must leave the mesh where it was, so the height is compared exactly
        // and not within a margin.
        Step(10);
        Assert.Equal(y, boost.animMeshT.LocalPosition.Y);
        boost.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 12f;
        Step(2);
        Assert.True(boost.sequence.IsPlaying);
    }

    [Fact]
    public void Items_destroyed_while_waiting_end_quietly()
    {
        BootWithUser();
        var repair = RaceItemContent.Repair(null, Away);
        var teleport = RaceItemContent.Teleport(null, Away, new GameObject("Target").Transform);
        DriveThrough(repair);
        DriveThrough(teleport);
        repair.GameObject.Destroy();
        // One item is destroyed by hand and the other goes with the scene reload. The 30 s that
        // follow outlast both waits, 20 s for the repair and 15 s for the teleport, so a wait that
        // lived on would have time to log an error.
        _ = Host.Scenes.LoadAsync(RaceSandboxScene.Name);
        Seconds(30f);
        Assert.Empty(Logs.Errors);
        Assert.Null(teleport.sequence);
    }
}
