/*
 * Tests the ad controller from the show call to the return of the earlier game state. Build picks
 * the controller: ADNullX without an SDK, ADMediationX over a FakeAdSdk. A test starts an ad,
 * plays the SDK's part by calling Close, Reward or FailDisplay on the fake, and then checks the
 * task, the state and the load counts. Later tests let ads overlap with failing play rules, which
 * also take over the game state, and check the gameplay log and disposal.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class AdControllerTests : OverlayTest
{
    private BaseADController Ads => Root.Resolve<BaseADController>();

    /// <summary>
    /// Reasons for which no ad can be shown; the theory expects the same outcome from all of them.
    /// </summary>
    public enum NoAd
    {
        NullController,
        NotReady,
        CappedPlacement,
        SdkFailed,
        PlatformWithoutKeys,
    }

    [Theory]
    [InlineData(NoAd.NullController)]
    [InlineData(NoAd.NotReady)]
    [InlineData(NoAd.CappedPlacement)]
    [InlineData(NoAd.SdkFailed)]
    [InlineData(NoAd.PlatformWithoutKeys)]
    public void Without_an_ad_to_show_an_awaited_ad_ends_at_the_next_frame_unpaid_and_the_state_stays(NoAd why)
    {
        // NullController passes no SDK, so Build registers ADNullX; the other cases get a fake,
        // which fails to initialise just for SdkFailed.
        var sdk = why == NoAd.NullController ? null : new FakeAdSdk { failure = why == NoAd.SdkFailed ? "no network" : null };
        Build(sdk, why == NoAd.PlatformWithoutKeys ? Platform.Windows : Platform.Android);
        string? placement = null;
        if (why == NoAd.NotReady)
        {
            sdk!.Rewarded.ready = false;
        }
        if (why == NoAd.CappedPlacement)
        {
            // The placement is named in this case alone; the others pass null.
            sdk!.cappedPlacements.Add(placement = "Shop");
        }
        var adsStarted = 0;
        using var _ = Root.Resolve<ISubscriber<OnAdStarted>>().Subscribe(_ => adsStarted++);
        States.SetState(GameState.Playing);
        var rewarded = false;

        // Run steps one frame, so a task that is complete here ended without waiting for an ad
        // callback.
        var task = Run(() => Ads.ShowRewardedAsync(() => rewarded = true, placement));

        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(rewarded);
        Assert.Equal(0, adsStarted);
        Assert.Equal(GameState.Playing, States.GetCurrentState());
        Assert.Equal(why == NoAd.SdkFailed, Logs.Errors.Contains("SDK Initialization Failed: no network"));
        // A null initializedWith means the SDK was not started at all. SdkFailed does not count,
        // because the fake records the key before it reports the failure.
        Assert.Equal(why == NoAd.PlatformWithoutKeys, sdk is not null && sdk.initializedWith is null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interstitial_holds_watching_ad_until_it_closes_or_fails_to_display(bool fails)
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        States.SetState(GameState.MainMenu);
        var task = Run(() => Ads.ShowInterstitialAsync());
        Assert.Equal(GameState.WatchingAd, States.GetCurrentState());
        Step(3);
        Assert.False(task.IsCompleted);

        if (fails)
        {
            sdk.Interstitial.FailDisplay();
        }
        else
        {
            sdk.Interstitial.Close();
        }
        // The state comes back inside the SDK callback, before a frame passes; the awaiting task
        // is checked only after the next step.
        Assert.Equal(GameState.MainMenu, States.GetCurrentState());
        Assert.False(Ads.isAdPlaying);
        Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1, sdk.Interstitial.shows);
        // One load readied the ad just shown and the second prepares the next, after a failed
        // display as well as after a close.
        Assert.Equal(2, sdk.Interstitial.loads);
        Assert.Equal(fails, Logs.Contains("Interstitial ad failed to display with ad info and error and-int + no fill"));
    }

    [Theory]
    [InlineData(Platform.Android, "and-app", "and-rew")]
    [InlineData(Platform.IOS, "ios-app", "ios-rew")]
    public void Mediation_uses_the_keys_of_the_running_platform(Platform platform, string appKey, string rewardedUnit)
    {
        var sdk = new FakeAdSdk();
        Build(sdk, platform);

        // The expected keys come from FakeAdSdk.Settings, which has a separate set for each of the
        // two platforms.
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
        // Watching an ad stops game time, so the awaited flow has to end without relying on scaled
        // time.
        Assert.Equal(0f, Host.Clock.TimeScale);
        Step(3);
        Assert.False(task.IsCompleted);

        // With rewardFirst the fake raises three rewards, one before the close and two after.
        // Without it both come after the close, and the first of them must still pay. Either way
        // the callback runs once.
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
    public void A_display_failure_ends_the_ad_unpaid_and_loads_the_next()
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        States.SetState(GameState.Playing);
        var rewards = 0;
        Ads.ShowRewarded(() => rewards++);
        sdk.Rewarded.FailDisplay();
        // A reward that arrives after the failed display must not pay, unlike one that arrives
        // after a normal close.
        sdk.Rewarded.Reward();

        Assert.False(Ads.isAdPlaying);
        Assert.Equal(GameState.Playing, States.GetCurrentState());
        Assert.Equal(0, rewards);
        Assert.Equal(2, sdk.Rewarded.loads);
    }

    [Fact]
    public void An_ad_and_a_failing_rule_overlapping_end_in_the_state_before_both()
    {
        var sdk = new FakeAdSdk();
        Build(sdk);
        var rules = Root.Resolve<PlayRuleService>();
        States.SetState(GameState.Playing);
        rules.SetActivation<InternetRule>(true);

        // The ad starts over Playing and the warning then starts over the ad. Closing the ad must
        // not end the warning, and the end of the warning must lead to Playing, not back to
        // WatchingAd.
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
        // The fake screen is 1920 high, so a width of 2000 breaks the portrait rule and 500
        // satisfies it again.
        screen.width = 2000;
        Seconds(1.1f);

        Root.Resolve<BaseADController>().ShowRewarded(null);
        // The rule recovers while the ad is still open, so the warning that the ad covered is out
        // of date by the time it closes.
        screen.width = 500;
        Seconds(1.1f);
        sdk.Rewarded.Close();
        Seconds(1.1f);

        Assert.Equal(GameState.MainMenu, States.GetCurrentState());
    }

    [Fact]
    public void Gameplay_is_logged_only_after_the_first_input_of_a_playing_phase()
    {
        // Resolves the controller before the first state change, so that it is there to see it.
        _ = Ads;
        States.SetState(GameState.Playing);
        Step(5);
        States.SetState(GameState.MainMenu);
        Assert.DoesNotContain(Logs.Messages, l => l.StartsWith("[GAMEPLAY]", StringComparison.Ordinal));

        for (var phase = 0; phase < 2; phase++)
        {
            States.SetState(GameState.Playing);
            Step(3);
            // Checked before this phase's key press: each earlier phase has logged a start and a
            // stop, so the count is 0 in the first round and 2 in the second.
            Assert.Equal(phase * 2, Logs.Messages.Count(l => l.StartsWith("[GAMEPLAY]", StringComparison.Ordinal)));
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

    [Fact]
    public void Disposing_the_controller_drops_its_subscriptions_but_leaves_its_token_running()
    {
        States.SetState(GameState.MainMenu);
        var token = Ads.token;
        var resumed = false;
        Run(async () =>
        {
            // The wait ignores the time scale, so the game state cannot hold it up.
            await token.WaitForSeconds(0.5f, ignoreTimeScale: true);
            resumed = true;
        });
        Ads.Dispose();
        // Three frames are 0.05 seconds, well short of the half second, so the wait is still
        // pending after the dispose and finishes in the step below.
        Step(3);

        Assert.False(token.IsCancellationRequested);
        Assert.False(resumed);
        Seconds(0.5f);
        Assert.True(resumed);

        // Entering Playing and pressing a key would log a gameplay start if the controller were
        // still subscribed.
        States.SetState(GameState.Playing);
        input.Press(Key.Space);
        Step(2);
        Assert.DoesNotContain(BaseADController.GameplayStartedMessage, Logs.Messages);
    }
}
