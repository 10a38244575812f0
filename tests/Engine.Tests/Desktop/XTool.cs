using System.Diagnostics;
using Quorvex.Engine.Desktop;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>Drives the X server of the test display like a player would, through xdotool.</summary>
public static class XTool
{
    /// <summary>Skips the test unless a display and xdotool are there.</summary>
    public static void Require()
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OnPath("xdotool"))
        {
            Assert.Skip("Needs xdotool on an X display (apt-get install xdotool; run under xvfb-run).");
        }
    }

    /// <summary>Starts xdotool with these commands; it runs while the caller goes on stepping frames.</summary>
    public static Process Start(string[] arguments, bool captureOutput = false)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = captureOutput, UseShellExecute = false };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start.");
    }

    /// <summary>Runs xdotool with these commands to their end while no frame is drawn.</summary>
    public static void Run(string[] arguments)
    {
        using var run = Start(arguments);
        run.WaitForExit();
    }

    /// <summary>The X window id of the only window with this title.</summary>
    public static string FindWindow(string title)
    {
        using var search = Start(["search", "--sync", "--limit", "1", "--name", $"^{title}$"], captureOutput: true);
        var id = search.StandardOutput.ReadToEnd().Trim();
        search.WaitForExit();
        return id.Length > 0 ? id : throw new InvalidOperationException($"No window is called '{title}'.");
    }

    private static bool OnPath(string tool)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, tool)))
            {
                return true;
            }
        }
        return false;
    }
}
