using System.Numerics;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>Real X events reach the game through a desktop session: mouse clicks, keys, close requests, minimising and focus.</summary>
public sealed class WindowEventTests : HostTest
{
    private const string Title = "Window events";
    private const int Width = 320;
    private const int Height = 240;
    // What the display server does comes in its own time: a busy machine may take long over it.
    private const int PatienceFrames = 3600;

    private sealed class DeviceReader : Component
    {
        public int KeyDowns { get; private set; }

        public int[] ButtonDowns { get; } = new int[3];

        public float Scrolled { get; private set; }

        protected internal override void Update()
        {
            if (Engine.Input.Input.GetKeyDown(Key.Space))
            {
                KeyDowns++;
            }
            for (var b = 0; b < ButtonDowns.Length; b++)
            {
                if (Engine.Input.Input.GetMouseButtonDown(b))
                {
                    ButtonDowns[b]++;
                }
            }
            Scrolled += Engine.Input.Input.MouseScrollDelta.Y;
        }
    }

    [Fact]
    public void Every_click_wheel_step_and_key_tap_reaches_the_game_at_a_low_frame_rate()
    {
        using var session = StartSession();
        // A slow machine's frame: every instant click below lands inside one frame.
        Host.Clock.VSyncCount = 0;
        Host.Clock.TargetFrameRate = 8;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rt = new GameObject("Button", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.75f, 0.25f);
        rt.SizeDelta = new Vector2(100, 60);
        rt.GameObject.AddComponent<Image>();
        var clicks = 0;
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var reader = new GameObject("Reader").AddComponent<DeviceReader>();
        var map = new InputActionMap("Play");
        var phases = new List<string>();
        var fire = map.AddAction("Fire");
        fire.AddBinding("<Mouse>/leftButton");
        fire.Started += _ => phases.Add("started");
        fire.Performed += _ => phases.Add("performed");
        fire.Canceled += _ => phases.Add("canceled");
        var performed = 0;
        map.AddAction("Jump").AddBinding("<Keyboard>/space").Performed += _ => performed++;
        map.Enable();
        var window = XTool.FindWindow(Title);
        StepUntil(session, () => Host.Clock.FrameCount > 3);

        // The button's centre, three quarters across and a quarter up, in window pixels from the top left. Each
        // script runs to its end between two frames, so all its events arrive in one poll of the window. The window is
        // raised first, above the windows of other test processes on the same display.
        XTool.Run(["windowraise", window, "mousemove", "--window", window, "240", "180", "click", "1"]);
        StepUntil(session, () => clicks > 0);
        StepFrames(session, 4);
        Assert.Equal(1, clicks);
        Assert.Equal(["started", "performed", "canceled"], phases);
        Assert.Equal(1, reader.ButtonDowns[0]);

        XTool.Run(["windowraise", window, "mousemove", "--window", window, "240", "180", "click", "--repeat", "2", "--delay", "0", "1", "click", "3", "click", "--repeat", "3", "--delay", "0", "4"]);
        StepUntil(session, () => clicks > 2);
        StepFrames(session, 4);
        Assert.Equal(3, clicks);
        Assert.Equal([3, 1, 0], reader.ButtonDowns);
        Assert.Equal(3f, reader.Scrolled);

        // Held across frames, as a hand does.
        using (XTool.Start(["windowraise", window, "mousemove", "--window", window, "240", "180", "mousedown", "1", "sleep", "0.4", "mouseup", "1"]))
        {
            StepUntil(session, () => clicks > 3);
        }
        StepFrames(session, 4);
        Assert.Equal(4, clicks);
        Assert.Equal(4, reader.ButtonDowns[0]);
        Assert.False(Engine.Input.Input.GetMouseButton(0), "The button is up again.");

        // A tap with no delay between press and release: both arrive between two frames.
        XTool.Run(["windowfocus", window, "key", "--delay", "0", "space"]);
        StepUntil(session, () => reader.KeyDowns > 0 && performed > 0);
        StepFrames(session, 4);
        Assert.Equal(1, reader.KeyDowns);
        Assert.Equal(1, performed);
        Assert.False(Engine.Input.Input.GetKey(Key.Space), "The tapped key is up again.");
    }

    [Fact]
    public void Close_requests_minimising_and_focus_reach_the_application()
    {
        using var session = StartSession();
        using var x = new XDisplay();
        var window = ulong.Parse(XTool.FindWindow(Title), System.Globalization.CultureInfo.InvariantCulture);
        var app = Host.Application;
        x.Focus(window);
        StepUntil(session, () => app.IsFocused && Host.Clock.FrameCount > 3);
        var events = new List<string>();
        app.Paused += paused => events.Add(paused ? "paused" : "resumed");
        app.FocusChanged += focused => events.Add(focused ? "focused" : "unfocused");
        var allowQuit = false;
        app.WantsToQuit += () =>
        {
            events.Add("asked");
            return allowQuit;
        };

        x.RequestClose(window);
        StepUntil(session, () => events.Count > 0);
        var frame = Host.Clock.FrameCount;
        StepUntil(session, () => Host.Clock.FrameCount > frame + 10);
        Assert.False(app.QuitRequested, "A refused close keeps the game running.");
        x.SetMinimised(window, true);
        StepUntil(session, () => app.IsPaused);
        x.SetMinimised(window, false);
        StepUntil(session, () => !app.IsPaused);
        x.Focus(null);
        StepUntil(session, () => !app.IsFocused);
        x.Focus(window);
        StepUntil(session, () => app.IsFocused);
        allowQuit = true;
        x.RequestClose(window);
        StepUntil(session, () => app.QuitRequested);

        Assert.Equal(["asked", "paused", "resumed", "unfocused", "focused", "asked"], events);
        Assert.True(app.QuitRequested);
    }

    /// <summary>A session on this test's host, or a skip without a display or xdotool.</summary>
    private DesktopSession StartSession()
    {
        XTool.Require();
        var session = DesktopSession.TryStart(Host, Title, Width, Height, out var failure);
        if (session is null)
        {
            Assert.Skip(failure ?? "No window.");
        }
        return session;
    }

    private void StepFrames(DesktopSession session, int frames)
    {
        var until = Host.Clock.FrameCount + frames;
        session.Window.RunSteps(Host, () => Host.Clock.FrameCount < until, Host.Clock.TargetFrameTime, paced: true);
    }

    private void StepUntil(DesktopSession session, Func<bool> done) => XTool.StepUntil(session.Window, Host, done, PatienceFrames);
}
