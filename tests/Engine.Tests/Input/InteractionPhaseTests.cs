/*
 * Checks which phases an action raises, and on which frame, by scripting key presses against the
 * host's frame count. Each test builds an action, enables it, scripts the keys and steps the host.
 * The first three compare the callback log that Record fills in Events, while the last polls the
 * action after each step instead.
 */
using Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

public sealed class InteractionPhaseTests : InputTest
{
    // Space goes down at frame 2 and stays down for the given frames; at 60 fps 0.5 s is 30 frames, 0.2 s is 12.
    [Theory]
    [InlineData("default", 5, "Started@2 Performed@2 Canceled@7")]
    [InlineData("hold", 10, "Started@2 Canceled@12")]
    [InlineData("hold", 40, "Started@2 Performed@32 Canceled@42")]
    [InlineData("tap", 5, "Started@2 Performed@7")]
    [InlineData("tap", 20, "Started@2 Canceled@14")]
    [InlineData("press", 5, "Started@2 Performed@2 Canceled@7")]
    [InlineData("release", 5, "Started@2 Performed@7")]
    [InlineData("pressAndRelease", 5, "Started@2 Performed@2 Performed@7")]
    public void Phases_follow_the_interaction(string interaction, int heldFrames, string expected)
    {
        var action = new InputAction("Fire").AddBinding("<Keyboard>/space");
        // "default" falls to the null arm, so that case runs the action with no interaction added.
        InputInteraction? made = interaction switch
        {
            "hold" => new HoldInteraction { Duration = 0.5f },
            "tap" => new TapInteraction { Duration = 0.2f },
            "press" => new PressInteraction(),
            "release" => new PressInteraction { Behavior = PressBehavior.ReleaseOnly },
            "pressAndRelease" => new PressInteraction { Behavior = PressBehavior.PressAndRelease },
            _ => null,
        };
        if (made is not null)
        {
            action.WithInteraction(made);
        }
        Record(action);
        action.Enable();
        Script.Hold(Key.Space, 2, heldFrames);

        // Sixty steps outlast the longest case, whose key is released at frame 2 + 40 = 42.
        Step(60);

        Assert.Equal(expected, string.Join(' ', Events));
    }

    /// <summary>
    /// Both interactions watch one key and report in the order they were added. Held for 40 frames,
    /// the press performs at once on frame 2, the hold at 2 + 30 = 32, and the release at 42
    /// cancels both. Held for 5, the hold is canceled at 7 without performing.
    /// </summary>
    [Theory]
    [InlineData(5, "Press:Started@2 Press:Performed@2 Hold:Started@2 Press:Canceled@7 Hold:Canceled@7")]
    [InlineData(40, "Press:Started@2 Press:Performed@2 Hold:Started@2 Hold:Performed@32 Press:Canceled@42 Hold:Canceled@42")]
    public void Press_and_hold_on_one_key_report_their_own_interaction(int heldFrames, string expected)
    {
        var coin = new InputAction("Left").AddBinding("<Keyboard>/1")
            .WithInteraction(new PressInteraction())
            .WithInteraction(new HoldInteraction { Duration = 0.5f });
        Record(coin, c => $"{c.Interaction!.GetType().Name.Replace("Interaction", "")}:{c.Phase}@{Host.Clock.FrameCount}");
        coin.Enable();
        Script.Hold(Key.Digit1, 2, heldFrames);

        Step(60);

        Assert.Equal(expected, string.Join(' ', Events));
    }

    /// <summary>
    /// The axis is D minus A. D alone gives 1, both keys together give 0 and so cancel, and letting
    /// go of D leaves -1, which starts the action afresh. Releasing A returns it to 0 and cancels
    /// again.
    /// </summary>
    [Fact]
    public void Value_action_performs_on_each_change_and_cancels_at_zero()
    {
        var steer = new InputAction("Steering", InputActionType.Value).AddAxisComposite("<Keyboard>/a", "<Keyboard>/d");
        Record(steer, c => $"{c.Phase}:{c.ReadValue<float>()}");
        steer.Enable();
        Script.Press(Key.D, 2);
        Script.Press(Key.A, 3);
        Script.Release(Key.D, 4);
        Script.Release(Key.A, 5);

        Step(6);

        Assert.Equal("Started:1 Performed:1 Canceled:0 Started:-1 Performed:-1 Canceled:0", string.Join(' ', Events));
    }

    [Fact]
    public void Polling_sees_press_release_and_perform_on_their_frame_only()
    {
        var reset = new InputAction("Reset").AddBinding("<Keyboard>/r");
        reset.Enable();
        Script.Hold(Key.R, 2, 3);
        var seen = new List<string>();
        for (var frame = 1; frame <= 6; frame++)
        {
            Step();
            // D is pressed, P performed, h held and U released. The key is down on frames 2 to 4
            // and up on 5, so the one-frame flags show only in the second and fifth entries.
            seen.Add($"{(reset.WasPressedThisFrame() ? "D" : "")}{(reset.WasPerformedThisFrame() ? "P" : "")}{(reset.IsPressed() ? "h" : "")}{(reset.WasReleasedThisFrame() ? "U" : "")}");
        }

        Assert.Equal(["", "DPh", "h", "h", "U", ""], seen);
    }
}
