/*
 * Checks the hold, click and conditional click bindings of a button by invoking its events
 * directly and stepping frames, without any pointer input. The constructor makes a new button for
 * each test, and counters in the bound actions show how often a binding acted.
 */
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Helpers;

public sealed class ButtonExtensionsTests : HostTest
{
    private readonly Button button;

    public ButtonExtensionsTests() => button = new GameObject("Gas").AddComponent<Button>();

    [Fact]
    public void A_held_button_acts_once_every_fixed_step_until_released()
    {
        var calls = 0;
        button.BindHoldAction(() => calls++);
        Step(2);
        Assert.Equal(0, calls);

        button.OnPressed.Invoke();
        // Each frame lasts 2/60 s and so holds two fixed steps: three frames give six calls, where
        // a per-frame action would give three.
        Step(3, delta: 2f / 60f);
        Assert.Equal(6, calls);
        // At time scale zero no fixed steps run, so the button acts no more although it is still
        // held.
        Host.Clock.TimeScale = 0f;
        Step(3);
        Assert.Equal(6, calls);
        Host.Clock.TimeScale = 1f;
        button.OnReleased.Invoke();
        Step(3);
        Assert.Equal(6, calls);

        // A second press without a release must not start a second hold: one step raises the count
        // to 7, not 8.
        button.OnPressed.Invoke();
        button.OnPressed.Invoke();
        Step();
        Assert.Equal(7, calls);
    }

    [Fact]
    public void Destroying_the_button_ends_a_hold_and_a_click_binding()
    {
        var holds = 0;
        var clicks = 0;
        button.BindHoldAction(() => holds++);
        button.BindClick(() => clicks++);
        button.OnPressed.Invoke();
        Step();
        button.GameObject.Destroy();
        Step(3);
        // The event object can still be invoked through the C# reference after the destroy, which
        // shows that the click binding itself is gone.
        button.OnClick.Invoke();

        Assert.Equal(1, holds);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_conditional_click_acts_only_while_its_condition_holds()
    {
        var allowed = false;
        var clicks = 0;
        // The condition is asked at each click, not when binding: the first click is refused, the
        // second counts, and the third comes after the binding was disposed.
        var binding = button.BindClickIf(() => allowed, () => clicks++);
        button.OnClick.Invoke();
        allowed = true;
        button.OnClick.Invoke();
        binding.Dispose();
        button.OnClick.Invoke();

        Assert.Equal(1, clicks);
    }
}
