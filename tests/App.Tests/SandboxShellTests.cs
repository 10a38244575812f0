/*
 * Starts the sandbox without a window and checks that key strokes change the state of the car,
 * camera, recorder and on-screen display. The constructor builds a host with scripted input and
 * runs it until the player's car exists and its engine is on. Time passes only when a test runs
 * the host, so a stroke is a press, some frames, a release and some more frames. Settings, time
 * scale and the scene manager are reached through static members, which is why the setup resets
 * the settings and Dispose restores the time scale.
 */
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Vehicle.Sandbox;

namespace Quorvex.App.Tests;

/// <summary>The vehicle sandbox as the program starts it, headless: every key of the input manager's table, and the sandbox's own, changes what it names.</summary>
public sealed class SandboxShellTests : IDisposable
{
    private readonly LogCapture logs;
    private readonly GameHost host = new();
    private readonly ScriptedInputSource keys = new();

    public SandboxShellTests()
    {
        ConsoleLogSink.Enabled = false;
        // Capture begins before the sandbox starts, so errors logged during loading also fail the
        // tests that check the log.
        logs = Log.Capture();
        // Settings left by another test are dropped before the start, as the car is built under
        // them.
        VKD_Settings.Forget();
        VKD_Core.ForgetSettings();
        InputSystem.Install(host, keys);
        var options = AppOptions.Parse(["--game", "sandbox", "--headless", "--frames", "600"], out _)!;
        GameShells.Start(host, options).Forget("Starting the sandbox");
        // The start is not awaited: loading moves on as the host runs frames, and the wait gives
        // up after 600.
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == SandboxScene.Name && Car is not null, 600));
        // The engine starts with the car.
        Assert.True(host.RunUntil(() => Car.engineRunning, 120));
    }

    /// <summary>
    /// Looked up anew on each read and null until the scene has its car, which the constructor
    /// waits for.
    /// </summary>
    private static VKD_CarControllerV4 Car => VKD_Core.VKDSceneManager.activePlayerVehicle!;

    private static VKD_Camera Camera => VKD_Core.VKDSceneManager.activePlayerCamera!;

    private static VKD_Recorder Recorder => Car.GetComponent<VKD_Recorder>()!;

    /// <summary>What a key's switch changes, read as text so one table holds every kind.</summary>
    private static readonly Dictionary<string, Func<string>> Reads = new()
    {
        ["engine"] = () => Car.engineRunning.ToString(),
        ["low beams"] = () => Car.lowBeamHeadLightsOn.ToString(),
        ["high beams"] = () => Car.highBeamHeadLightsOn.ToString(),
        ["indicators"] = () => Car.indicatorsOn.ToString(),
        ["interior"] = () => Car.interiorLightsOn.ToString(),
        ["neutral"] = () => Car.NGear.ToString(),
        ["camera"] = () => Camera.cameraMode.ToString(),
        ["look back"] = () => Camera.lookBack.ToString(),
        ["time scale"] = () => GameTime.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["recorder"] = () => Recorder.mode.ToString(),
        ["key table"] = () => GameObject.FindFirstOfType<SandboxHud>()!.KeyTableShown.ToString(),
    };

    /// <summary>
    /// The rows hold only keys and text, never a car, so the table can be listed before a host
    /// exists. The texts must match what the readers return: the low beams and key table start as
    /// True, so their first stroke turns them off.
    /// </summary>
    public static TheoryData<Key, bool, string, string, string> Switches => new()
    {
        // Key, held (read while down) or tapped, what it changes, before, after.
        { VKD_InputKeys.StartStopEngine, false, "engine", "True", "False" },
        { VKD_InputKeys.LowBeamHeadlights, false, "low beams", "True", "False" },
        { VKD_InputKeys.HighBeamHeadlights, false, "high beams", "False", "True" },
        { VKD_InputKeys.IndicatorLeft, false, "indicators", "Off", "Left" },
        { VKD_InputKeys.IndicatorRight, false, "indicators", "Off", "Right" },
        { VKD_InputKeys.IndicatorHazard, false, "indicators", "Off", "All" },
        { VKD_InputKeys.Interiorlights, false, "interior", "False", "True" },
        { VKD_InputKeys.NGear, true, "neutral", "False", "True" },
        { VKD_InputKeys.ChangeCamera, false, "camera", "TPS", "FPS" },
        { VKD_InputKeys.LookBack, true, "look back", "False", "True" },
        { VKD_InputKeys.SlowMotion, true, "time scale", "1", "0.25" },
        { VKD_InputKeys.Record, false, "recorder", "Neutral", "Record" },
        { SandboxHud.KeyTableKey, false, "key table", "True", "False" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_key_of_the_table_switches_what_it_names_and_a_held_key_lets_go_on_release(Key key, bool held, string what, string before, string after)
    {
        var read = Reads[what];
        // Proves the starting state, so that the later check cannot pass on a value that was there
        // all along.
        Assert.Equal(before, read());

        keys.Press(key);
        host.Run(2);
        // A tapped key is up again before the wait, while a held one stays down through it, since
        // its effect is gone once it is released.
        if (!held)
        {
            keys.Release(key);
        }
        // A gear change and an engine stop take their time.
        host.Run(30);
        Assert.Equal(after, read());

        if (held)
        {
            keys.Release(key);
            host.Run(2);
            // Letting go has to undo the switch, as with slow motion, where the time scale goes
            // from 0.25 back to 1.
            Assert.Equal(before, read());
        }
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void The_gear_keys_shift_though_the_automatic_box_takes_over_again_and_replay_follows_a_recording()
    {
        // At rest the box goes back to first once the shift is done: the shift is seen on its way.
        Assert.Contains(1, GearsAfter(VKD_InputKeys.GearShiftUp));
        keys.Press(VKD_InputKeys.Throttle[0]);
        // Gears count from zero, with first as 0, so the car is taken up to 2 to make a shift down
        // to 1 visible. The throttle stays down meanwhile, and the wait allows 1200 frames.
        Assert.True(host.RunUntil(() => Car.currentGear == 2 && !Car.changingGear, 60 * 20));
        Assert.Contains(1, GearsAfter(VKD_InputKeys.GearShiftDown));
        keys.Release(VKD_InputKeys.Throttle[0]);

        Tap(VKD_InputKeys.Record);
        host.Run(60);
        Tap(VKD_InputKeys.Record);
        Assert.Equal(VKD_Recorder.RecorderMode.Neutral, Recorder.mode);
        // The 60 frames run here and the 30 at the end of the first Tap lie between the strokes,
        // so 60 samples is a loose lower bound.
        Assert.True(Recorder.recordedClip!.inputs.Length >= 60);
        Tap(VKD_InputKeys.Replay);
        // Tap runs 32 frames before the mode is read, so the clip has to last longer than that for
        // the recorder to be still playing.
        Assert.Equal(VKD_Recorder.RecorderMode.Play, Recorder.mode);
        Assert.True(Car.externalController);
        Assert.Equal(SandboxHud.Replaying, GameObject.FindFirstOfType<SandboxHud>()!.StateText);
        Assert.Empty(logs.Errors);
    }

    /// <summary>Every gear the car is in over half a second after a tap.</summary>
    private HashSet<int> GearsAfter(Key key)
    {
        var seen = new HashSet<int>();
        keys.Press(key);
        host.Run(2);
        keys.Release(key);
        // Runs frame by frame, because the automatic box may shift back soon and a look at the end
        // alone could miss the gear.
        for (var i = 0; i < 30; i++)
        {
            host.Run(1);
            seen.Add(Car.currentGear);
        }
        return seen;
    }

    /// <summary>
    /// One full stroke: two frames down for the input to notice it, then thirty for its effect to
    /// finish.
    /// </summary>
    private void Tap(Key key)
    {
        keys.Press(key);
        host.Run(2);
        keys.Release(key);
        host.Run(30);
    }

    public void Dispose()
    {
        // The time scale is static, so a slow motion test that fails with its key down would
        // otherwise slow the tests after it.
        GameTime.TimeScale = 1f;
        host.Dispose();
        logs.Dispose();
    }
}
