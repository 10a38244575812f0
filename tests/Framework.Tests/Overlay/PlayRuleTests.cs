/*
 * Tests how PlayRuleService watches the active rules and holds the game in WarningRule while one
 * fails. The service checks once per second of unscaled time, so most tests activate a rule,
 * change the fake screen or network and then step about a second. Switching rules off acts at
 * once, without waiting for a check. The remaining tests cover which state comes back when another
 * state or an ad gets in between.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class PlayRuleTests : OverlayTest
{
    private PlayRuleService Rules => Root.Resolve<PlayRuleService>();

    /// <summary>
    /// Each rule has a panel named after its type under the container, so a new rule needs a panel
    /// of that name for this lookup.
    /// </summary>
    private bool PanelShown<T>() where T : IPlayRule =>
        Overlay.playRuleContainer!.Find<Engine.GameObject>(typeof(T).Name)!.ActiveSelf;

    /// <summary>
    /// A square screen fails too, so the height has to be greater than the width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1000, 1000, false)]
    public void The_portrait_rule_passes_only_upright(int width, int height, bool passes)
    {
        screen.width = width;
        screen.height = height;
        Assert.Equal(passes, Root.Resolve<IEnumerable<IPlayRule>>().OfType<PortraitRule>().Single().IsPassed());
    }

    [Fact]
    public void A_turned_screen_warns_within_a_second_and_turning_back_restores_the_state()
    {
        States.SetState(GameState.Playing);
        Rules.SetActivation<PortraitRule>(true);
        // Long enough for at least one check, which shows that an active rule that passes leaves
        // the state alone.
        Seconds(1.1f);
        Assert.Equal(GameState.Playing, States.GetCurrentState());

        screen.width = 2400;
        Seconds(1f);
        Assert.True(PanelShown<PortraitRule>());
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());
        Assert.Equal(0f, Host.Clock.TimeScale);

        screen.width = 1000;
        Seconds(1f);
        Assert.False(PanelShown<PortraitRule>());
        Assert.Equal(GameState.Playing, States.GetCurrentState());
    }

    [Fact]
    public void Both_rules_failing_show_both_panels_and_the_warning_lasts_until_both_pass()
    {
        States.SetState(GameState.EndOfStage);
        Rules.SetActivation<PortraitRule>(true);
        Rules.SetActivation<InternetRule>(true);
        screen.width = 3000;
        network.isInternetReachable = false;
        Seconds(1f);
        Assert.True(PanelShown<PortraitRule>() && PanelShown<InternetRule>());

        // Portrait passes again, but the network is still down, so one panel goes and the warning
        // stays.
        screen.width = 500;
        Seconds(1f);
        Assert.False(PanelShown<PortraitRule>());
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());

        // No time passes between this call and the checks below: turning off the last failing rule
        // hides its panel and restores the state by itself.
        Rules.SetActivation<InternetRule>(false);
        Assert.False(PanelShown<InternetRule>());
        Assert.Equal(GameState.EndOfStage, States.GetCurrentState());
    }

    [Fact]
    public void Disabling_every_rule_ends_the_warning_at_once_and_an_unknown_rule_type_changes_nothing()
    {
        States.SetState(GameState.Playing);
        Rules.SetActivation<InternetRule>(true);
        network.isInternetReachable = false;
        Seconds(1f);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());

        Rules.DisableAllRules();
        Assert.Equal(GameState.Playing, States.GetCurrentState());
        Assert.False(PanelShown<InternetRule>());
        // Besides being inactive, each rule is reset to having passed, so no old failure is left
        // behind.
        Assert.All(Rules.rules, r => Assert.True(!r.isActive && r.lastSituation));

        // A type that is not a rule is ignored without an exception.
        Rules.SetActivation(typeof(string), true);
        Seconds(1f);
        Assert.All(Rules.rules, r => Assert.False(r.isActive));
        Assert.Equal(GameState.Playing, States.GetCurrentState());
    }

    [Fact]
    public void The_check_runs_every_second_of_unscaled_time_while_game_time_stands_still()
    {
        // Builds the scope before any frame is stepped, so the frame counts below start together
        // with the service's timer.
        _ = Rules;
        States.SetState(GameState.Paused);
        Assert.Equal(0f, Host.Clock.TimeScale);
        Rules.SetActivation<PortraitRule>(true);
        screen.width = 2400;

        // 57 frames are too few for the first check and 63 are enough. The second check is
        // likewise still to come at 114 frames and done by 120.
        Seconds(0.95f);
        Assert.Equal(GameState.Paused, States.GetCurrentState());
        Seconds(0.1f);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());

        screen.width = 1000;
        Seconds(0.85f);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());
        Seconds(0.1f);
        Assert.Equal(GameState.Paused, States.GetCurrentState());
    }

    [Fact]
    public void A_rule_that_keeps_failing_takes_the_game_back_after_another_state_is_set()
    {
        States.SetState(GameState.Playing);
        Rules.SetActivation<PortraitRule>(true);
        screen.width = 2400;
        Seconds(1f);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());

        // The rule still fails, so the next check takes the game back to the warning, and MainMenu
        // replaces Playing as the state to return to.
        States.SetState(GameState.MainMenu);
        Seconds(1f);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());
        Assert.Equal(0f, Host.Clock.TimeScale);

        screen.width = 1000;
        Seconds(1f);
        Assert.Equal(GameState.MainMenu, States.GetCurrentState());
    }

    [Fact]
    public void The_end_of_a_warning_leaves_a_state_set_since_alone()
    {
        States.SetState(GameState.Playing);
        Rules.SetActivation<PortraitRule>(true);
        screen.width = 2400;
        Seconds(1f);

        // Set between two checks, and the screen is turned back before the next one. The warning
        // is therefore not raised again, and its end must not bring Playing back over the newer
        // state.
        States.SetState(GameState.EndOfStage);
        screen.width = 1000;
        Seconds(1f);

        Assert.Equal(GameState.EndOfStage, States.GetCurrentState());
        Assert.False(PanelShown<PortraitRule>());
    }

    [Fact]
    public void An_ad_over_a_warning_hands_the_warning_back_and_the_state_before_both_returns()
    {
        States.SetState(GameState.Playing);
        Rules.SetActivation<InternetRule>(true);
        network.isInternetReachable = false;
        Seconds(1f);

        // Published directly, because the controller in this scope is ADNullX and shows no ad.
        Publish(new OnAdStarted());
        // The rule goes on failing for a full second, yet it does not take the state from the ad,
        // as it would from MainMenu.
        Seconds(1f);
        Assert.Equal(GameState.WatchingAd, States.GetCurrentState());
        // The warning is back as soon as the message is handled, with no frame in between.
        Publish(new OnAdFinished());
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());

        network.isInternetReachable = true;
        Seconds(1f);
        Assert.Equal(GameState.Playing, States.GetCurrentState());
    }
}
