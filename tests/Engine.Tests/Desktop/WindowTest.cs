using System.Numerics;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>A host drawn by the shared window; skipped with the reason when there is no display.</summary>
[Collection(WindowCollection.Name)]
public abstract class WindowTest : HostTest
{
    private readonly WindowFixture fixture;
    private DesktopWindow? window;

    protected WindowTest(WindowFixture fixture) => this.fixture = fixture;

    protected DesktopWindow Window => window ?? throw new InvalidOperationException("Call OpenWindow first.");

    /// <summary>Attaches the shared window to this test's host, or skips the test without a display.</summary>
    protected void OpenWindow()
    {
        if (fixture.Window is null)
        {
            Assert.Skip(fixture.Failure ?? "No window.");
        }
        window = fixture.Window;
        window.Attach(Host);
        Host.Clock.VSyncCount = 0;
        Host.Clock.TargetFrameRate = 0;
        window.PollWindow(Host);
    }

    /// <summary>Draws two frames and reads the second back; also saved as a PNG under the temp folder for a look.</summary>
    protected Texture Render(string name)
    {
        Step();
        Window.CaptureNextFrame();
        Window.SaveScreenshot(Path.Combine(Path.GetTempPath(), "quorvex-render", name + ".png"));
        Step();
        // A read-back that failed is tried on the next frames, which draw the same still scene.
        for (var frame = 0; frame < 5 && (Window.CapturePending || Window.ScreenshotPending); frame++)
        {
            Step();
        }
        Assert.False(Window.CapturePending, $"The frame for {name} was never read back.");
        return Window.LastCapture!;
    }

    /// <summary>The pixel at a screen point (lower left origin, as the camera reports it).</summary>
    protected static Color PixelAt(Texture capture, float x, float y) =>
        capture.GetPixel(Math.Clamp((int)x, 0, capture.Width - 1), Math.Clamp(capture.Height - 1 - (int)y, 0, capture.Height - 1));

    protected static Color PixelAt(Texture capture, Vector3 screenPoint) => PixelAt(capture, screenPoint.X, screenPoint.Y);

    protected static void AssertColor(Color expected, Color actual, float tolerance = 0.04f)
    {
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"Expected about {expected.ToHex()}, got {actual.ToHex()}.");
    }

    protected static Camera AddCamera(string name, Vector3 position, Color background)
    {
        var go = new GameObject(name) { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        return camera;
    }

    public override void Dispose()
    {
        window?.Detach();
        base.Dispose();
    }
}
