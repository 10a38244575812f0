/*
 * Draws canvases into a real raylib window and checks the pixels that come back. Each test calls
 * RequireDisplay before it touches raylib, builds elements on a canvas, and draws with a
 * CanvasDrawer, mostly through Render, which also saves the frame as a PNG. ScreenPixels wraps the
 * captured image, flips it to the interface's upward y axis and frees it when disposed. The window
 * is shared through the display collection, so each frame starts by clearing the background to
 * black, and the tests read black as nothing drawn.
 */
using System.Numerics;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Desktop.UI;
using Quorvex.Engine.UI;
using Raylib_cs;
using Image = Quorvex.Engine.UI.Image;

namespace Quorvex.Engine.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed class CanvasDrawingTests(DisplayWindow window) : UiTest
{
    /// <summary>
    /// Screenshots go beside the test binaries, so the place does not depend on the working
    /// directory.
    /// </summary>
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void ButtonAndTextAppearWhereTheLayoutPutsThem()
    {
        window.RequireDisplay();
        var scaler = CanvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        var buttonRect = Element("Button", CanvasObject.Transform, new(0, 0), new(300, 200), new(300, 120));
        var buttonImage = With<Image>(buttonRect);
        buttonImage.Sprite = UiSprites.RoundedRectangle(24);
        buttonImage.Type = ImageType.Sliced;
        // 0.9 and 0.1 of 255 are 229.5 and 25.5, which read back as 230 and 26 in the check below.
        buttonImage.Color = new Color(0.9f, 0.1f, 0.1f);
        With<Button>(buttonRect);
        // At scale 2/3 the label's centre lands on (1013, 620) and its size is 400 by 133 pixels,
        // clear of the button and the ring, so the pixels counted in its bounds are its own.
        var labelRect = Element("Label", CanvasObject.Transform, new(1, 1), new(-400, -150), new(600, 200));
        var label = With<TextLabel>(labelRect);
        label.Text = "Hello <color=#00FF00>green</color> <b>Привет</b> 日本語 한국어 Ğüş";
        label.FontSize = 48;
        label.Alignment = Alignment.Center;
        // 300 units are 200 pixels here, so the disc spans x 540..740 and y 260..460 around (640,
        // 360).
        var ring = Element("Ring", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(300, 300));
        var ringImage = With<Image>(ring);
        ringImage.Sprite = UiSprites.Circle(256);
        ringImage.Type = ImageType.Filled;
        ringImage.FillAmount = 0.25f;
        ringImage.Color = new Color(0.2f, 0.4f, 1f);

        using var pixels = Render("canvas-button-text.png");

        // 1280/1920 = 2/3: the button spans (100, 93)..(300, 173) in UI space, y up.
        Assert.Equal((230, 26, 26), pixels.At(200, 133));
        // 10 pixels left of the button's edge at x 100.
        Assert.Equal((0, 0, 0), pixels.At(90, 133));
        // Quarter fill clockwise from the bottom: the lower-left quarter of the disc only.
        Assert.Equal((51, 102, 255), pixels.At(600, 320));
        // The mirror image of (600, 320) through the centre: inside the full disc, but outside the
        // filled quarter.
        Assert.Equal((0, 0, 0), pixels.At(680, 400));
        var labelBounds = labelRect.ScreenBounds;
        // The counts are lower bounds well short of a full label, since the exact number of lit
        // pixels depends on how the glyphs are rasterised.
        Assert.True(pixels.CountLit(labelBounds) > 500, "the label's rectangle shows text");
        Assert.True(pixels.CountGreen(labelBounds) > 50, "the colour tag shows green glyphs");
    }

