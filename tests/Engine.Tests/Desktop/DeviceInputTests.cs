using System.Diagnostics;
using System.Numerics;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>Real X events (from xdotool) reach the game through the desktop session: mouse clicks and keys.</summary>
public sealed class DeviceInputTests : HostTest
{
    private const string Title = "Device input";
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
        XTool.Require();
        using var session = DesktopSession.TryStart(Host, Title, Width, Height, out var failure);
        if (session is null)
        {
            Assert.Skip(failure ?? "No window.");
        }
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

    private void StepUntil(DesktopSession session, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        session.Window.Run(Host, () => !done() && watch.Elapsed < Patience);
    }
}
