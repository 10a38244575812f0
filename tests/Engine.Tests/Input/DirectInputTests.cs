/*
 * Checks input read without an action map: named axes, key and mouse edges, the any-input event,
 * on-screen controls and the parsing of control paths. Script schedules device changes on numbered
 * frames, Step or Host.Run moves the frames on, and the polled values then describe the latest
 * frame. The polling class is reached through the alias Direct, because inside this namespace the
 * plain name Input means the namespace itself.
 */
using System.Numerics;
using Quorvex.Engine.Input;
using R3;
using Direct = Quorvex.Engine.Input.Input;

namespace Quorvex.Engine.Tests.Input;

public sealed class DirectInputTests : InputTest
{
    [Fact]
    public void Axis_ramps_up_snaps_on_reversal_and_falls_back_with_gravity()
    {
        Script.Press(Key.D, 1);
        // Half a unit in 10 frames means a frame lasts 1/60 second: 10 * 3 / 60 = 0.5. The raw
        // axis does not ramp and is 1 from the first frame.
        Step(10); // 10 frames at sensitivity 3 per second
        Assert.Equal(0.5f, Direct.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Direct.GetAxisRaw("Horizontal"));

        // The ramp would reach 1.5 after 30 frames but stops at 1.
        Step(20);
        Assert.Equal(1f, Direct.GetAxis("Horizontal"));

        Script.Release(Key.D);
        Script.Press(Key.LeftArrow);
        Step();
        // On reversal the axis drops from 1 straight to 0 and takes one step the other way, 3 / 60
        // = 0.05. Without the snap it would still be close to 1.
        Assert.Equal(-0.05f, Direct.GetAxis("Horizontal"), 4);

        Script.Release(Key.LeftArrow);
        Step(10);
        Assert.Equal(0f, Direct.GetAxis("Horizontal"));
        Assert.Equal(0f, Direct.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Axis_follows_the_stick_directly_and_an_unknown_axis_throws()
    {
        // The stick's value arrives whole after one frame; a ramped key would have reached only
        // 0.05.
        Script.SetAxis(GamepadAxis.LeftStickY, -0.6f, 1);
        Step();
        Assert.Equal(-0.6f, Direct.GetAxis("Vertical"));
        Assert.Throws<ArgumentException>(() => Direct.GetAxis("Sideways"));
    }

    [Fact]
    public void Key_and_mouse_edges_last_one_frame()
    {
        // Escape is down on frames 2 and 3 and so comes up on frame 4; the mouse button is down on
        // frame 2 alone and comes up on frame 3.
        Script.Hold(Key.Escape, 2, 2);
        Script.Hold(MouseButton.Right, 2, 1);
        Script.MoveMouse(new Vector2(100, 50), 1);
        Script.MoveMouse(new Vector2(130, 40), 2);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Step();
            // Each group of three digits stands for down, held and up, keyboard first and then
            // mouse button 1, which is the right one. Frame 3 reads 010|001: Escape merely held,
            // the button just released.
            seen.Add($"{B(Direct.GetKeyDown(Key.Escape))}{B(Direct.GetKey(Key.Escape))}{B(Direct.GetKeyUp(Key.Escape))}" +
                     $"|{B(Direct.GetMouseButtonDown(1))}{B(Direct.GetMouseButton(1))}{B(Direct.GetMouseButtonUp(1))}");
            if (i == 1)
            {
                Assert.Equal(new Vector2(130, 40), Direct.MousePosition);
                // The delta is the move since the frame before: 130 - 100 = 30 and 40 - 50 = -10.
                Assert.Equal(new Vector2(30, -10), Direct.MouseDelta);
            }
        }

        Assert.Equal(["000|000", "110|110", "010|001", "001|000"], seen);
        Assert.Equal(0, Direct.TouchCount);
    }

    [Fact]
    public void Any_input_fires_on_the_frame_a_button_of_any_device_goes_down()
    {
        var devices = new List<(InputDeviceKind, long)>();
        using var _ = System.AnyInput.Subscribe(d => devices.Add((d, Host.Clock.FrameCount)));
        // Moving the mouse is not a button press and must not raise the event.
        Script.MoveMouse(new Vector2(5, 5), 1);
        // Held from frame 2 for five frames, yet reported once. The gamepad button on frame 4 is
        // still reported while this key is down.
        Script.Hold(Key.K, 2, 5);
        Script.Press(GamepadButton.South, 4);
        Host.Run(8);
        var button = new GameObject("Gas").AddComponent<OnScreenButton>();
        button.Press();
        // Host.Run ended on frame 8, so the on-screen press is seen on frame 9.
        Step();

        Assert.Equal([(InputDeviceKind.Keyboard, 2), (InputDeviceKind.Gamepad, 4), (InputDeviceKind.Virtual, 9)], devices);
    }

    [Fact]
    public void On_screen_controls_drive_actions_bound_to_their_virtual_control()
    {
        var gas = new InputAction("Throttle", InputActionType.Value).AddBinding("<Keyboard>/upArrow").AddBinding("<Virtual>/gas");
        var look = new InputAction("Look", InputActionType.Value).AddBinding("<Virtual>/look");
        gas.Enable();
        look.Enable();
        var holder = new GameObject("Controls");
        var button = holder.AddComponent<OnScreenButton>();
        // Has to match the part after <Virtual>/ in the binding, or the button drives nothing.
        button.ControlName = "gas";
        var stick = holder.AddComponent<OnScreenStick>();
        stick.ControlName = "look";

        button.Press();
        // The drag is far longer than the stick's reach, so the value is limited to length 1 and
        // reads as UnitY.
        stick.Drag(new Vector2(0, 200));
        Step();
        Assert.Equal(1f, gas.ReadValue<float>());
        Assert.Equal(Vector2.UnitY, look.ReadValue<Vector2>());

        // Neither control is released by hand: deactivating their object must let go of both, or
        // the actions would stay stuck at their last value.
        holder.SetActive(false);
        Step();
        Assert.Equal(0f, gas.ReadValue<float>());
        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
    }

    /// <summary>
    /// The meaning of Index depends on Kind: a character code, a key, a button or an axis.
    /// Characters are stored in upper case, so #(w) gives 'W'. An empty path is valid and means no
    /// control.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/#(w)", ControlKind.Character, 'W')]
    [InlineData("<Keyboard>/leftShift", ControlKind.Key, (int)Key.LeftShift)]
    [InlineData("<Keyboard>/1", ControlKind.Key, (int)Key.Digit1)]
    [InlineData("<Mouse>/rightButton", ControlKind.MouseButton, (int)MouseButton.Right)]
    [InlineData("<Pointer>/position", ControlKind.MousePosition, 0)]
    [InlineData("<Gamepad>/buttonSouth", ControlKind.GamepadButton, (int)GamepadButton.South)]
    [InlineData("<Gamepad>/rightTrigger", ControlKind.GamepadAxis, (int)GamepadAxis.RightTrigger)]
    [InlineData("<Gamepad>/leftStick", ControlKind.LeftStick, 0)]
    [InlineData("", ControlKind.None, 0)]
    public void Control_paths_parse(string path, ControlKind kind, int index)
    {
        var control = InputControl.Parse(path);
        Assert.Equal(kind, control.Kind);
        Assert.Equal(index, control.Index);
    }

    /// <summary>
    /// One case for each way to fail: a device without angle brackets, a key that does not exist
    /// and a device that is not known.
    /// </summary>
    [Theory]
    [InlineData("Keyboard/w")]
    [InlineData("<Keyboard>/banana")]
    [InlineData("<Joystick>/trigger")]
    public void Bad_control_paths_throw(string path) => Assert.Throws<FormatException>(() => InputControl.Parse(path));

    private static string B(bool value) => value ? "1" : "0";
}
