using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>A picture asked of the window is written from a presented frame; a write that fails is tried again, a few times.</summary>
public sealed class ScreenshotTests(WindowFixture fixture) : WindowTest(fixture)
{
    [Fact]
    public void Drawing_one_frame_in_four_still_draws_the_frame_whose_picture_is_asked_for()
    {
        OpenWindow();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), new Color(0.2f, 0.6f, 0.3f));
        var material = new Material("White", ShaderKind.Unlit) { Color = Color.White };
        var cubes = new GameObject[5];
        for (var i = 0; i < cubes.Length; i++)
        {
            cubes[i] = Primitives.CreatePrimitive(PrimitiveType.Cube, "Cube" + i, null, material);
            cubes[i].Transform.Position = new Vector3(i * 1.5f - 3f, 0f, 0f);
        }
        var frame = 0;
        // Each of five frames in a row shows another number of cubes, never none, so a drawn frame is one whose mesh
        // count is that frame's: an undrawn one still shows an earlier frame's count, or none.
        bool StepIsDrawn()
        {
            frame++;
            for (var i = 0; i < cubes.Length; i++)
            {
                cubes[i].SetActive(i <= frame % 5);
            }
            Window.PollWindow(Host);
            Host.Step(1f / 60f);
            return Window.DrawnMeshes == frame % 5 + 1;
        }
        var path = Path.Combine(Path.GetTempPath(), "quorvex-render", $"one-in-four-{Guid.NewGuid():N}.png");
        try
        {
            // A drawn frame first, so that no count left by an earlier test passes for this one's.
            Assert.True(StepIsDrawn(), "A frame drawn every time was left undrawn.");
            Window.DrawEvery = 4;
            var first = 0;
            while (!StepIsDrawn())
            {
                Assert.True(++first < 4, "No frame of four was drawn.");
            }
            bool[] drawn = [StepIsDrawn(), StepIsDrawn(), StepIsDrawn(), StepIsDrawn()];
            Assert.Equal([false, false, false, true], drawn);

            Window.SaveScreenshot(path);
            Assert.True(StepIsDrawn(), "The frame with the picture was left undrawn.");
            Assert.True(new FileInfo(path).Length > 0);
            Window.DrawEvery = 1;
            Assert.Equal([true, true], new[] { StepIsDrawn(), StepIsDrawn() });
        }
        finally
        {
            Window.DrawEvery = 1;
            File.Delete(path);
        }
    }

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
