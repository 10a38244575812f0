/*
 * Checks how touches on the on-screen controls become throttle, steer and boost values, and which
 * controls each layout shows. Hold, Move and Lift edit one list of fingers and pass it to the
 * scripted input source; the next Step lets the controls read it and write their levels to the
 * shared static input record. Layout and player changes also need a frame or two to show, which is
 * why the tests step between a change and its check.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.UI;

/// <summary>The on-screen controls as built for the sandbox, pressed by scripted fingers through the canvas.</summary>
public sealed class MobileButtonsTests : VehicleTest
{
    // The settings' button response: rises 3 and falls 5 per second.
    private const float Sensitivity = 3f;
    private const float Gravity = 5f;

    private readonly ScriptedInputSource fingers = new();
    private readonly VKD_CarControllerV4 car;
    private readonly VKD_MobileButtons buttons;
    /// <summary>
    /// The fingers now on the screen. Each helper edits the list and hands over a fresh array, as a
    /// report holds all fingers at once.
    /// </summary>
    private readonly List<Touch> down = [];

    /// <summary>
    /// The touch screen layout is set before the controls are built; tests that need another layout
    /// change it afterwards.
    /// </summary>
    public MobileButtonsTests()
    {
        InputSystem.Install(Host, fingers);
        VKD_MobileButtons.mobileInputs = new VKD_Inputs();
        Settings.mobileControllerEnabled = true;
        Settings.mobileController = VKD_Settings.MobileController.TouchScreen;
        Road();
        car = Car();
        buttons = MobileControlsCanvas.Build();
        Step();
        VKD_Core.VKDSceneManager.RegisterPlayer(car);
        // The boost button follows the player's car a frame late.
        Step(2);
    }

    /// <summary>
    /// The input record is static and would carry one test's values into the next, so it is
    /// replaced. The sensor is removed while the host still exists, before the base class disposes
    /// it.
    /// </summary>
    public override void Dispose()
    {
        VKD_MobileButtons.mobileInputs = new VKD_Inputs();
        InputSystem.Current.Accelerometer = null;
        base.Dispose();
    }

    private static VKD_Inputs Mobile => VKD_MobileButtons.mobileInputs;

    /// <summary>A finger put on the control's centre (device pixels, y down), kept there until lifted.</summary>
    private void Hold(Component control, int finger, float right = 0f)
    {
        // Lays the canvas out first, so that the bounds are right even if a control was moved or
        // shown since the last frame.
        Canvas.ForceUpdateCanvases();
        var centre = control.GetComponent<RectTransform>()!.ScreenBounds.Center + new Vector2(right, 0f);
        // Screen bounds count y upwards and touches downwards, hence height minus y: on a screen
        // 720 high, y = 100 becomes 620.
        down.Add(new Touch(finger, new Vector2(centre.X, Screen.Current.Height - centre.Y), TouchPhase.Began));
        fingers.SetTouches(null, [.. down]);
    }

    /// <summary>
    /// Takes the shift with y up and negates it for the touch. The finger must already be held: an
    /// unknown one gives index -1, and the list throws.
    /// </summary>
    private void Move(int finger, Vector2 by)
    {
        var i = down.FindIndex(t => t.FingerId == finger);
        down[i] = down[i] with { Position = down[i].Position + new Vector2(by.X, -by.Y), Phase = TouchPhase.Moved };
        fingers.SetTouches(null, [.. down]);
    }

    /// <summary>
    /// No ended touch is sent; the finger is simply missing from the next report.
    /// </summary>
    private void Lift(int finger)
    {
        down.RemoveAll(t => t.FingerId == finger);
        fingers.SetTouches(null, [.. down]);
    }

    [Fact]
    public void Gas_and_steer_held_together_rise_at_the_sensitivity_and_fall_at_the_gravity()
    {
        Hold(buttons.gasButton!, 1);
        Hold(buttons.rightButton!, 2);
        // Ten frames at 3 per second give 10 / 60 × 3 = 0.5. The 20 frames run later would bring
        // it to 1.5, but the level stops at 1.
        Step(10);

        // Pressed in the input phase of the first frame, so ten frames of rise.
        var risen = 10 * Frame * Sensitivity;
        Assert.Equal(risen, buttons.gasButton!.input, 3);
        Assert.Equal(risen, buttons.rightButton!.input, 3);
        Assert.Equal((risen, risen), (Mobile.throttleInput, Mobile.steerInput), new Near());
        Step(20);
        Assert.Equal(1f, buttons.gasButton.input);

        Lift(1);
        // Six frames at 5 per second take off 6 / 60 × 5 = 0.5. The second finger is still down,
        // so its button stays at 1.
        Step(6);
        Assert.Equal(1f - 6 * Frame * Gravity, buttons.gasButton.input, 3);
        Assert.Equal(1f, buttons.rightButton.input);
    }

    [Fact]
    public void Both_boost_buttons_give_boost_1_and_full_throttle_without_the_gas()
    {
        // The two boost buttons share a place; move one aside so that a finger can hold each.
        buttons.NOSButtonSteeringWheel!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-390f, 560f);
        Hold(buttons.NOSButton!, 1);
        Hold(buttons.NOSButtonSteeringWheel, 2);
        // At 3 per second a button is full after 20 frames, so both are, yet the boost reads 1 and
        // not their sum.
        Step(40);
        Assert.Equal((1f, 1f), (Mobile.boostInput, Mobile.throttleInput));
        Assert.Equal(0f, buttons.gasButton!.input);
        Assert.Equal((1f, 1f), (buttons.NOSButton!.input, buttons.NOSButtonSteeringWheel.input));
    }

    [Fact]
    public void Outside_the_four_layouts_the_right_button_and_the_joystick_sum_to_a_steer_of_2()
    {
        Settings.mobileController = (VKD_Settings.MobileController)4;
        buttons.EnableButtons();
        // With no layout step every control shows: the wheel and the joystick cover all but the outer edge of the right button.
        Hold(buttons.rightButton!, 1, right: 60f);
        Hold(buttons.joystick!, 2);
        Step();
        Move(2, new Vector2(400f, 0f));
        Step(40);
        Assert.Equal(1f, buttons.joystick!.InputHorizontal, 3);
        // The button and the stick give 1 each, and their sum is not capped.
        Assert.Equal(2f, Mobile.steerInput, 3);
    }

    [Fact]
    public void A_button_switched_off_reads_0_whatever_its_level()
    {
        buttons.brakeButton!.input = 0.8f;
        buttons.brakeButton.GameObject.SetActive(false);
        Assert.Equal(0f, buttons.GetInput(buttons.brakeButton));
        Assert.Equal(0f, buttons.GetInput(null));
    }

    [Fact]
    public void Switched_off_the_controls_hide_and_the_record_keeps_its_values()
    {
        Hold(buttons.gasButton!, 1);
        Step(5);
        var kept = Mobile.throttleInput;
        Settings.mobileControllerEnabled = false;
        // The finger stays down through the next five frames, so a control still at work would
        // take the throttle from 0.25 to 0.5.
        buttons.CheckMobileButtons();
        Step(5);
        Assert.Equal(kept, Mobile.throttleInput);
        Component[] all = [buttons.gasButton!, buttons.gradualGasButton!, buttons.leftButton!, buttons.rightButton!, buttons.brakeButton!,
            buttons.steeringWheel!, buttons.handbrakeButton!, buttons.NOSButton!, buttons.NOSButtonSteeringWheel!, buttons.joystick!];
        Assert.All(all, c => Assert.False(c.GameObject.ActiveSelf, c.Name));
    }

    /// <summary>
    /// The columns after the layout are left button, right button, wheel and joystick. The tilt
    /// layout shows none of them.
    /// </summary>
    [Theory]
    [InlineData(VKD_Settings.MobileController.TouchScreen, true, true, false, false)]
    [InlineData(VKD_Settings.MobileController.Gyro, false, false, false, false)]
    [InlineData(VKD_Settings.MobileController.SteeringWheel, false, false, true, false)]
    [InlineData(VKD_Settings.MobileController.Joystick, false, false, false, true)]
    public void Each_layout_shows_its_own_steering(VKD_Settings.MobileController layout, bool left, bool right, bool wheel, bool stick)
    {
        Settings.mobileController = layout;
        Step(2);
        Assert.Equal((left, right, wheel, stick),
            (buttons.leftButton!.GameObject.ActiveSelf, buttons.rightButton!.GameObject.ActiveSelf, buttons.steeringWheel!.GameObject.ActiveSelf, buttons.joystick!.GameObject.ActiveSelf));
        // The wheel layout has its own boost button in place of the other.
        Assert.Equal(layout != VKD_Settings.MobileController.SteeringWheel, buttons.NOSButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void From_tilt_back_to_buttons_the_sensor_goes_off_the_tilt_is_forgotten_and_the_brake_goes_home()
    {
        var sensor = new Accelerometer { Acceleration = new Vector3(0.4f, 0f, 0f) };
        InputSystem.Current.Accelerometer = sensor;
        var home = buttons.brakeButton!.Transform.Position;
        Settings.mobileController = VKD_Settings.MobileController.Gyro;
        // After two seconds the tilt reads 0.4 × 2.5 = 1. The brake has meanwhile taken the place
        // of the left button, which this layout hides.
        Step(120);
        Assert.True(sensor.Enabled);
        Assert.True(VKD_InputManager.Instance.gyroUsed);
        Assert.Equal(0.4f * 2.5f, buttons.gyroInput, 2);
        Assert.True(Vector3.Distance(buttons.leftButton!.Transform.Position, buttons.brakeButton.Transform.Position) < 0.01f);

        Settings.mobileController = VKD_Settings.MobileController.TouchScreen;
        Step();
        Assert.False(sensor.Enabled);
        Assert.False(VKD_InputManager.Instance.gyroUsed);
        Assert.Equal(0f, buttons.gyroInput);
        Assert.True(Vector3.Distance(home, buttons.brakeButton.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Without_a_player_car_the_boost_button_goes_from_the_next_frame()
    {
        Assert.True(buttons.NOSButton!.GameObject.ActiveSelf);
        VKD_Core.VKDSceneManager.RegisterPlayer(null);
        // The first frame only clears canUseNos; the button itself is hidden by the end of the
        // second.
        Step();
        Assert.False(buttons.canUseNos);
        Step();
        Assert.False(buttons.NOSButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Switching_to_gradual_throttle_swaps_the_gas_controls_on_the_next_frame()
    {
        buttons.useGradualThrottle = true;
        Step();
        Assert.Equal((false, true), (buttons.gasButton!.GameObject.ActiveSelf, buttons.gradualGasButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_turned_wheel_steers_by_its_share_of_the_turn_and_comes_back_when_let_go()
    {
        Settings.mobileController = VKD_Settings.MobileController.SteeringWheel;
        Step(2);
        var wheel = buttons.steeringWheel!;
        var bounds = wheel.GetComponent<RectTransform>()!.ScreenBounds;
        // Grab the top of the rim and pull it a quarter turn clockwise, to the right side.
        var top = new Vector2(bounds.Center.X, bounds.Max.Y - 10f);
        down.Add(new Touch(5, new Vector2(top.X, Screen.Current.Height - top.Y), TouchPhase.Began));
        fingers.SetTouches(null, [.. down]);
        // The finger has to land at the top of the rim before it moves, as the quarter turn is
        // counted from there.
        Step();
        var radius = top.Y - bounds.Center.Y;
        // Nine moves of 10 degrees, one per frame, take the finger from 90 degrees (top) to 0
        // (right side).
        for (var i = 1; i <= 9; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.PI / 18f;
            var at = bounds.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            down[0] = down[0] with { Position = new Vector2(at.X, Screen.Current.Height - at.Y), Phase = TouchPhase.Moved };
            fingers.SetTouches(null, [.. down]);
            Step();
        }
        // Full steer takes a turn of 270 degrees, so 90 gives about 0.333.
        Assert.Equal(90f / 270f, wheel.input, 2);
        Assert.Equal(wheel.input, Mobile.steerInput, 3);
        Lift(5);
        Step(30);
        Assert.Equal(0f, wheel.input);
    }

    /// <summary>
    /// Compares pairs with a tolerance of 0.001, since plain tuple equality would need the floats
    /// to match exactly.
    /// </summary>
    private sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that count as equal can still differ slightly, so they must all share one hash
        /// code.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
