using System.Diagnostics;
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
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private sealed class KeyReader : Component
    {
        public int KeyDowns { get; private set; }

        protected internal override void Update()
        {
            if (Engine.Input.Input.GetKeyDown(Key.Space))
            {
                KeyDowns++;
            }
        }
    }

    [Fact]
    public void A_click_on_a_button_and_a_key_press_reach_the_game()
    {
        using var session = StartSession();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rt = new GameObject("Button", canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.75f, 0.25f);
        rt.SizeDelta = new Vector2(100, 60);
        rt.GameObject.AddComponent<Image>();
        var clicks = 0;
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var reader = new GameObject("Reader").AddComponent<KeyReader>();
        var map = new InputActionMap("Play");
        var performed = 0;
        map.AddAction("Jump").AddBinding("<Keyboard>/space").Performed += _ => performed++;
        map.Enable();
        var window = XTool.FindWindow(Title);
        StepUntil(session, () => Host.Clock.FrameCount > 3);

        // The button's centre, three quarters across and a quarter up, in window pixels from the top left. The button
        // is held for a moment as a hand does: raylib keeps no queue of mouse presses, so a press and release that
        // arrive between two frames are not seen.
        using (XTool.Start(["mousemove", "--window", window, "240", "180", "mousedown", "1", "sleep", "0.05", "mouseup", "1"]))
        {
            StepUntil(session, () => clicks > 0);
        }
        // A tap with no delay between press and release: both arrive between two frames.
        using (XTool.Start(["windowfocus", window, "key", "--delay", "0", "space"]))
        {
            StepUntil(session, () => reader.KeyDowns > 0 && performed > 0);
        }
        var frame = Host.Clock.FrameCount;
        StepUntil(session, () => Host.Clock.FrameCount > frame + 10);

        Assert.Equal(1, clicks);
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

    private void StepUntil(DesktopSession session, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        session.Window.Run(Host, () => !done() && watch.Elapsed < Patience);
    }
}
