/*
 * Drives the popup window through its whole life on a simulated clock: a flow is started with Run,
 * time is moved with Seconds or Step, and buttons are pressed between steps. Button presses end
 * the flow, after which the task completes and the interrupted game state comes back. Game time
 * stands still while a popup is up, so progress seen here can only come from unscaled time. Order
 * matters: the window needs about 0.8 s to open before a press counts, and about as long again to
 * close.
 */
using System.Numerics;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class PopupTests : OverlayTest
{
    private PopupService Popups => Root.Resolve<PopupService>();

    private ObjectContainer Panel(string key) => Overlay.popupContainer!.FindPanelContainer(key)!;

    private Button ButtonOf(string panel, string key) => Panel(panel).Find<Button>(key)!;

    /// <summary>
    /// Clicks through the event system and fails at once if the click returns null. Tests that call
    /// OnClick.Invoke instead bypass the event system and reach the button's listeners directly.
    /// </summary>
    private void Press(string panel, string key) => Assert.NotNull(UiEventSystem.Current.Click(ButtonOf(panel, key).GameObject));

    [Theory]
    [InlineData(GameState.Playing)]
    [InlineData(GameState.EndOfStage)]
    public void Next_closes_after_the_unscaled_sequence_and_the_interrupted_state_returns(GameState before)
    {
        States.SetState(before);
        var nexts = 0;
        var shown = Run(() => Popups.ShowLevelRewardAsync("120", "Point", () => nexts++, useADButton: false));

        Assert.Equal(GameState.Popup, States.GetCurrentState());
        Assert.Equal(0f, Host.Clock.TimeScale);
        Assert.False(ButtonOf("LevelReward", "Ad").GameObject.ActiveSelf);
        Assert.Equal("120", Panel("LevelReward").Find<TextLabel>("Value")!.Text);
        Seconds(0.8f);
        Assert.Equal(PopupState.Shown, Popups.popupState);
        Assert.Equal(PopupService.OpenSize, Overlay.popupContainer!.popupPanelRect!.SizeDelta);

        // Three presses must count once: two in the same frame, and a third 0.4 s into closing
        // that goes straight to the listeners. Closing is over after 0.4 + 0.45 = 0.85 s.
        Press("LevelReward", "Next");
        Press("LevelReward", "Next");
        Seconds(0.4f);
        ButtonOf("LevelReward", "Next").OnClick.Invoke();
        Assert.Equal(PopupState.Hiding, Popups.popupState);
        Seconds(0.45f);

        Assert.True(shown.IsCompletedSuccessfully);
        Assert.Equal(1, nexts);
        Assert.Equal(before, States.GetCurrentState());
        Assert.False(Overlay.popupContainer.popupPanelRect.GameObject.ActiveSelf);
    }

    [Fact]
    public void Presses_while_the_window_opens_count_for_nothing()
    {
        var closes = 0;
        var shown = Run(() => Popups.ShowAdRewardAsync("+50", null, () => closes++));
        Seconds(0.3f);
        // At 0.3 s the window is still opening. The press must be dropped, not queued: 0.6 s later
        // the popup is still Shown and its task pending.
        ButtonOf("AdReward", "Close").OnClick.Invoke();
        Seconds(0.6f);
        Assert.Equal(PopupState.Shown, Popups.popupState);
        Assert.Equal(0, closes);
        Assert.False(shown.IsCompleted);
    }

    [Fact]
    public void With_the_null_controller_the_ad_button_closes_the_popup_and_pays_nothing()
    {
        States.SetState(GameState.Playing);
        var paid = false;
        var shown = Run(() => Popups.ShowLevelRewardAsync("10", "Point", null, () => paid = true));
        Seconds(0.8f);
        Press("LevelReward", "Ad");
        Seconds(0.9f);

        Assert.True(shown.IsCompleted);
        Assert.False(paid);
        Assert.Equal(GameState.Playing, States.GetCurrentState());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_from_the_popup_returns_to_the_popup_then_to_the_state_before_and_pays_only_if_rewarded(bool rewarded)
    {
        // The fake SDK must be built in before the popup opens, so that the popup's ad button
        // reaches it.
        var sdk = new FakeAdSdk();
        Build(sdk);
        States.SetState(GameState.EndOfStage);
        var paid = 0;
        var shown = Run(() => Popups.ShowAdRewardAsync("+50", () => paid++));
        Seconds(0.8f);
        Press("AdReward", "Ad");
        Press("AdReward", "Ad");
        Assert.Equal(GameState.WatchingAd, States.GetCurrentState());
        // The popup stays Shown however long the ad runs; its flow waits for the ad's outcome.
        Seconds(2f);
        Assert.Equal(PopupState.Shown, Popups.popupState);

        // The reward arrives after the ad has closed and must still pay. Closing leads back to
        // Popup, not straight to EndOfStage, because the popup itself has yet to close.
        sdk.Rewarded.Close();
        if (rewarded)
        {
            sdk.Rewarded.Reward();
        }
        Assert.Equal(GameState.Popup, States.GetCurrentState());
        Assert.Equal(0f, Host.Clock.TimeScale);
        Seconds(0.9f);

        Assert.True(shown.IsCompleted);
        Assert.Equal(rewarded ? 1 : 0, paid);
        Assert.Equal(1f, Host.Clock.TimeScale);
        Assert.Equal(1, sdk.Rewarded.shows);
        Assert.Equal(GameState.EndOfStage, States.GetCurrentState());
    }

    [Fact]
    public void The_next_popup_replays_the_window_from_its_closed_size()
    {
        // The second pass matters: it opens a window that the first pass has already grown and
        // closed.
        for (var i = 0; i < 2; i++)
        {
            var shown = Run(() => Popups.ShowAdRewardAsync("+5", null));
            // The 40 units of slack leave room for one frame of growth, about 31 units.
            Assert.True(Vector2.Distance(PopupService.ClosedSize, Overlay.popupContainer!.popupPanelRect!.SizeDelta) < 40f);
            Seconds(0.8f);
            Press("AdReward", "Close");
            Seconds(0.9f);
            Assert.True(shown.IsCompleted);
        }
    }

    [Fact]
    public void The_window_grows_sideways_to_a_bar_pauses_then_grows_downwards_in_unscaled_time()
    {
        States.SetState(GameState.Playing);
        var window = Overlay.popupContainer!.popupPanelRect!;
        Run(() => Popups.ShowAdRewardAsync("+5", null));
        var shownAt = Host.Clock.UnscaledTime - Frame;

        void At(double seconds, float width, float height)
        {
            // Steps are counted from the start, not from the previous sample, so rounding does not
            // add up: going from 0.2 s to 0.45 s takes 15 frames.
            Step((int)Math.Round((shownAt + seconds - Host.Clock.UnscaledTime) * 60));
            // One frame of the 0.4 s and 0.3 s legs is 31 and 30 units.
            Assert.InRange(window.SizeDelta.X, width - 32f, width + 32f);
            Assert.InRange(window.SizeDelta.Y, height - 31f, height + 31f);
        }

        // Width runs from 0 to 750 in 0.4 s, so 0.2 s gives 375. After a pause until 0.5 s, height
        // runs from 165 to 700 in 0.3 s, so 0.65 s gives 165 + 267.5 = 432.5.
        At(0.2, 375f, 165f);
        At(0.45, 750f, 165f);
        At(0.65, 750f, 432.5f);
        At(0.85, 750f, 700f);
        Assert.Equal(0f, Host.Clock.TimeScale);
    }
}
