/*
 * Runs the shipped program as a separate process and judges it from outside, by its exit code, its
 * output and the files it leaves. Run and Start add a virtual display where one is asked for and
 * hand the command to RunningProgram, which gathers the output. Tests that need a live program
 * start it with a very high frame count, wait for a line showing that the theme has loaded, and
 * only then send a signal. All programs of one test share its data folder, which Dispose deletes.
 */
namespace Quorvex.App.Tests;

/// <summary>The shipped program run as a player starts it, over a data folder of its own.</summary>
public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every row of a theory starts with an empty
    /// folder.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("quorvex-run-").FullName;

    /// <summary>
    /// A row with neither a display nor --headless gets a virtual display; the row with ':999'
    /// keeps that one, as failing to open it is the point. A null reason means that only the exit
    /// code and clean output are checked.
    /// </summary>
    public static TheoryData<string, string?, int, string?> Commands() => new()
    {
        // Arguments, DISPLAY (null keeps the test's own), exit code, start of the one line that explains.
        { "--headless --frames 1", null, 0, null },
        { "--headless --frames 2", null, 0, null },
        { "--headless --frames 5", null, 0, null },
        { "--headless --frames 12", null, 0, null },
        { "--game template --headless --frames 3", null, 0, null },
        { "--frames 5", ":999", 1, "No display found (DISPLAY ':999' cannot be opened)" },
        { "--headless --frames 3 --screenshot shot.png", null, 2, "--screenshot needs a window" },
        { "--frames 1", null, 0, null },
        { "--frames 12", null, 0, null },
        { "--frames 3 --screenshot /proc/no-such-folder/shot.png", null, 1, "The screenshot /proc/no-such-folder/shot.png could not be written" },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public async Task A_command_ends_with_its_code_and_at_most_one_line_of_reason(string arguments, string? display, int exitCode, string? reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Displays and file paths of these commands are Linux ones.");
        }
        // A window of its own display, so it takes no focus from the windows of other tests.
        var ownDisplay = display is null && !arguments.Contains("--headless", StringComparison.Ordinal);
        if (ownDisplay && XvfbRun is null)
        {
            Assert.Skip("xvfb-run is needed for a display of the program's own.");
        }

        var run = await Run(arguments, display, ownDisplay);

        // Written as a condition so that a failure shows the program's error text, not just two
        // numbers.
        Assert.True(exitCode == run.ExitCode, $"exit {run.ExitCode}: {run.Error}");
        // Lines of a .NET stack trace begin this way, so an exception printed in full fails the
        // test even when the exit code is right.
        Assert.DoesNotContain("   at ", run.Output + run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", run.Output + run.Error, StringComparison.Ordinal);
        if (reason is null)
        {
            return;
        }
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exactly one line must start with the reason; other lines in the error stream are
        // allowed.
        Assert.Single(lines, line => line.StartsWith(reason, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_damaged_preferences_file_is_set_aside_and_the_game_starts()
    {
        var path = Path.Combine(dataFolder, "preferences.json");
        // This is well-formed JSON, so the program has to reject it for its content and not for
        // its syntax.
        var damaged = """{"format":"quorvex-preferences","version":"1","entries":{"CurrentLevel":{"int":4}}}""";
        await File.WriteAllTextAsync(path, damaged, TestContext.Current.CancellationToken);

        var run = await Run("--headless --frames 300", null);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.Output.Split('\n'), line => line.Contains("preferences.json is unreadable", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", run.Output + run.Error, StringComparison.Ordinal);
        // The damaged text must survive unchanged under the new name, so nothing the player had is
        // lost.
        Assert.Equal(damaged, await File.ReadAllTextAsync(path + ".corrupt", TestContext.Current.CancellationToken));
    }

    [Theory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("HUP", false)]
    // Started in the background of a script, the program inherits the interrupt ignored.
    [InlineData("INT", true)]
    public async Task A_signal_is_a_normal_quit(string signal, bool interruptIgnoredAtStart)
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Signals are sent here on Linux.");
        }
        // The test runner may itself run under nohup or in a script's background: the program gets the signals'
        // handling stated here, not the runner's.
        string[] handling = interruptIgnoredAtStart
            ? ["env", "--default-signal=HUP,TERM", "--ignore-signal=INT"]
            : ["env", "--default-signal=HUP,INT,TERM"];
        // The high frame count leaves the signal to end the run. env replaces itself with the
        // program and keeps the process id, so the signal reaches the program directly.
        using var running = RunningProgram.Start(dataFolder, "--headless --frames 100000000", handling);
        await running.WaitFor("Loaded Asset: MedievalTheme");

        await running.Signal(signal);
        var run = await running.Finish();

        // A process killed by the signal's default action would give 128 plus its number, such as
        // 143 for TERM, so zero shows that the program handled it.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Quitting on SIG{signal}.", run.Output, StringComparison.Ordinal);
        Assert.Contains("Ran ", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Output + run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_second_program_on_the_same_folder_says_so_and_saves_nothing()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Skip("Signals are sent here on Linux.");
        }
        using var first = Start("--headless --frames 100000000", null);
        // The first program must be up and holding the folder before the second starts, or either
        // could be the one to find it in use.
        await first.WaitFor("Loaded Asset: MedievalTheme");

        var second = await Run("--headless --frames 30", null);
        // Sent only after the second has ended, so the two overlap for the whole of the second's
        // run.
        await first.Signal("TERM");
        var firstRun = await first.Finish();

        Assert.Equal(0, second.ExitCode);
        Assert.Contains("is in use by another instance; this one runs without saving.", second.Output, StringComparison.Ordinal);
        Assert.Equal(0, firstRun.ExitCode);
        Assert.DoesNotContain("in use", firstRun.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_window_the_display_server_drops_stops_with_one_line_after_shutting_down()
    {
        if (!OperatingSystem.IsLinux() || XvfbRun is null || OnPath("xdotool") is null)
        {
            Assert.Skip("xvfb-run and xdotool are needed to drop a window from outside.");
        }

        // The search with --sync blocks until the window exists, and two more seconds let the game
        // run in it. windowkill then makes the display server cut the program's connection.
        var run = await Run("--frames 100000000", null, ownDisplay: true,
            alongside: "xdotool search --sync --name Quorvex > /dev/null; sleep 2; xdotool search --name Quorvex windowkill");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("The connection to the display was lost; saving and stopping.", run.Error, StringComparison.Ordinal);
        // Xlib's own message for a broken connection contains these words; its absence shows that
        // the program's handling came first.
        Assert.DoesNotContain("X connection", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Output + run.Error, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    private static string? XvfbRun => OnPath("xvfb-run");

    /// <summary>
    /// The full path from the first PATH folder that has the tool, or null when none has it or PATH
    /// is unset.
    /// </summary>
    private static string? OnPath(string tool) => Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, tool)).FirstOrDefault(File.Exists);

    private async Task<RunningProgram.Outcome> Run(string arguments, string? display, bool ownDisplay = false, string? alongside = null)
    {
        using var running = Start(arguments, display, ownDisplay, alongside);
        // Awaited inside the using scope, so the process is disposed of only after its outcome has
        // been read.
        return await running.Finish();
    }

    /// <summary>Starts the program, on a display of its own when asked, with a shell command run beside it on that display.</summary>
    private RunningProgram Start(string arguments, string? display, bool ownDisplay = false, string? alongside = null)
    {
        // Stays null without a display of its own, and the program is then started directly.
        List<string>? wrapper = null;
        if (ownDisplay)
        {
            // -a picks a free display number, so runs side by side do not collide; -s passes the
            // screen size and depth to the server.
            wrapper = [XvfbRun!, "-a", "-s", "-screen 0 1280x720x24"];
            if (alongside is not null)
            {
                // The program and its arguments are appended after this script, so bash sees them
                // as $0 and $@. The game goes to the background while the other command runs, and
                // the final wait makes its exit code the shell's own.
                wrapper.AddRange(["bash", "-c", $"\"$0\" \"$@\" & game=$!; {alongside}; wait $game"]);
            }
        }
        return RunningProgram.Start(dataFolder, arguments, wrapper, display);
    }
}
