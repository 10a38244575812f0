/*
 * Checks action maps as a whole: enabling and disabling, composite bindings and lookups. RaceAsset
 * builds a fresh asset with three maps for each test, which enables a map, an action or the whole
 * asset, schedules key presses on numbered frames through Script, and steps the host before
 * reading values. Where Record is used, Events lists each phase change with its frame, as in
 * Started@1. An action reads its keys only on a step, so a value checked without one would be
 * stale.
 */
using System.Numerics;
using Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

public sealed class ActionMapTests : InputTest
{
    /// <summary>
    /// The three maps reuse action names on purpose: Steering is in all of them and Reset in two,
    /// which the lookup test relies on. PlayerSingle binds the arrows before the letters, and that
    /// order decides ties between them.
    /// </summary>
    private static InputActionAsset RaceAsset()
    {
        var asset = new InputActionAsset("Race");
        var one = asset.AddMap("PlayerOne");
        one.AddAction("Steering", InputActionType.Value).AddAxisComposite("<Keyboard>/#(A)", "<Keyboard>/#(D)");
        one.AddAction("Reset").AddBinding("<Keyboard>/#(R)");
        var two = asset.AddMap("PlayerTwo");
        two.AddAction("Steering", InputActionType.Value).AddAxisComposite("<Keyboard>/leftArrow", "<Keyboard>/rightArrow");
        two.AddAction("Reset").AddBinding("<Keyboard>/#(P)");
        var single = asset.AddMap("PlayerSingle");
        single.AddAction("Steering", InputActionType.Value)
            .AddAxisComposite("<Keyboard>/leftArrow", "<Keyboard>/rightArrow")
            .AddAxisComposite("<Keyboard>/a", "<Keyboard>/d");
        single.AddAction("Move", InputActionType.Value).AddVector2Composite("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        // The empty path leaves the negative side unbound, so the axis runs from 0 to 1.
        single.AddAction("NOS", InputActionType.Value).AddAxisComposite("", "<Keyboard>/leftShift");
        return asset;
    }

    [Fact]
    public void A_disabled_map_reads_zero_and_raises_nothing_while_the_other_map_drives()
    {
        var asset = RaceAsset();
        var one = asset.FindActionMap("PlayerOne", throwIfNotFound: true)!;
        var two = asset.FindAction("PlayerTwo/Steering", throwIfNotFound: true)!;
        Record(one["Steering"]);
        one.Enable();
        Script.Press(Key.RightArrow, 1);
        Script.Press(Key.D, 1);

        Step(2);

        Assert.Equal(1f, one["Steering"].ReadValue<float>());
        Assert.Equal(0f, two.ReadValue<float>());
        Assert.Equal(InputActionPhase.Disabled, two.Phase);
        Assert.True(one.Enabled);
        Assert.False(asset.FindActionMap("PlayerTwo")!.Enabled);

        // RightArrow has been held since frame 1. Enabling the map picks it up on the next step
        // without a new press.
        two.Map!.Enable();
        Step();
        Assert.Equal(1f, two.ReadValue<float>());
    }

    [Fact]
    public void Disabling_cancels_a_run_in_progress_and_the_asset_switches_every_map()
    {
        var asset = RaceAsset();
        var reset = asset.FindAction("PlayerOne/Reset")!;
        Record(reset);
        asset.Enable();
        Assert.All(asset.Maps, m => Assert.True(m.Enabled));
        Script.Press(Key.R, 1);
        Step(2);

        asset.Disable();

        // Disable raises the cancel at once, so it carries frame 2, the last one stepped, although
        // the key is still down.
        Assert.Equal(["Started@1", "Performed@1", "Canceled@2"], Events);
        Assert.False(reset.IsPressed());
        Assert.All(asset, a => Assert.Equal(InputActionPhase.Disabled, a.Phase));
        // The key stays held for three more frames, but a disabled action adds no events.
        Step(3);
        Assert.Equal(3, Events.Count);
    }

    [Fact]
    public void Handler_switching_its_map_off_stops_the_run_with_a_cancel()
    {
        var asset = RaceAsset();
        var map = asset.FindActionMap("PlayerOne")!;
        var reset = map["Reset"];
        Record(reset);
        // Switches the map off from inside the action's own event. The run must end there with a
        // cancel on the same frame, and Performed must not follow.
        reset.Started += _ => map.Disable();
        map.Enable();
        Script.Press(Key.R, 1);

        Step(3);

        Assert.Equal(["Started@1", "Canceled@1"], Events);
    }

    /// <summary>
    /// Opposite keys within a composite cancel out: A and D give -1 + 1 = 0. D with LeftArrow gives
    /// +1 from the letters and -1 from the arrows, equal in strength, so the arrows win as the
    /// earlier binding.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A, Key.D }, 0f)]
    [InlineData(new[] { Key.LeftArrow }, -1f)]
    [InlineData(new[] { Key.D, Key.LeftArrow }, -1f)] // the first of the equally strong bindings wins
    public void Single_player_steering_reads_either_composite(Key[] held, float expected)
    {
        var steering = RaceAsset().FindAction("PlayerSingle/Steering")!;
        steering.Enable();
        foreach (var key in held)
        {
            Script.Press(key, 1);
        }

        Step();

        Assert.Equal(expected, steering.ReadValue<float>());
    }

    [Fact]
    public void Vector2_composite_is_normalised_and_a_half_bound_axis_reads_its_key()
    {
        var single = RaceAsset().FindActionMap("PlayerSingle")!;
        single.Enable();
        Script.Press(Key.W, 1);
        Script.Press(Key.D, 1);
        Script.Press(Key.LeftShift, 1);

        Step();

        // W and D give (1, 1), whose length is about 1.414; normalising makes both parts about
        // 0.707 and the length 1. Equal X and Y show that neither direction was favoured.
        var move = single["Move"].ReadValue<Vector2>();
        Assert.Equal(1f, move.Length(), 5);
        Assert.Equal(move.X, move.Y, 5);
        Assert.Equal(1f, single["NOS"].ReadValue<float>());
    }

    [Fact]
    public void Lookups_and_duplicates()
    {
        var asset = RaceAsset();
        Assert.Null(asset.FindAction("PlayerOne/Nope"));
        // A bare action name is looked up through the maps in order, so the first map's Steering
        // is found although the other two have one as well.
        Assert.Same(asset.FindAction("PlayerOne/Steering"), asset.FindAction("Steering"));
        // A failed lookup returns null by default and throws only when the caller asks for it.
        Assert.Throws<KeyNotFoundException>(() => asset.FindActionMap("Nope", throwIfNotFound: true));
        Assert.Throws<ArgumentException>(() => asset.Maps[0].AddAction("Reset"));
        Assert.True(asset.Contains(asset.FindAction("PlayerTwo/Reset")!));
    }
}
