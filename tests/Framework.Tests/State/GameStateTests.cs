/*
 * Checks the game state service together with the input manager that follows it, both resolved
 * from one root scope with a message broker. Setting a state drives time scale and audio volume
 * and publishes a change; ad messages and Hold put a temporary state on top, which Release or the
 * end of the ad takes away again. Two recording input assets write to one shared list, so tests
 * can check the order of calls across both.
 */
using Quorvex.Engine.Input;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex.Framework.Tests.State;

public sealed class GameStateTests : HostTest
{
    /// <summary>
    /// Notes its name with "on" or "off" instead of touching real input.
    /// </summary>
    private sealed class RecordingAsset(string name, List<string> calls) : IInputActionAsset
    {
        public void Enable() => calls.Add(name + " on");

        public void Disable() => calls.Add(name + " off");
    }

    private readonly List<string> calls = [];
    private readonly Scope root;

    public GameStateTests()
    {
        var defaults = new DefaultAssetContainer { inputActionAsset = new RecordingAsset("default", calls) };
        var game = new GameAssetContainer { inputActionAsset = new RecordingAsset("game", calls) };
        root = Scope.CreateRoot(b =>
        {
            b.RegisterMessageBroker();
            b.RegisterInstance(defaults).AsSelf();
            b.RegisterInstance(game).AsSelf();
            b.RegisterEntryPoint<GameStateService>().AsSelf();
            b.RegisterEntryPoint<InputManager>().AsSelf();
        });
    }

    private GameStateService States => root.Resolve<GameStateService>();

    /// <summary>
    /// Ends the scope and its services before the base class is disposed.
    /// </summary>
    public override void Dispose()
    {
        root.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(GameState.None, 1f)]
    [InlineData(GameState.Paused, 0f)]
    [InlineData(GameState.PreparingToPlay, 1f)]
    [InlineData(GameState.EndOfStage, 1f)]
    [InlineData(GameState.MainMenu, 1f)]
    [InlineData(GameState.Playing, 1f)]
    [InlineData(GameState.Loading, 1f)]
    [InlineData(GameState.WatchingAd, 0f)]
    [InlineData(GameState.WarningRule, 0f)]
    [InlineData(GameState.Popup, 0f)]
    [InlineData(GameState.Tutorial, 0f)]
    public void Each_state_sets_time_scale_and_listener_volume(GameState state, float factor)
    {
        // Starts from a different state, since setting the current one again does nothing. None
        // comes from Paused, so its factor must rise from 0 to 1. For MainMenu the second call is
        // the repeat, and the checks see the effect of the first.
        States.SetState(state == GameState.None ? GameState.Paused : GameState.MainMenu);
        States.SetState(state);

        Assert.Equal(factor, Host.Clock.TimeScale);
        Assert.Equal(factor, Engine.Audio.AudioListener.Volume);
        Assert.Equal("<color=green>SetState:</color> " + state, Logs.Messages.Last());
    }

    [Fact]
    public void Setting_the_current_state_again_does_nothing_and_revert_toggles()
    {
        var published = 0;
        using var _ = root.Resolve<ISubscriber<OnChangeGameState>>().Subscribe(_ => published++);
        States.SetState(GameState.MainMenu);
        States.SetState(GameState.Playing);
        States.SetState(GameState.Playing);

        // Two changes are published for three calls. Reverting swaps the current and previous
        // states, so a second revert leads back to Playing.
        Assert.Equal(2, published);
        States.RevertToPreState();
        Assert.Equal(GameState.MainMenu, States.GetCurrentState());
        States.RevertToPreState();
        Assert.Equal(GameState.Playing, States.GetCurrentState());
    }

    [Fact]
    public void Ads_switch_every_input_off_and_back_on_after_the_state_returns()
    {
        States.SetState(GameState.Playing);
        // Drops the calls caused by entering Playing, leaving only those of the ad.
        calls.Clear();

        root.Resolve<IPublisher<OnAdStarted>>().Publish(new OnAdStarted());
        Assert.Equal(GameState.WatchingAd, States.GetCurrentState());
        Assert.Equal(0f, Host.Clock.TimeScale);
        root.Resolve<IPublisher<OnAdFinished>>().Publish(new OnAdFinished());

        Assert.Equal(GameState.Playing, States.GetCurrentState());
        // The comparison is exact, so order and repeats count: the game asset is switched twice in
        // each direction, around the default one.
        Assert.Equal(["game off", "default off", "game off", "game on", "default on", "game on"], calls);
    }

    [Theory]
    [InlineData(GameState.MainMenu, "game off")]
    [InlineData(GameState.EndOfStage, "game off")]
    [InlineData(GameState.Playing, "game on")]
    public void After_an_ad_the_game_inputs_follow_the_state_they_return_to(GameState before, string lastGameCall)
    {
        States.SetState(before);
        calls.Clear();
        root.Resolve<IPublisher<OnAdStarted>>().Publish(new OnAdStarted());
        root.Resolve<IPublisher<OnAdFinished>>().Publish(new OnAdFinished());

        Assert.Equal(before, States.GetCurrentState());
        Assert.Contains("default on", calls);
        // Game inputs may be switched several times on the way back, so only the last call tells
        // whether they end up on. Of these three states, only Playing leaves them on.
        Assert.Equal(lastGameCall, calls.FindLast(c => c.StartsWith("game", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hold_released_under_a_later_hold_hands_its_state_on()
    {
        States.SetState(GameState.Playing);
        var popup = States.Hold(GameState.Popup);
        var warning = States.Hold(GameState.WarningRule);

        // The popup hold lies under the warning, so releasing it must not change the current
        // state. The warning then inherits Playing as the state to return to, in place of Popup.
        // Releasing the popup a second time does nothing.
        States.Release(popup);
        Assert.Equal(GameState.WarningRule, States.GetCurrentState());
        States.Release(popup);
        States.Release(warning);

        Assert.Equal(GameState.Playing, States.GetCurrentState());
        Assert.Equal(1f, Host.Clock.TimeScale);
    }

    [Fact]
    public void A_state_set_over_a_hold_stays_when_the_hold_ends_and_the_next_ad_holds_again()
    {
        States.SetState(GameState.Playing);
        var popup = States.Hold(GameState.Popup);
        // An explicit SetState outranks the hold: releasing the popup afterwards must not bring
        // Playing back.
        States.SetState(GameState.MainMenu);

        States.Release(popup);
        Assert.Equal(GameState.MainMenu, States.GetCurrentState());

        root.Resolve<IPublisher<OnAdStarted>>().Publish(new OnAdStarted());
        // The same rule during an ad: the state set meanwhile survives the ad's end. The next ad
        // must still take a fresh hold and return to EndOfStage, so nothing may linger from the
        // overridden one.
        States.SetState(GameState.EndOfStage);
        root.Resolve<IPublisher<OnAdFinished>>().Publish(new OnAdFinished());
        Assert.Equal(GameState.EndOfStage, States.GetCurrentState());
        root.Resolve<IPublisher<OnAdStarted>>().Publish(new OnAdStarted());
        Assert.Equal(GameState.WatchingAd, States.GetCurrentState());
        root.Resolve<IPublisher<OnAdFinished>>().Publish(new OnAdFinished());
        Assert.Equal(GameState.EndOfStage, States.GetCurrentState());
    }
}
