/*
 * Checks canvases in ScreenSpaceCamera mode on a 1280 by 720 screen, where layout, clipping and
 * pointer hits have to follow the pixel rectangle of the canvas's camera. Half pairs a camera with
 * a canvas from a viewport given in fractions of the screen. The tests add elements, call
 * Canvas.ForceUpdateCanvases so that the bounds are current, then compare them or raycast results
 * with pixel positions worked out by hand. The last test turns the relation round: there a
 * CameraViewport sets a camera's rectangle from an element of the interface.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class CameraCanvasTests : UiTest
{
    // Two halves of a split screen, each camera with its own interface.
    private (Canvas Canvas, Camera Camera) Half(string name, Rect viewport)
    {
        var camera = new GameObject(name + " Camera").AddComponent<Camera>();
        camera.Rect = viewport;
        var canvas = new GameObject(name + " Canvas").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        return (canvas, camera);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, 1f)]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(0f, 0.5f, 1f, 0.5f)]
    public void Each_canvas_lays_its_interface_out_inside_its_camera_rectangle(float x, float y, float w, float h)
    {
        var (canvas, camera) = Half("Half", new Rect(x, y, w, h));
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(640, 720);
        var stretch = Element("Panel", canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        stretch.AnchorMax = Vector2.One;
        // Anchor and pivot are both the top right corner, so the badge's own top right corner sits
        // 20 units in from that of the rectangle. The check below turns those units into pixels
        // with ScaleFactor.
        var corner = Element("Badge", canvas.Transform, Vector2.One, new Vector2(-20, -20), new Vector2(100, 60), pivot: Vector2.One);

        Canvas.ForceUpdateCanvases();

        // Viewport fractions times the screen size give pixels: (0.5, 0, 0.5, 1) becomes x 640, y
        // 0, 640 wide and 720 high.
        var pixels = new Rect(x * 1280, y * 720, w * 1280, h * 720);
        Assert.Equal(pixels, camera.PixelRect);
        AssertNear(pixels.Min, stretch.ScreenBounds.Min, 0.5f);
        AssertNear(pixels.Max, stretch.ScreenBounds.Max, 0.5f);
        var badge = corner.ScreenBounds;
        Assert.True(badge.X >= pixels.X && badge.Max.X <= pixels.Max.X && badge.Y >= pixels.Y && badge.Max.Y <= pixels.Max.Y, $"{badge} lies in {pixels}");
        AssertNear(pixels.Max - new Vector2(20, 20) * canvas.ScaleFactor, badge.Max, 0.5f);
        Assert.Equal(pixels, canvas.ScreenClip);
    }

    [Fact]
    public void The_pointer_reaches_only_the_interface_of_the_half_it_is_in()
    {
        // The fixture's own canvas is switched off so that it cannot take the hits meant for the
        // two halves.
        CanvasObject.SetActive(false);
        var (left, _) = Half("Left", new Rect(0f, 0f, 0.5f, 1f));
        var (right, _) = Half("Right", new Rect(0.5f, 0f, 0.5f, 1f));
        // Centred on x 320 and 1000 wide, this panel spans -180 to 820. The right button spans 860
        // to 1060, so x 750 lies over the left panel alone and a hit there could come only from a
        // missing clip.
        var leftWide = With<Image>(Element("Wide", left.Transform, new(0.5f, 0.5f), Vector2.Zero, new(1000, 100)));
        var rightButton = With<Image>(Element("Button", right.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 100)));

        Canvas.ForceUpdateCanvases();
        var system = CanvasSystem.Current;

        Assert.Same(leftWide, system.Raycast(new Vector2(320, 360)));
        Assert.Same(rightButton, system.Raycast(new Vector2(960, 360)));
        // The left panel reaches past the middle, but that part is the right half's.
        Assert.Null(system.Raycast(new Vector2(750, 360)));
    }

    [Fact]
    public void A_canvas_on_a_camera_turned_round_is_turned_round_inside_its_rectangle()
    {
        CanvasObject.SetActive(false);
        var (canvas, camera) = Half("Upper", new Rect(0f, 0.5f, 1f, 0.5f));
        // Half a turn about the centre of the upper half, (640, 540), maps x to 1280 - x and y to
        // 1080 - y. The badge's upright bounds of x 20..120 and y 640..700 become x 1160..1260 and
        // y 380..440.
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var badge = Element("Badge", canvas.Transform, new Vector2(0f, 1f), new Vector2(20, -20), new Vector2(100, 60), pivot: new Vector2(0f, 1f));
        var button = With<Image>(badge);

        Canvas.ForceUpdateCanvases();

        // Top left for the player across the device is the bottom right of the upper half.
        AssertNear(new Vector2(1260, 380), badge.ScreenBounds.Max with { Y = badge.ScreenBounds.Min.Y }, 0.5f);
        AssertNear(new Vector2(1160, 380), badge.ScreenBounds.Min, 0.5f);
        Assert.Same(button, CanvasSystem.Current.Raycast(new Vector2(1200, 400)));
        // (60, 680) is inside the badge's upright place, so a hit here would mean the raycast
        // ignored the turn.
        Assert.Null(CanvasSystem.Current.Raycast(new Vector2(60, 680)));
    }

    [Fact]
    public void Without_a_live_camera_the_canvas_covers_the_screen()
    {
        var (canvas, camera) = Half("Gone", new Rect(0.5f, 0f, 0.5f, 1f));
        var stretch = Element("Panel", canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        stretch.AnchorMax = Vector2.One;

        camera.GameObject.Destroy();
        // A frame runs between Destroy and the layout, so the canvas is laid out with its camera
        // already gone.
        Host.Run(1, 1f / 60f);
        Canvas.ForceUpdateCanvases();

        Assert.Null(canvas.ScreenClip);
        AssertNear(new Vector2(1280, 720), stretch.ScreenBounds.Max, 0.5f);
    }

    [Fact]
    public void A_camera_given_an_interface_rectangle_draws_into_it_inside_a_split_half_and_only_while_it_shows()
    {
        var (canvas, _) = Half("Right", new Rect(0.5f, 0f, 0.5f, 1f));
        var map = Element("Map", canvas.Transform, new Vector2(0f, 0f), new Vector2(20, 40), new Vector2(200, 144), pivot: Vector2.Zero);
        var overlay = new GameObject("Map Camera").AddComponent<Camera>();
        overlay.Depth = 5f;
        var viewport = map.GameObject.AddComponent<CameraViewport>(v => v.camera = overlay);

        // The layout comes before the frame, so the map already has its place in the right half
        // when the viewport reads it.
        Canvas.ForceUpdateCanvases();
        Host.Run(1, 1f / 60f);

        // 20 and 40 pixels in from the lower left of the right half, 200 by 144 pixels.
        var pixels = overlay.PixelRect;
        Assert.Equal(660f, pixels.X, 0.5f);
        Assert.Equal(40f, pixels.Y, 0.5f);
        Assert.Equal(200f, pixels.Width, 0.5f);
        Assert.Equal(144f, pixels.Height, 0.5f);
        Assert.True(overlay.Enabled);

        // The right half starts at x 640, so 100 units in gives 740. One frame is enough for the
        // camera to follow, without a forced canvas update.
        map.AnchoredPosition = new Vector2(100, 300);
        Host.Run(1, 1f / 60f);
        Assert.Equal(740f, overlay.PixelRect.X, 0.5f);
        Assert.Equal(300f, overlay.PixelRect.Y, 0.5f);

        // No frame runs between SetActive and the checks: the camera has to switch off and on
        // together with the element, at once.
        map.GameObject.SetActive(false);
        Assert.False(overlay.Enabled);
        map.GameObject.SetActive(true);
        Assert.True(overlay.Enabled);
        Assert.NotNull(viewport.camera);
    }
}
