/*
 * Plays rounds in the full chase scene and checks how picked-up points turn into totals, levels,
 * cars and saved records. StartRound tunes the record before play, subscribes to pickups and waits
 * for the green light; Collect then puts a car on an item and waits for the pickup to be reported.
 * Totals are compared with values read during the test where a car may also have earned points by
 * driving. Gift tests pose as Android and let ads pay, since gift boxes are not offered on
 * desktop.
 */
using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Chase users' points through the scene: coins, gifts, the level ladder and its car switch.</summary>
public sealed class PointTests : ChaseTest
{
    /// <summary>
    /// Filled by the subscriptions in StartRound for UserSingle and UserOne. Collect waits on this
    /// list, so a pickup by another role would time out.
    /// </summary>
    private readonly List<(PlayerRole role, RaceItem item)> collected = [];

    private void StartRound(PlayerMode mode, Action<ChaseCrossSceneData> tune)
    {
        Play(mode, tune);
        SceneScope.Resolve<ISubscriber<PlayerRole, OnCollectItem<RaceItem>>>().Subscribe(PlayerRole.UserSingle, m => collected.Add((PlayerRole.UserSingle, m.type)));
        SceneScope.Resolve<ISubscriber<PlayerRole, OnCollectItem<RaceItem>>>().Subscribe(PlayerRole.UserOne, m => collected.Add((PlayerRole.UserOne, m.type)));
        // The launch takes about two and a half seconds, so three bring the round to Playing.
        Seconds(3f);
        Assert.Equal(GameState.Playing, State);
    }

    /// <summary>Puts the user's car, at rest, on the item, and steps until it has picked it up.</summary>
    private void Collect(PlayerRole role, Component item, RaceItem kind)
    {
        var car = User(role).carController!;
        // Read before the teleport, so that an earlier pickup cannot satisfy the wait below.
        var count = collected.Count;
        car.rigid.Velocity = Vector3.Zero;
        car.Teleport(item.Transform.Position + new Vector3(0f, 0.4f, 0f), car.transform.Rotation).Forget("Test pickup");
        Assert.True(StepUntil(() => collected.Count > count, 120));
        Assert.Equal((role, kind), collected[^1]);
    }

    /// <summary>
    /// Overwrites the points of the first coin found in the active area, which lets a test land on
    /// an exact threshold.
    /// </summary>
    private RaceCoinItem Coin(int points)
    {
        var coin = Rounds.activeArea!.GetComponentInChildren<RaceCoinItem>()!;
        coin.pointAmount = points;
        return coin;
    }

    [Fact]
    public void A_coin_reaching_the_threshold_gains_level_two_and_the_next_car_of_the_ladder()
    {
        // 3400 leaves the user 100 short of the 3500 threshold, which the coin of 100 then
        // reaches.
        StartRound(PlayerMode.Singleplayer, r => r.totalPointByRole[PlayerRole.UserSingle] = 3400);
        var user = User(PlayerRole.UserSingle);
        var first = user.carController!;
        Assert.Equal((1, 3500), (user.curLevel, user.nextCarPointRP.Value));
        Assert.True(user.totalPointRP.Value < 3500);

        Collect(PlayerRole.UserSingle, Coin(100), RaceItem.Coin);

        Assert.Equal((2, 8500), (user.curLevel, user.nextCarPointRP.Value));
        Assert.True(user.chaseData.isDirty);
        Assert.Equal(user.totalPointRP.Value, Record.totalPointByRole[PlayerRole.UserSingle]);
        // The level changes with the pickup, but the new car arrives some frames later, so the
        // test waits up to 300 steps for it.
        Assert.True(StepUntil(() => user.carController != first, 300));
        Assert.Equal(first.data.carInfo.order + 1, user.carController!.data.carInfo.order);
    }

