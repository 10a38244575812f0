using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>A picture asked of the window is written from a presented frame; a write that fails is tried again, a few times.</summary>
public sealed class ScreenshotTests(WindowFixture fixture) : WindowTest(fixture)
{
    [Theory]
    // Frames drawn with a folder standing where the picture goes, then frames after it is gone.
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_picture_that_cannot_be_written_is_tried_again_on_the_next_frames(int blockedFrames, bool written)
    {
        OpenWindow();
        AddCamera("Camera", new Vector3(0f, 0f, -5f), new Color(0.2f, 0.6f, 0.3f));
        var path = Path.Combine(Path.GetTempPath(), "quorvex-render", $"retried-{Guid.NewGuid():N}.png");
        Directory.CreateDirectory(path);
        try
        {
            Window.SaveScreenshot(path);
            Step(blockedFrames);
            Assert.NotNull(Window.ScreenshotFailure);
            Directory.Delete(path);
            Step(2);

            Assert.False(Window.ScreenshotPending);
            Assert.Equal(written, File.Exists(path) && new FileInfo(path).Length > 0);
            Assert.Equal(written, Window.ScreenshotFailure is null);
        }
        finally
        {
            File.Delete(path);
            if (Directory.Exists(path))
            {
                Directory.Delete(path);
            }
        }
    }
}