    [Fact]
    public void MaskClipsDrawingToItsRectangle()
    {
        window.RequireDisplay();
        var viewport = Element("Viewport", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        // The viewport's own image is hidden, so the white in the middle has to come from the
        // content.
        With<Mask>(viewport).ShowMaskGraphic = false;
        With<Image>(viewport);
        var content = Element("Content", viewport.Transform, new(0.5f, 0.5f), Vector2.Zero, new(400, 400));
        With<Image>(content).Color = Color.White;

        using var pixels = Render("canvas-mask.png");

        Assert.Equal((255, 255, 255), pixels.At(640, 360));
        // The mask covers y 310..410 and the content y 160..560. Height 430 is inside the content
        // but 20 pixels above the mask.
        Assert.Equal((0, 0, 0), pixels.At(640, 430));
    }

    [Fact]
    public void A_camera_canvas_draws_only_inside_its_camera_rectangle()
    {
        window.RequireDisplay();
        CanvasObject.SetActive(false);
        var camera = new GameObject("Right Camera").AddComponent<Quorvex.Engine.Rendering.Camera>();
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var half = new GameObject("Right Canvas").AddComponent<Canvas>();
        half.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        half.WorldCamera = camera;
        // Wider than the half: what spills over the middle must not show.
        var panel = Element("Panel", half.Transform, new(0.5f, 0.5f), Vector2.Zero, new(900, 200));
        With<Image>(panel).Color = Color.White;

        using var pixels = Render("canvas-camera-half.png");

        Assert.Equal((255, 255, 255), pixels.At(660, 360));
        Assert.Equal((255, 255, 255), pixels.At(1250, 360));
        Assert.Equal((0, 0, 0), pixels.At(620, 360));
    }

    [Fact]
    public void Text_drawn_before_a_new_character_grows_the_font_keeps_its_glyphs_in_that_frame()
    {
        window.RequireDisplay();
        Screen.Current.SetSize(DisplayWindow.Width, DisplayWindow.Height);
        var firstRect = Element("First", CanvasObject.Transform, new(0.5f, 0.5f), new(0, 100), new(600, 120));
        var first = With<TextLabel>(firstRect);
        first.Text = "POINTS 1234";
        first.FontSize = 48;
        // The caches and the drawer live across both frames, unlike in Render. The second frame
        // therefore starts with the font as the first label loaded it, and has to grow it halfway
        // through.
        using var textures = new TextureCache();
        using var fonts = new FontCache();
        using var drawer = new CanvasDrawer(Host, textures, fonts);
        int LitInFirst()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw();
            // The image is read before EndDrawing, which swaps the buffers and so ends access to
            // the frame just drawn.
            using var pixels = new ScreenPixels(Raylib.LoadImageFromScreen());
            Raylib.EndDrawing();
            return pixels.CountLit(firstRect.ScreenBounds);
        }
        var before = LitInFirst();

        // Drawn after the first label, the new characters load the font again within the frame.
        var laterRect = Element("Later", CanvasObject.Transform, new(0.5f, 0.5f), new(0, -100), new(600, 120));
        var later = With<TextLabel>(laterRect);
        later.Text = "ARRESTING… — RUN!";
        later.FontSize = 48;

        // Without this check, two blank frames would also count as equal.
        Assert.True(before > 500, "the first label shows text");
        Assert.Equal(before, LitInFirst());
    }

    /// <summary>
    /// Draws one frame with fresh caches and returns it. The using declarations dispose in reverse
    /// order, the drawer before the caches it draws with. The image is in main memory, so it
    /// outlives them, and the caller has to dispose the returned ScreenPixels to free it.
    /// </summary>
    private ScreenPixels Render(string fileName)
    {
        // The interface's screen size must equal the window's, or layout positions would not be
        // window pixels.
        Screen.Current.SetSize(DisplayWindow.Width, DisplayWindow.Height);
        using var textures = new TextureCache();
        using var fonts = new FontCache();
        using var drawer = new CanvasDrawer(Host, textures, fonts);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        drawer.Draw();
        var shot = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Directory.CreateDirectory(ShotFolder);
        Raylib.ExportImage(shot, Path.Combine(ShotFolder, fileName));
        return new ScreenPixels(shot);
    }

    /// <summary>Reads a screenshot with UI coordinates (origin bottom left, y up).</summary>
    private sealed class ScreenPixels(Raylib_cs.Image image) : IDisposable
    {
        public (int R, int G, int B) At(int x, int y)
        {
            // Image rows run downwards from the top: in a 720-pixel image y 0 reads row 719.
            var c = Raylib.GetImageColor(image, x, image.Height - 1 - y);
            return (c.R, c.G, c.B);
        }

        /// <summary>
        /// The sum runs to 765, so dim pixels at the soft edges of glyphs are not counted.
        /// </summary>
        public int CountLit(Rect area) => Count(area, c => c.R + c.G + c.B > 300);

        public int CountGreen(Rect area) => Count(area, c => c.G > 150 && c.R < 100 && c.B < 100);

        public void Dispose() => Raylib.UnloadImage(image);

        /// <summary>
        /// Tests whole pixels from the truncated lower edges up to, but not including, the
        /// truncated upper ones: 813.3 to 1213.3 gives x 813 to 1212. Pixels outside the image are
        /// skipped, so an area may reach past the screen.
        /// </summary>
        private int Count(Rect area, Func<(int R, int G, int B), bool> test)
        {
            var n = 0;
            for (var y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
            {
                for (var x = (int)area.X; x < (int)(area.X + area.Width); x++)
                {
                    if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && test(At(x, y)))
                    {
                        n++;
                    }
                }
            }
            return n;
        }
    }
}
