using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.UI;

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

    /// <summary>
    /// Moves the pointer to the centre of <paramref name="target"/> and clicks there with no pause between press and
    /// release, all of it between two frames. The window is raised first: test processes running at once share the
    /// display, and a click lands in whichever window is on top.
    /// </summary>
    public static void ClickCentre(string window, RectTransform target, int windowHeight)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        Click(window, new Vector2(centre.X, windowHeight - centre.Y));
    }

    /// <summary>Raises the window and clicks at once at <paramref name="point"/>, counted from its top left.</summary>
    public static void Click(string window, Vector2 point)
    {
        var x = ((int)point.X).ToString(CultureInfo.InvariantCulture);
        var y = ((int)point.Y).ToString(CultureInfo.InvariantCulture);
        Run(["windowraise", window, "mousemove", "--window", window, x, y, "click", "1"]);
    }

    /// <summary>Whether a click at the centre of <paramref name="target"/> would land on it or on something inside it.</summary>
    public static bool Hits(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var hit = UiEventSystem.Current.Raycast(((corners[0] + corners[2]) / 2f).AsVector2());
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == target.Transform)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Steps the host at its clock's frame rate, as the player's window would, until <paramref name="done"/> holds or
    /// <paramref name="maxFrames"/> frames have gone; whether it held. What the X server sends comes in its own time,
    /// so these frames keep the pace, and a slower machine only makes the budget last longer.
    /// </summary>
    public static bool StepUntil(DesktopWindow window, GameHost host, Func<bool> done, int maxFrames)
    {
        var until = host.Clock.FrameCount + maxFrames;
        window.RunSteps(host, () => !done() && host.Clock.FrameCount < until, host.Clock.TargetFrameTime, paced: true);
        return done();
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
