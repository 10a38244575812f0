/*
 * Changes the car through the garage menu and checks that the changes survive a restart. The tests
 * share the static DataFolder.Path: the constructor points it at a temporary folder, and it is
 * cleared before an outside program is run on that same folder. The program's start line,
 * beginning "[Garage] SportsCar:", then shows what was loaded. Clicks go through the event system
 * with Click, or as mouse positions from ScreenPoint; MenuPoints works those out in advance for a
 * window in another process.
 */
using System.Numerics;
using System.Text.Json;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tests.Desktop;
using Quorvex.Engine.UI;

namespace Quorvex.App.Tests;

/// <summary>The garage as a player uses it: changes made through its menu, then the program started again on the same data folder.</summary>
public sealed class GarageShellTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one begins with an empty folder.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("quorvex-garage-").FullName;

    public GarageShellTests()
    {
        ConsoleLogSink.Enabled = false;
        DataFolder.Path = dataFolder;
    }

    [Fact]
    public async Task Menu_buttons_change_the_car_and_a_second_program_on_the_folder_starts_with_the_changes()
    {
        // The host is disposed at the end of this block, so it has let go of the folder before the
        // second program starts.
        using (var logs = Log.Capture())
        using (var host = new GameHost())
        {
            Start(host);
            // The garage needs some frames to come up; Click throws if it cannot find a button.
            host.Run(10);
            Click("Paint Button", "Paint Yellow", "Rims Button", "Rim Black Sport", "Spoilers Button", "Spoilers Panel Tall Wing");
            Click("Decals Button", "Decal Location Left", "Decal Flame", "Neons Button", "Neon Green", "Upgrades Button");
            // Six clicks for an expected level of 5: the last one shows that the level stops
            // there.
            for (var i = 0; i < 6; i++)
            {
                Click("Upgrade Engine");
            }
            host.Run(2);
            Assert.Empty(logs.Errors);
        }
        DataFolder.Path = null;

        var run = await RunningProgram.Run(dataFolder, "--game garage --headless --frames 30");

        Assert.Equal(0, run.ExitCode);
        // The sports car's 420 Nm at engine level 5: × 1.2.
        Assert.Contains("[Garage] SportsCar: paint #F2D11AFF, wheel 1, spoiler 2, left decal 2, neon 2, engine level 5, torque 504", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", run.Output + run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Two_programs_on_one_folder_the_second_starts_with_what_the_mouse_changed_in_the_first()
    {
        XTool.Require();
        (string Name, float Along)[] clicks =
        [
            ("Paint Button", 0.5f), ("Paint Yellow", 0.5f), ("Rims Button", 0.5f), ("Rim Black Sport", 0.5f),
            ("Spoilers Button", 0.5f), ("Spoilers Panel Tall Wing", 0.5f), ("Decals Button", 0.5f), ("Decal Location Left", 0.5f),
            ("Decal Flame", 0.5f), ("Neons Button", 0.5f), ("Neon Green", 0.5f), ("Upgrades Button", 0.5f),
            .. Enumerable.Repeat(("Upgrade Engine", 0.5f), 6),
            ("Suspension Button", 0.5f), ("Rear spring Slider", 0.8f),
        ];
        // This runs a host of its own on a subfolder, so the first program still finds no saved
        // loadout.
        var points = MenuPoints(clicks);
        DataFolder.Path = null;

        RunningProgram.Outcome firstRun;
        using (var first = RunningProgram.Start(dataFolder, "--game garage"))
        {
            // Waiting for the start line makes sure the garage is up before the first click, and
            // its spring value is the baseline for spotting the save.
            var before = RearSprings(await first.WaitFor("[Garage] SportsCar: "));
            var window = XTool.FindWindow("Quorvex");
            // The window takes each press and release a frame apart, in order, however slow its frames are.
            foreach (var point in points)
            {
                XTool.Click(window, point);
            }
            var until = DateTime.UtcNow + RunningProgram.Patience;
            // Null means the file is missing, half written or without a loadout yet, so polling
            // goes on. The slider is clicked last, so its changed value shows that the whole
            // series has been handled.
            while (StoredRearSprings() is not { } stored || stored == before)
            {
                // Also fails at once when the program has exited, instead of waiting out the
                // deadline.
                Assert.True(DateTime.UtcNow < until && !first.Process.HasExited, $"The slider, clicked last, was never saved: {first.Output}");
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }
            // The program is asked to end by signal and must still exit with code 0, as checked
            // below.
            await first.Signal("TERM");
            firstRun = await first.Finish();
        }

        var second = await RunningProgram.Run(dataFolder, "--game garage --headless --frames 30");

        Assert.Equal(0, firstRun.ExitCode);
        Assert.Equal(0, second.ExitCode);
        Assert.DoesNotContain("[error]", firstRun.Output + firstRun.Error + second.Output + second.Error, StringComparison.Ordinal);
        // The sports car's 420 Nm at engine level 5: × 1.2; the rear spring slider runs from 10000 to 120000.
        Assert.Contains("[Garage] SportsCar: paint #F2D11AFF, wheel 1, spoiler 2, left decal 2, neon 2, engine level 5, torque 504, rear springs ", second.Output, StringComparison.Ordinal);
        // At 0.8 of the slider the value is about 10000 + 0.8 × 110000 = 98000, and the range
        // leaves room for the exact click position.
        Assert.InRange(RearSprings(second.Output), 80000f, 100000f);
    }

    [Fact]
    public void The_headless_run_of_the_ci_reaches_the_garage_without_errors()
    {
        using var logs = Log.Capture();
        var options = AppOptions.Parse(["--game", "garage", "--headless", "--frames", "600"], out _)!;
        using var host = new GameHost();

        GameShells.Start(host, options).Forget("Starting the game");
        host.Run(options.Frames!.Value);

        Assert.Equal("GarageScene", host.Scenes.ActiveScene.Name);
        // The showroom car must be the active vehicle, yet not drivable.
        Assert.Same(GameObject.FindFirstOfType<VKD_CarControllerV4>(), VKD_Core.VKDSceneManager.activePlayerVehicle);
        Assert.False(VKD_Core.VKDSceneManager.activePlayerVehicle!.canControl);
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public async Task In_a_window_paint_rims_spoiler_engine_and_springs_set_by_mouse_are_there_after_a_restart()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Skip("Needs a display: run under xvfb-run -a dotnet test.");
        }
        // Old images are deleted first, so the length check at the end cannot pass on files from
        // an earlier run.
        var shots = Shots("customize-menu.png", "showroom.png", "after-restart.png");
        using (var logs = Log.Capture())
        using (var host = new GameHost())
        {
            using var session = DesktopSession.TryStart(host, "Garage test", 1280, 720, out var failure);
            Assert.True(session is not null, failure);
            var mouse = new ScriptedInputSource();
            InputSystem.Install(host, mouse);
            Start(host);
            // One step is taken per frame, so a move, a press and a release reach the interface in
            // separate frames.
            var steps = new Queue<Action>();
            foreach (var (target, along) in (ReadOnlySpan<(string, float)>)[
                ("Paint Button", 0.5f), ("Paint Green", 0.5f), ("Rims Button", 0.5f), ("Rim Gold Deep", 0.5f),
                ("Spoilers Button", 0.5f), ("Spoilers Panel Wing", 0.5f), ("Upgrades Button", 0.5f),
                ("Upgrade Engine", 0.5f), ("Upgrade Engine", 0.5f), ("Upgrade Engine", 0.5f), ("Upgrade Engine", 0.5f), ("Upgrade Engine", 0.5f),
                ("Suspension Button", 0.5f), ("Rear spring Slider", 0.8f)])
            {
                // The position is looked up when the step runs, not when it is queued, because
                // earlier clicks change which panel is open.
                steps.Enqueue(() => mouse.MoveMouse(ScreenPoint(target, along)));
                steps.Enqueue(() => mouse.Press(MouseButton.Left));
                steps.Enqueue(() => mouse.Release(MouseButton.Left));
                // An idle frame lets the menu react to the release before the next target is
                // looked up.
                steps.Enqueue(() => { });
            }
            steps.Enqueue(() => session.Window.SaveScreenshot(shots[0]));
            steps.Enqueue(() => { });
            // A drag over the empty middle of the showroom turns the camera; then the panel is closed for the car alone.
            steps.Enqueue(() => mouse.MoveMouse(new Vector2(640f, 330f)));
            steps.Enqueue(() => mouse.Press(MouseButton.Left));
            for (var i = 1; i <= 10; i++)
            {
                // A fresh local for each pass: capturing i itself would give all the steps its
                // final value. The drag goes from 640 to 460 in ten moves of 18 pixels.
                var x = 640f - 18f * i;
                steps.Enqueue(() => mouse.MoveMouse(new Vector2(x, 330f)));
            }
            steps.Enqueue(() => mouse.Release(MouseButton.Left));
            steps.Enqueue(() => GameObject.FindFirstOfType<VKD_UI_Canvas_Customizer>()!.ChooseClass(null));
            for (var i = 0; i < 30; i++)
            {
                steps.Enqueue(() => { });
            }
            steps.Enqueue(() => session.Window.SaveScreenshot(shots[1]));
            // The run ends in the frame that empties the queue, so this idle step keeps the
            // screenshot from being the last one.
            steps.Enqueue(() => { });
            var frames = 0;
            session.Window.Run(host, () =>
            {
                // The scene and the car settle first.
                if (++frames > 30 && steps.TryDequeue(out var step))
                {
                    step();
                }
                // The 104 steps run on frames 31 to 134, so 3000 is only a ceiling.
                return steps.Count > 0 && frames < 3000;
            });
            // Steps left over would mean that the window stopped early and the checks below would
            // judge a half-changed car.
            Assert.Empty(steps);
            var car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
            Assert.Equal(420f * 1.2f, car.maxEngineTorque, 1);
            Assert.InRange(car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring, 80000f, 100000f);
            Assert.Empty(logs.Errors);
        }
        DataFolder.Path = null;

        var run = await RunningProgram.Run(dataFolder, $"--game garage --frames 60 --screenshot {shots[2]}");

        Assert.Equal(0, run.ExitCode);
        // Decal and neon were not touched in this test and stay at -1.
        Assert.Contains("[Garage] SportsCar: paint #1A9933FF, wheel 2, spoiler 1, left decal -1, neon -1, engine level 5, torque 504, rear springs ", run.Output, StringComparison.Ordinal);
        Assert.InRange(RearSprings(run.Output), 80000f, 100000f);
        Assert.All(shots, s => Assert.True(new FileInfo(s).Length > 0, s));
    }

    [Fact]
    public void A_second_program_on_the_folder_shows_for_ten_seconds_that_it_does_not_save()
    {
        // Holding the lock here makes the garage below behave as the second copy on the folder.
        using var first = new DataFolderLock(dataFolder);
        using var host = new GameHost();
        Start(host);
        host.Run(10);

        var notice = GameObject.Find("Not Saving Notice");
        Assert.NotNull(notice);
        Assert.Equal("Not saving: another copy of the game is running.", notice.GetComponentInChildren<TextLabel>()!.Text);
        // At 60 frames a second the notice is still up after 550 frames, about 9.2 s, and gone
        // after 670, about 11.2 s.
        host.Run(60 * 9);
        Assert.True(notice.ActiveInHierarchy);
        host.Run(60 * 2);
        Assert.False(notice.ActiveInHierarchy);
    }

    public void Dispose()
    {
        // Cleared before the delete, so the static path does not go on pointing at a folder that
        // no longer exists.
        DataFolder.Path = null;
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Only begins the start: the task is not awaited, so the caller has to run frames before
    /// looking for anything in the garage.
    /// </summary>
    private static void Start(GameHost host)
    {
        var options = AppOptions.Parse(["--game", "garage"], out _)!;
        GameShells.Start(host, options).Forget("Starting the garage");
    }

    /// <summary>
    /// Where the named rects are in the program's window at each step, <c>along</c> of their width from the left: found
    /// by going through the same clicks in a host of the test's own (the headless screen has the window's size), over a
    /// folder of its own.
    /// </summary>
    private Vector2[] MenuPoints((string Name, float Along)[] clicks)
    {
        // Lies inside the test's folder, so Dispose removes it too.
        DataFolder.Path = Directory.CreateDirectory(Path.Combine(dataFolder, "layout")).FullName;
        using var host = new GameHost();
        Start(host);
        host.Run(10);
        var points = new Vector2[clicks.Length];
        for (var i = 0; i < clicks.Length; i++)
        {
            // Read before its own click but after the earlier ones, so the menu is in the state
            // the real window will have at that step.
            points[i] = ScreenPoint(clicks[i].Name, clicks[i].Along);
            // Nothing after the last click is looked for.
            if (i < clicks.Length - 1)
            {
                Click(clicks[i].Name);
            }
        }
        return points;
    }

    /// <summary>The rear spring force in a garage start line.</summary>
    private static float RearSprings(string output) =>
        float.Parse(output.Split("rear springs ")[1].Split('\n')[0].Trim(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The sports car's stored rear spring force, once the preferences file holds its loadout.</summary>
    private float? StoredRearSprings()
    {
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, PreferencesStore.FileName)));
            var text = file.RootElement.GetProperty("entries").GetProperty("SportsCar_Loadout").GetProperty("string").GetString()!;
            return VKD_Customizer_Loadout.FromJson(text).customizationData.suspensionSpringForceRear;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            // The other process may be writing at this moment. A missing or busy file gives
            // IOException, a partial one JsonException, and an absent entry KeyNotFoundException.
            return null;
        }
    }

    /// <summary>Clicks the named buttons in turn through the interface's event system, a frame apart.</summary>
    private static void Click(params string[] names)
    {
        foreach (var name in names)
        {
            var target = GameObject.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the garage.");
            Assert.NotNull(UiEventSystem.Current.Click(target));
            // One frame after each click lets the menu change before the next name is looked up.
            GameHost.Current.Run(1);
        }
    }

    /// <summary>The point of the named rect, <paramref name="along"/> of its width from the left, in mouse coordinates.</summary>
    private static Vector2 ScreenPoint(string name, float along)
    {
        var rect = (GameObject.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the garage.")).GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites. On a 720 high screen, a rect from (100, 40) to
        // (300, 80) with along 0.8 gives x 260 and canvas y 60, returned as (260, 660).
        var x = corners[0].X + (corners[2].X - corners[0].X) * along;
        var y = (corners[0].Y + corners[2].Y) / 2f;
        // The mouse counts from the top of the screen, the canvas from the bottom.
        return new Vector2(x, Screen.Current.Height - y);
    }

    private static string[] Shots(params string[] names)
    {
        var paths = Array.ConvertAll(names, n => Path.Combine(Path.GetTempPath(), n));
        foreach (var path in paths)
        {
            // File.Delete does nothing when the file is absent, so a first run passes too.
            File.Delete(path);
        }
        return paths;
    }
}
