/*
 * Feeds scripted keys, pad buttons and axes through the input manager and checks the drive record
 * it fills, the switch events it raises and the way a car responds. The constructor installs the
 * scripted source, then lays a road, builds a car and runs one step, so a test begins with a
 * working manager. A press has an effect only once a step has read it, so tests press, step and
 * then look. Switch events, the on-screen setting and the on-screen record are static, so tests
 * that touch them restore them in a finally block.
 */
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Vehicle.Tests.Inputs;

/// <summary>The input manager read from scripted keys and pad, and a car answering its switches through the real handlers.</summary>
public sealed class InputManagerTests : VehicleTest
{
    /// <summary>
    /// Stands in for keyboard and pad alike; a key, button or axis keeps its state until the test
    /// changes it.
    /// </summary>
    private readonly ScriptedInputSource keys = new();
    private readonly VKD_CarControllerV4 car;
    /// <summary>
    /// Event names in the order they were raised, so one comparison covers order, count and missing
    /// events together.
    /// </summary>
    private readonly List<string> heard = [];

    public InputManagerTests()
    {
        // Installed before the car exists, so that its very first step already reads the scripted
        // source and not a real device.
        InputSystem.Install(Host, keys);
        Road();
        car = Car();
        Step();
    }

    /// <summary>
    /// Looked up on each use, so it still gives the current record if the manager swaps in another
    /// object.
    /// </summary>
    private VKD_Inputs Record => VKD_InputManager.Instance.inputs;

    /// <summary>
    /// Press and release each get their own step. Without the step between them the key would be
    /// down and up again before the manager read it, and hold-type switches could not report both
    /// True and False.
    /// </summary>
    private void Tap(Key key)
    {
        keys.Press(key);
        Step();
        keys.Release(key);
        Step();
    }

    /// <summary>
    /// Columns after the keys are throttle, brake, steer, handbrake and boost. Throttle and brake
    /// are independent and can both be 1, whereas opposite steering keys add up to 0. The rows also
    /// cover the alternative keys, such as Space and V for the handbrake.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.UpArrow, Key.S }, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.D }, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.RightArrow }, 0f, 0f, 0f, 0f, 0f)] // left and right cancel
    [InlineData(new[] { Key.LeftArrow, Key.Space, Key.RightShift }, 0f, 0f, -1f, 1f, 1f)]
    [InlineData(new[] { Key.DownArrow, Key.V, Key.LeftShift }, 0f, 1f, 0f, 1f, 1f)]
    public void The_drive_keys_fill_the_record(Key[] held, float throttle, float brake, float steer, float handbrake, float boost)
    {
        foreach (var key in held)
        {
            keys.Press(key);
        }
        Step();
        Assert.Equal((throttle, brake, steer, handbrake, boost), (Record.throttleInput, Record.brakeInput, Record.steerInput, Record.handbrakeInput, Record.boostInput));
    }

    [Fact]
    public void The_pad_adds_to_the_keys_and_the_steer_stays_within_one()
    {
        keys.SetAxis(GamepadAxis.RightTrigger, 0.6f);
        keys.SetAxis(GamepadAxis.LeftStickX, 0.7f);
        keys.Press(Key.D);
        keys.Press(GamepadButton.South);
        Step();
        // Stick and key add up to 0.7 + 1 = 1.7, which is limited to 1. The trigger's 0.6 must
        // arrive unscaled, and the South button counts as a full handbrake.
        Assert.Equal((0.6f, 1f, 1f), (Record.throttleInput, Record.steerInput, Record.handbrakeInput));
    }

    [Fact]
    public void Every_switch_key_raises_its_own_event_once()
    {
        // Handlers are kept in locals because -= needs the same delegate again; a second lambda
        // with the same body would not be removed.
        VKD_InputManager.onStartStopEngine engine = () => heard.Add("engine");
        VKD_InputManager.onLowBeamHeadlights low = () => heard.Add("low");
        VKD_InputManager.onHighBeamHeadlights high = () => heard.Add("high");
        VKD_InputManager.onChangeCamera camera = () => heard.Add("camera");
        VKD_InputManager.onIndicatorLeft left = () => heard.Add("left");
        VKD_InputManager.onIndicatorRight right = () => heard.Add("right");
        VKD_InputManager.onIndicatorHazard hazard = () => heard.Add("hazard");
        VKD_InputManager.onInteriorlights interior = () => heard.Add("interior");
        VKD_InputManager.onGearShiftUp up = () => heard.Add("up");
        VKD_InputManager.onGearShiftDown down = () => heard.Add("down");
        VKD_InputManager.onNGear neutral = s => heard.Add($"neutral {s}");
        VKD_InputManager.onSlowMotion slow = s => heard.Add($"slow {s}");
        VKD_InputManager.onRecord record = () => heard.Add("record");
        VKD_InputManager.onReplay replay = () => heard.Add("replay");
        VKD_InputManager.onLookBack back = s => heard.Add($"back {s}");
        VKD_InputManager.onTrailerDetach trailer = () => heard.Add("trailer");
        VKD_InputManager.OnStartStopEngine += engine;
        VKD_InputManager.OnLowBeamHeadlights += low;
        VKD_InputManager.OnHighBeamHeadlights += high;
        VKD_InputManager.OnChangeCamera += camera;
        VKD_InputManager.OnIndicatorLeft += left;
        VKD_InputManager.OnIndicatorRight += right;
        VKD_InputManager.OnIndicatorHazard += hazard;
        VKD_InputManager.OnInteriorlights += interior;
        VKD_InputManager.OnGearShiftUp += up;
        VKD_InputManager.OnGearShiftDown += down;
        VKD_InputManager.OnNGear += neutral;
        VKD_InputManager.OnSlowMotion += slow;
        VKD_InputManager.OnRecord += record;
        VKD_InputManager.OnReplay += replay;
        VKD_InputManager.OnLookBack += back;
        VKD_InputManager.OnTrailerDetach += trailer;
        // The events are static and outlive this test, so a failure halfway must still
        // unsubscribe; otherwise the handlers would keep this instance alive and go on adding to
        // its list.
        try
        {
            // Key order sets the expected order below, so a new switch has to be added at the same
            // place in both lists.
            foreach (var key in new[] { Key.I, Key.L, Key.K, Key.C, Key.Q, Key.E, Key.Z, Key.U, Key.Period, Key.Comma, Key.N, Key.T, Key.F5, Key.F6, Key.B, Key.J })
            {
                Tap(key);
            }
        }
        finally
        {
            VKD_InputManager.OnStartStopEngine -= engine;
            VKD_InputManager.OnLowBeamHeadlights -= low;
            VKD_InputManager.OnHighBeamHeadlights -= high;
            VKD_InputManager.OnChangeCamera -= camera;
            VKD_InputManager.OnIndicatorLeft -= left;
            VKD_InputManager.OnIndicatorRight -= right;
            VKD_InputManager.OnIndicatorHazard -= hazard;
            VKD_InputManager.OnInteriorlights -= interior;
            VKD_InputManager.OnGearShiftUp -= up;
            VKD_InputManager.OnGearShiftDown -= down;
            VKD_InputManager.OnNGear -= neutral;
            VKD_InputManager.OnSlowMotion -= slow;
            VKD_InputManager.OnRecord -= record;
            VKD_InputManager.OnReplay -= replay;
            VKD_InputManager.OnLookBack -= back;
            VKD_InputManager.OnTrailerDetach -= trailer;
        }
        // Sixteen keys give nineteen entries: thirteen switches fire once, while neutral, slow
        // motion and look back report True on the press and False on the release.
        Assert.Equal(
            ["engine", "low", "high", "camera", "left", "right", "hazard", "interior", "up", "down", "neutral True", "neutral False",
             "slow True", "slow False", "record", "replay", "back True", "back False", "trailer"], heard);
    }

