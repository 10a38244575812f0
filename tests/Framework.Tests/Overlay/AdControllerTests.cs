using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class AdControllerTests : OverlayTest
{
    private BaseADController Ads => Root.Resolve<BaseADController>();

    [Fact]
    public void The_null_controller_completes_at_the_next_frame_without_reward_or_state_change()
    {
        States.SetState(GameState.Playing);
        var rewarded = false;
        var task = Run(() => Ads.ShowRewardedAsync(() => rewarded = true));
        Assert.True(task.IsCompleted);
        Assert.False(rewarded);
        Assert.Equal(GameState.Playing, States.GetCurrentState());
    }

    [Theory]
    [InlineData(Platform.Android, "and-app", "and-rew")]
    [InlineData(Platform.IOS, "ios-app", "ios-rew")]
    public void Mediation_uses_the_keys_of_the_running_platform(Platform platform, string appKey, string rewardedUnit)
    {
        var sdk = new FakeAdSdk();
        Build(sdk, platform);

        Assert.Equal(appKey, sdk.initializedWith);
        Assert.Equal(rewardedUnit, sdk.Rewarded.unit);
        Assert.Contains("SDK Initialization Completed: fake-config", Logs.Messages);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_holds_watching_ad_and_pays_once_whether_the_reward_comes_before_or_after_the_close(bool rewardFirst)
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        States.SetState(GameState.Playing);
        var rewards = 0;
        var task = Run(() => Root.Resolve<BaseADController>().ShowRewardedAsync(() => rewards++));
        Assert.Equal(GameState.WatchingAd, States.GetCurrentState());
        Assert.Equal(0f, Host.Clock.TimeScale);
        Step(3);
        Assert.False(task.IsCompleted);

        if (rewardFirst)
        {
            sdk.Rewarded.Reward();
        }
        sdk.Rewarded.Close();
        Step();
        Assert.True(task.IsCompleted);
        sdk.Rewarded.Reward();
        sdk.Rewarded.Reward();

        Assert.Equal(1, rewards);
        Assert.Equal(GameState.Playing, States.GetCurrentState());
        Assert.Equal(2, sdk.Rewarded.loads);
    }

    [Fact]
    public void A_display_failure_ends_the_ad_without_reward_and_a_capped_placement_shows_nothing()
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        var ads = Root.Resolve<BaseADController>();
        var rewards = 0;
        ads.ShowRewarded(() => rewards++);
        sdk.Rewarded.FailDisplay();
        sdk.Rewarded.Reward();
        Assert.False(ads.isAdPlaying);

        sdk.cappedPlacements.Add("Shop");
        ads.ShowRewarded(() => rewards++, "Shop");
        Assert.False(ads.isAdPlaying);
        Assert.Equal(1, sdk.Rewarded.shows);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void An_ad_and_a_failing_rule_overlapping_end_in_the_state_before_both()
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        var rules = Root.Resolve<PlayRuleService>();
        States.SetState(GameState.Playing);
        rules.SetActivation<InternetRule>(true);

        Root.Resolve<BaseADController>().ShowRewarded(null);
        network.isInternetReachable = false;
        Seconds(1.1f);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());
        sdk.Rewarded.Close();
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());
        network.isInternetReachable = true;
        Seconds(1.1f);

        Assert.Equal(GameState.Playing, States.GetCurrentState());
        Assert.Equal(1f, Host.Clock.TimeScale);
    }

    [Fact]
    public void A_rule_failing_before_an_ad_is_restored_after_both()
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        var rules = Root.Resolve<PlayRuleService>();
        States.SetState(GameState.MainMenu);
        rules.SetActivation<PortraitRule>(true);
        screen.width = 2000;
        Seconds(1.1f);

        Root.Resolve<BaseADController>().ShowRewarded(null);
        screen.width = 500;
        Seconds(1.1f);
        sdk.Rewarded.Close();
        Seconds(1.1f);

        Assert.Equal(GameState.MainMenu, States.GetCurrentState());
    }

    [Fact]
    public void Gameplay_is_logged_only_after_the_first_input_of_a_playing_phase()
    {
        _ = Ads;
        States.SetState(GameState.Playing);
        Step(5);
        States.SetState(GameState.MainMenu);
        Assert.DoesNotContain(Logs.Messages, l => l.StartsWith("[GAMEPLAY]", StringComparison.Ordinal));

        for (var phase = 0; phase < 2; phase++)
        {
            States.SetState(GameState.Playing);
            input.Press(Key.Space);
            Step();
            input.Release(Key.Space);
            Step();
            States.SetState(GameState.Paused);
        }

        Assert.Equal(
            [BaseADController.GameplayStartedMessage, BaseADController.GameplayStoppedMessage, BaseADController.GameplayStartedMessage, BaseADController.GameplayStoppedMessage],
            Logs.Messages.Where(l => l.StartsWith("[GAMEPLAY]", StringComparison.Ordinal)));
    }
}