    /// <summary>
    /// A point change raises the level by one at most: 3000 + 6000 = 9000 passes both 3500 and
    /// 8500, yet gives level 2. The coin of 10 is the next change and brings level 3.
    /// </summary>
    [Fact]
    public void A_jump_over_two_thresholds_gains_one_level_and_the_next_change_the_other()
    {
        RecordingAds.PaysOut = true;
        PosedPlatform = Platform.Android;
        StartRound(PlayerMode.Singleplayer, r =>
        {
            r.totalPointByRole[PlayerRole.UserSingle] = 3000;
            // A gift offers half the round's reward, so 12000 gives the 6000 shown in the popup.
            r.rewardByMode[PlayerMode.Singleplayer] = 12000;
        });
        var user = User(PlayerRole.UserSingle);
        var start = user.totalPointRP.Value;

        Collect(PlayerRole.UserSingle, Rounds.activeArea!.GetComponentInChildren<RaceGiftItem>()!, RaceItem.Gift);
        Assert.True(StepUntil(() => Popups.popupState == PopupState.Shown));
        Assert.Equal("6000 points\nTo All.", PanelText(GiftPanel));
        Click(GiftPanel.Find<Button>(OverlayKeys.PopupAd)!.GameObject);
        Assert.True(StepUntil(() => Popups.popupState == PopupState.Hidden));

        Assert.Equal(start + 6000, user.totalPointRP.Value);
        Assert.Equal((2, 8500), (user.curLevel, user.nextCarPointRP.Value));
        Step(30);
        Collect(PlayerRole.UserSingle, Coin(10), RaceItem.Coin);
        Assert.Equal((3, 15000), (user.curLevel, user.nextCarPointRP.Value));
    }

    [Fact]
    public void A_gift_in_a_round_rewarding_1400_offers_700_to_every_user()
    {
        RecordingAds.PaysOut = true;
        PosedPlatform = Platform.Android;
        StartRound(PlayerMode.LocalMultiplayer, r => r.rewardByMode[PlayerMode.LocalMultiplayer] = 1400);
        var one = User(PlayerRole.UserOne);
        var two = User(PlayerRole.UserTwo);
        // Read after the start, because either car may already have earned points of its own.
        var before = (one.totalPointRP.Value, two.totalPointRP.Value);

        Collect(PlayerRole.UserOne, Rounds.activeArea!.GetComponentInChildren<RaceGiftItem>()!, RaceItem.Gift);
        Assert.True(StepUntil(() => Popups.popupState == PopupState.Shown));
        Assert.Equal("700 points\nTo All.", PanelText(GiftPanel));
        Click(GiftPanel.Find<Button>(OverlayKeys.PopupAd)!.GameObject);
        Assert.True(StepUntil(() => Popups.popupState == PopupState.Hidden));

        Assert.Equal((before.Item1 + 700, before.Item2 + 700), (one.totalPointRP.Value, two.totalPointRP.Value));
        // One watched ad pays both users.
        Assert.Equal(1, Ads.Rewarded);
    }

    [Fact]
    public void Every_point_change_marks_the_record_so_that_a_pause_saves_what_the_round_earned()
    {
        StartRound(PlayerMode.Singleplayer, _ => { });
        var pause = Root.Resolve<IPublisher<OnPauseGame>>();
        // The first pause saves and clears the dirty mark left by the start, so the mark checked
        // later can come only from play after it.
        pause.Publish(new OnPauseGame());
        Assert.False(Record.isDirty);

        Collect(PlayerRole.UserSingle, Coin(10), RaceItem.Coin);
        var total = User(PlayerRole.UserSingle).totalPointRP.Value;
        Assert.True(Record.isDirty);
        pause.Publish(new OnPauseGame());

        // A second record under the same name loads what was stored, not what the running round
        // holds in memory.
        var saved = new ChaseCrossSceneData { Name = Record.Name };
        saved.Load();
        Assert.Equal(total, saved.totalPointByRole[PlayerRole.UserSingle]);
        Assert.Equal(1, saved.levelByRole[PlayerRole.UserSingle]);
    }

    [Fact]
    public void A_saved_total_over_the_threshold_gains_its_level_and_car_when_the_user_is_made()
    {
        // Calls Play directly, without StartRound: the level must be there as soon as the user
        // exists, before a pickup or the green light. 4000 is over 3500, hence level 2 and the
        // next threshold 8500.
        Play(PlayerMode.Singleplayer, r => r.totalPointByRole[PlayerRole.UserSingle] = 4000);
        var user = User(PlayerRole.UserSingle);

        Assert.Equal((2, 8500, 2), (user.curLevel, user.nextCarPointRP.Value, Record.levelByRole[PlayerRole.UserSingle]));
        Assert.True(StepUntil(() => user.carController!.data.carInfo.order == 1, 300));
        Assert.Equal(new CarInfo(CarType.Racing, 1), Record.userCarInfos[PlayerRole.UserSingle]);
    }
}