    [Fact]
    public void The_pad_buttons_work_the_switches_once_per_press()
    {
        var engine = car.engineRunning;
        keys.Press(VKD_InputKeys.PadStartStopEngine);
        keys.Press(VKD_InputKeys.PadIndicatorHazard);
        // Both buttons stay down for three steps to cover a held button, not just a one-step
        // press.
        Step(3);
        keys.Release(VKD_InputKeys.PadStartStopEngine);
        Step();
        // A normal start takes about a second, so within these four steps only a stop can show:
        // the car has to be running beforehand.
        Assert.Equal(!engine, car.engineRunning);
        Assert.Equal(VKD_CarControllerV4.IndicatorsOn.All, car.indicatorsOn);
    }

    /// <summary>
    /// Columns are canControl, externalController and whether the car answers: it does so only with
    /// the first true and the second false.
    /// </summary>
    public static TheoryData<bool, bool, bool> Gates => new()
    {
        { true, false, true },
        { false, false, false },
        { true, true, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_car_answers_the_switches_only_while_controllable_and_not_driven_from_outside(bool canControl, bool external, bool answers)
    {
        car.canControl = canControl;
        car.externalController = external;
        // Read before the taps, since the engine check compares against this state and a refused
        // switch must leave it as it was.
        var running = car.engineRunning;
        Tap(VKD_InputKeys.LowBeamHeadlights);
        Tap(VKD_InputKeys.IndicatorLeft);
        Tap(VKD_InputKeys.StartStopEngine);
        // Held rather than tapped: releasing the key raises the neutral event with False, which
        // would undo the state checked below.
        keys.Press(VKD_InputKeys.NGear);
        Step();

        Assert.Equal(answers, car.lowBeamHeadLightsOn);
        Assert.Equal(answers ? VKD_CarControllerV4.IndicatorsOn.Left : VKD_CarControllerV4.IndicatorsOn.Off, car.indicatorsOn);
        Assert.Equal(answers ? !running : running, car.engineRunning);
        Assert.Equal(answers, car.NGear);
    }

    [Fact]
    public void The_keyboard_drives_a_car_that_reads_the_manager()
    {
        keys.Press(Key.W);
        Seconds(3f);
        Assert.True(car.speed > 20f, $"speed {car.speed}");
        // The car has to share the manager's record object, not hold a copy, or later key changes
        // would not reach it.
        Assert.Same(VKD_InputManager.Instance.inputs, car.inputs);
    }

    [Fact]
    public void With_the_on_screen_controls_on_the_manager_takes_their_record_and_not_the_keys()
    {
        Settings.mobileControllerEnabled = true;
        try
        {
            // Values differ from one another so that a mix-up of two fields shows. The steer of
            // -1.5 must pass through as it is: the limit of one that holds for keys and pad is not
            // applied to this record.
            var mobile = VKD_MobileButtons.mobileInputs;
            (mobile.throttleInput, mobile.brakeInput, mobile.steerInput, mobile.handbrakeInput, mobile.boostInput) = (0.4f, 0.1f, -1.5f, 0.2f, 0.3f);
            // If the keys were still read, the held S would turn the brake from 0.1 into 1.
            keys.Press(Key.S);
            Step();
            Assert.Equal((0.4f, 0.1f, -1.5f, 0.2f, 0.3f), (Record.throttleInput, Record.brakeInput, Record.steerInput, Record.handbrakeInput, Record.boostInput));
        }
        finally
        {
            // Left switched on, the setting would make later tests read the on-screen record
            // instead of their scripted keys.
            Settings.mobileControllerEnabled = false;
            VKD_MobileButtons.mobileInputs = new VKD_Inputs();
        }
    }
}
