/*
 * Wears the snake out, then plays through what the game-over menu can do: let the timer end,
 * revive, give up, or go on to the end of the level. Most tests start with UseTheSnakeUp, which
 * returns once the snake has stopped, and then click offers or step time on. They keep the menu
 * they began with, because a reload puts another one in GameManager.menu; that change is the sign
 * that the scene has opened again. Diamonds and flags that a test needs from the start go into
 * Store before the boot.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Snake.Tests.Play;

/// <summary>The game-over menu: its timer, the revive offers with their prices and free use, giving up and the reload.</summary>
public sealed class GameOverTests : SnakeTest
{
    /// <summary>Starts the run and wears the snake out on a ring of strong blocks in front of it.</summary>
    private void UseTheSnakeUp(bool nearGoal = false)
    {
        Boot();
        PressSpace();
        if (nearGoal)
        {
            // Leaves 0.05 to the goal, so a revived snake reaches it soon after it runs on.
            LevelDesign.reachedDist = GameManager.levelDesign.goalDistance - 0.05f;
        }
        var ring = GameManager.barriersPooling.Transform.GetChild(0);
        ring.Position = new Vector3(0f, 0f, 3f);
        ring.LocalRotation = Rotation.Euler(0f, 0f, 18f);
        for (var i = 0; i < 10; i++)
        {
            ring.GetChild(i).GameObject.SetActive(true);
            ring.GetChild(10).GetChild(i).GameObject.SetActive(false);
            var block = ring.GetChild(i).GameObject.GetComponent<BarrierDestroy>()!;
            // The four health values are set alike before SetProps, and all ten blocks get the
            // same 400, so it makes no difference which block the head meets.
            block.barrierHealth = block.startHealthOfBarrier = block.lowestHealthInCircle = block.heighestHealthInCircle = 400;
            block.SetProps();
        }
        // Callers can count on the stopped snake from here; after 600 steps without it the wait
        // gives up.
        StepUntil(() => ColliderDetect.isSnakeStopping, 600, "the snake is used up");
    }

    private static Transform OfferButton(GameObject panel, string name) => panel.Transform.Find(name)!;

    [Fact]
    public void The_timer_counts_eight_seconds_down_then_the_best_distance_is_kept_and_the_scene_opens_again()
    {
        UseTheSnakeUp();
        var menu = GameManager.menu;
        Assert.True(menu.goPanel!.ActiveSelf);
        Assert.Contains("Started Sequence", Logs.Messages);
        // The distance is static, so it is read before the reload, to be compared with the stored
        // best afterwards.
        var run = LevelDesign.reachedDist;
        // 270 steps at 60 a second are 4.5 s of the eight.
        Step(60 * 4 + 30);
        // 3.5 s left shows as 4, the radial fill at 3.5 / 8.
        Assert.Equal("4", menu.goTimerNumber!.Text);
        // Compared at one decimal: 3.5 * 0.125 = 0.4375 rounds to 0.4, which leaves room for a few
        // frames either way.
        Assert.Equal(3.5f * 0.125f, menu.goTimerImage!.FillAmount, 1);
        // The rest of the timer, the end title's 1.5 s and the close.
        StepUntil(() => GameManager.menu != menu, 60 * 7, "the scene opens again");
        Step(2);
        Assert.Equal(run, Store.GetFloat(SnakeKeys.HighestDistOf(1)), 4);
        Assert.False(GameManager.menu.goPanel!.ActiveSelf);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(5, true)]
    public void The_offers_show_the_level_prices_or_get_free_when_the_diamonds_fall_short(int diamonds, bool superFree)
    {
        // The count and the flag that start values are already set go in together before the boot,
        // so this count is the one the menu sees. Tests that leave the flag out start with 50
        // diamonds.
        Store.SetInt(SnakeKeys.Diamond, diamonds);
        PreferencesX.SetBool(SnakeKeys.IsSetStartValues, true);
        UseTheSnakeUp();
        var menu = GameManager.menu;
        // Level 1: a revive costs 0 + 4 diamonds, a super revive 0 + 7.
        var revive = OfferButton(menu.goRevivePanel!, "RButton");
        var super = OfferButton(menu.goSuperRevivePanel!, "SRButton");
        Assert.Equal("4", revive.Find("DiamondCount")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal("7", super.Find("DiamondCount")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.False(revive.Find("GetFree")!.GameObject.ActiveSelf);
        // Five diamonds cover the revive at 4 but not the super revive at 7, so only the super one
        // turns free. With 50 both keep their prices.
        Assert.Equal(superFree, super.Find("GetFree")!.GameObject.ActiveSelf);
        Assert.Equal(!superFree, super.Find("DiamondImage")!.GameObject.ActiveSelf);
        Assert.Equal(diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.goDiamondCount!.Text);
    }

    [Fact]
    public void A_paid_revive_takes_its_price_raises_the_next_one_and_the_snake_runs_on()
    {
        UseTheSnakeUp();
        var menu = GameManager.menu;
        // One second of the eight goes by before the click, so the timer is still running.
        Step(60);
        Assert.NotNull(UiEventSystem.Current.Click(OfferButton(menu.goRevivePanel!, "RButton").GameObject));
        Step(60);
        // The price shown was 4, so 46 are left, and the next revive then costs 8.
        Assert.Equal(50 - 4, Store.GetInt(SnakeKeys.Diamond));
        Assert.False(ColliderDetect.isSnakeStopping);
        Assert.True(SnakeMovement.snakeSize > 0);
        Assert.Equal(8, menu.RevDiaCount);
        Assert.False(menu.goPanel!.ActiveSelf);
        // The same menu object shows that the run went on without a reload.
        Assert.Same(menu, GameManager.menu);
    }

    [Theory]
    [InlineData("RButton")]
    [InlineData("SRButton")]
    public void An_offer_clicked_after_the_timer_has_run_out_charges_nothing_and_the_scene_opens_again(string button)
    {
        UseTheSnakeUp();
        var menu = GameManager.menu;
        var panel = button == "RButton" ? menu.goRevivePanel! : menu.goSuperRevivePanel!;
        // Nine seconds of steps leave one to spare over the eight of the timer.
        StepUntil(() => menu.goTimerNumber!.Text == "0", 60 * 9, "the timer runs out");
        // Ten frames into the close, while the offers shrink away.
        Step(10);
        // The click's result is not checked: whether or not the button still takes it, the count,
        // the free flags and the stopped snake must stay as they are.
        UiEventSystem.Current.Click(OfferButton(panel, button).GameObject);
        Step(5);
        Assert.Equal(50, Store.GetInt(SnakeKeys.Diamond));
        Assert.False(menu.isUsedFreeRev || menu.isUsedFreeSuperRev);
        Assert.True(ColliderDetect.isSnakeStopping);
        StepUntil(() => GameManager.menu != menu, 60 * 3, "the scene opens again");
        Step(2);
        // The stored count is read again after the reload, so a late charge during the close would
        // show here too.
        Assert.Equal(50, Store.GetInt(SnakeKeys.Diamond));
    }

    [Fact]
    public void Without_diamonds_one_revive_is_free_and_the_next_is_refused_so_the_count_never_goes_below_zero()
    {
        Store.SetInt(SnakeKeys.Diamond, 0);
        PreferencesX.SetBool(SnakeKeys.IsSetStartValues, true);
        UseTheSnakeUp();
        var menu = GameManager.menu;
        Step(60);
        // Zero diamonds are less than the price of 4, so this click uses the free revive and the
        // count stays at 0.
        UiEventSystem.Current.Click(OfferButton(menu.goRevivePanel!, "RButton").GameObject);
        Step(30);
        Assert.True(menu.isUsedFreeRev);
        Assert.False(ColliderDetect.isSnakeStopping);
        Assert.Equal(0, Store.GetInt(SnakeKeys.Diamond));

        StepUntil(() => ColliderDetect.isSnakeStopping, 600, "the snake is used up again");
        Step(60);
        // With the free use spent the price is shown again although it can't be paid, and the
        // second click leaves the snake stopped.
        Assert.True(OfferButton(menu.goRevivePanel!, "RButton").Find("DiamondCount")!.GameObject.ActiveSelf);
        UiEventSystem.Current.Click(OfferButton(menu.goRevivePanel!, "RButton").GameObject);
        Step(30);
        Assert.True(ColliderDetect.isSnakeStopping);
        Assert.Equal(0, Store.GetInt(SnakeKeys.Diamond));
    }

    [Fact]
    public void Giving_up_closes_the_menu_at_once_and_opens_the_scene_again()
    {
        UseTheSnakeUp();
        var menu = GameManager.menu;
        Step(60);
        UiEventSystem.Current.Click(menu.goFinishItBttn!.GameObject);
        // About seven seconds of the timer are left, so a reload within 60 steps can't have waited
        // for it.
        StepUntil(() => GameManager.menu != menu, 60, "the scene opens again within a second");
        Assert.True(Menu.isPlayableGOSound || GameManager.menu.IsAlive);
    }

    [Fact]
    public void A_revived_run_that_goes_on_to_finish_its_level_ends_in_the_voxel_scene_and_keeps_no_best_under_the_next_level()
    {
        // Stored before UseTheSnakeUp boots the scene, so that the run starts with the larger
        // snake size.
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.SnakeSize, 80f);
        UseTheSnakeUp(nearGoal: true);
        var menu = GameManager.menu;
        Step(60);
        UiEventSystem.Current.Click(OfferButton(menu.goRevivePanel!, "RButton").GameObject);
        var pilot = new Autopilot(Keys);
        var scene = Host.Scenes.ActiveScene;
        // Runs for at most 3600 frames, a minute of play, and ends as soon as another scene is
        // active.
        for (var frame = 0; frame < 60 * 60 && Host.Scenes.ActiveScene == scene; frame++)
        {
            // The autopilot steers only while the snake runs; steps go on without it after the
            // snake stops, so the level can close.
            if (!ColliderDetect.isSnakeStopping)
            {
                pilot.Drive();
            }
            Step();
        }
        pilot.Release();
        Assert.Equal("VoxelScene", Host.Scenes.ActiveScene.Name);
        // Level 1 finished: the next level is stored, with the goal distance of level 2 (1.8) added to the total.
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        Assert.Equal(1.8f, Store.GetFloat(SnakeKeys.TotalDistance), 3);
        // The best distance is keyed by level number, and level 2 has not been played, so nothing
        // may be stored under it.
        Assert.False(Store.Has(SnakeKeys.HighestDistOf(2)));
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData(0, "VoxelScene")]
    [InlineData(10, "SpirelScene")]
    public void After_the_bonus_run_the_used_up_snake_ends_the_level_without_the_timer(int ownedBalloons, string next)
    {
        // The voxel scene follows a finished level only while an animal is unfinished.
        Store.SetInt(SnakeKeys.OwnedBalloons, ownedBalloons);
        Boot();
        PressSpace();
        var level = GameManager.levelDesign;
        // Goal and bonus are passed one after the other with two frames between, so each is
        // noticed in its turn before the snake is used up.
        LevelDesign.reachedDist = level.goalDistance + 0.01f;
        Step(2);
        LevelDesign.reachedDist = level.goalDistance + level.bonusDistance + 0.01f;
        Step(2);
        var menu = GameManager.menu;
        var scene = Host.Scenes.ActiveScene;
        // One ball less one leaves 0, so this single call uses the snake up without a barrier.
        SnakeMovement.snakeSize = 1;
        GameManager.snakeMovement.decreaseBodyAmount = 1;
        GameManager.snakeMovement.DecreaseBodyOfSnake();
        // No timer tween means the eight-second countdown was not started.
        Assert.Null(menu.timerTween);
        // The name alone is not enough: the next scene may be SpirelScene again, so it also has to
        // be another scene object than the one the run was in.
        StepUntil(() => Host.Scenes.ActiveScene != scene && Host.Scenes.ActiveScene.Name == next, 60, "the next scene opens after the level");
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
    }
}
