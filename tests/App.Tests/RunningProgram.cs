using System.Diagnostics;

namespace Quorvex.App.Tests;

/// <summary>The shipped program started as a process of its own over a data folder, its output gathered as it comes.</summary>
internal sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly System.Text.StringBuilder output = new();
    private readonly System.Text.StringBuilder error = new();

    private RunningProgram(Process process)
    {
        Process = process;
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Output => Snapshot(output);

    /// <summary>
    /// Starts the program with these arguments over <paramref name="dataFolder"/>, which is also its working folder;
    /// <paramref name="wrapper"/> is a command and its arguments that run the program, when given.
    /// </summary>
    public static RunningProgram Start(string dataFolder, string arguments, IReadOnlyList<string>? wrapper = null, string? display = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "quorvex.exe" : "quorvex");
        List<string> command = [.. wrapper ?? [], program, .. $"{arguments} --data-dir {dataFolder}".Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        return StartCommand(dataFolder, command, display);
    }

    /// <summary>Starts a command (the file, then its arguments) in <paramref name="workingFolder"/>.</summary>
    public static RunningProgram StartCommand(string workingFolder, IReadOnlyList<string> command, string? display = null)
    {
        var info = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder,
        };
        foreach (var argument in command.Skip(1))
        {
            info.ArgumentList.Add(argument);
        }
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        return new RunningProgram(Process.Start(info)!);
    }

    /// <summary>Runs the program to its end.</summary>
    public static async Task<Outcome> Run(string dataFolder, string arguments, IReadOnlyList<string>? wrapper = null, string? display = null)
    {
        using var running = Start(dataFolder, arguments, wrapper, display);
        return await running.Finish();
    }

    /// <summary>The first line of output that holds <paramref name="text"/>, once it has come.</summary>
    public async Task<string> WaitFor(string text)
    {
        var until = DateTime.UtcNow + Patience;
        while (true)
        {
            var line = Output.Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
            if (line is not null)
            {
                return line.TrimEnd('\r');
            }
            Assert.True(DateTime.UtcNow < until && !Process.HasExited, $"never printed '{text}': {Output}{Snapshot(error)}");
            await Task.Delay(50, TestContext.Current.CancellationToken);
        }
    }

    public async Task<Outcome> Finish()
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(Patience);
        try
        {
            await Process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException) when (!TestContext.Current.CancellationToken.IsCancellationRequested)
        {
            Assert.Fail($"the program had not ended after {Patience.TotalSeconds} s (exited: {Process.HasExited}); "
                + $"its threads: {Threads()}\noutput:\n{Output}{Snapshot(error)}");
        }
        // The end of both streams has been read once the exit has been waited for.
        Process.WaitForExit();
        return new Outcome(Process.ExitCode, Output, Snapshot(error));
    }

    /// <summary>Sends the program a signal by its name (TERM, INT, HUP).</summary>
    public async Task Signal(string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        await kill.WaitForExitAsync(TestContext.Current.CancellationToken);
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill(entireProcessTree: true);
        }
        Process.Dispose();
    }

    /// <summary>Each thread's name and what it waits in, as the kernel shows them.</summary>
    private string Threads()
    {
        try
        {
            return string.Join("; ", Directory.GetDirectories($"/proc/{Process.Id}/task").Select(task =>
                $"{File.ReadAllText(Path.Combine(task, "comm")).Trim()} {File.ReadAllText(Path.Combine(task, "wchan")).Trim()}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }

    private static void Append(System.Text.StringBuilder to, string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (to)
        {
            to.AppendLine(line);
        }
    }

    private static string Snapshot(System.Text.StringBuilder of)
    {
        lock (of)
        {
            return of.ToString();
        }
    }

    public sealed record Outcome(int ExitCode, string Output, string Error);
}
