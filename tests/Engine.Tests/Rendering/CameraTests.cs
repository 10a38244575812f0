/*
 * Checks the camera's conversions between world, viewport and screen space, its viewport clamping,
 * and how the main camera and the cull distances are looked up. The constructor fixes the screen
 * at 1280 by 720, and the expected pixel values depend on that size. MakeCamera builds each tagged
 * camera from a row of Views or from fixed arguments.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class CameraTests : HostTest
{
    public CameraTests()
    {
        Screen.Current.SetSize(1280, 720);
    }

    public static TheoryData<bool, float, float, float> Views => new()
    {
        // orthographic, yaw, pitch, viewport x (width 0.5 when not 0)
        { false, 0f, 0f, 0f },
        { false, 35f, -20f, 0.5f },
        { true, 0f, 0f, 0f },
        { true, -60f, 45f, 0.5f },
    };

    private Camera MakeCamera(bool orthographic, float yaw, float pitch, float viewportX)
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -3f);
        camera.Transform.Rotation = Rotation.Euler(pitch, yaw, 0f);
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50f;
        // Zero selects the full screen; a positive value selects a half-width viewport starting
        // there, so 0.5 covers the right half.
        camera.Rect = viewportX > 0f ? new Rect(viewportX, 0f, 0.5f, 1f) : new Rect(0f, 0f, 1f, 1f);
        return camera;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void ScreenPointsRoundTripThroughRaysAndWorldPoints(bool orthographic, float yaw, float pitch, float viewportX)
    {
        var camera = MakeCamera(orthographic, yaw, pitch, viewportX);
        // The point is built from the camera's own axes, so its depth is 8 and it lies right of
        // and below the centre whatever the rotation.
        var world = camera.Transform.Position + camera.Transform.Forward * 8f + camera.Transform.Right * 1.5f - camera.Transform.Up * 0.7f;

        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(8f, screen.Z, 3);
        Assert.True(camera.PixelRect.Contains(new Vector2(screen.X, screen.Y)), $"{screen} lies outside {camera.PixelRect}.");
        Assert.True(screen.X > camera.PixelRect.Center.X && screen.Y < camera.PixelRect.Center.Y, "Right and down of the camera shows right and below centre.");

        var ray = camera.ScreenPointToRay(screen);
        // Projecting the offset onto the ray direction gives the nearest point on the ray, so the
        // distance to the world point measures the miss.
        var alongRay = ray.Origin + ray.Direction * Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(alongRay, world) < 1e-3f, $"The ray misses the point by {Vector3.Distance(alongRay, world)}.");

        Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), world) < 1e-3f);
    }

    [Fact]
    public void ViewportRectsPlaceTheViewportCentreInTheirPixels()
    {
        var camera = MakeCamera(false, 0f, 0f, 0.5f);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 5f;

        Assert.Equal(new Vector3(0.5f, 0.5f, 5f), camera.WorldToViewportPoint(ahead));
        // The viewport starts at pixel 640 and is 640 wide, so its centre is 640 + 320 = 960
        // across and 360 up.
        Assert.Equal(new Vector3(960f, 360f, 5f), camera.WorldToScreenPoint(ahead));
        Assert.Equal(640f / 720f, camera.Aspect, 5);

        // The rectangle is cut to the 0..1 range: X runs 0.75 to 1.75 and keeps 0.25, Y runs -0.5
        // to 0.5 and keeps 0.5.
        camera.Rect = new Rect(0.75f, -0.5f, 1f, 1f);
        Assert.Equal(new Rect(0.75f, 0f, 0.25f, 0.5f), camera.Rect);
    }

    [Fact]
    public void MainIsTheEnabledTaggedCameraAndCullDistancesAreCopied()
    {
        var untagged = new GameObject("Other").AddComponent<Camera>();
        var main = MakeCamera(false, 0f, 0f, 0f);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Single(Camera.AllCameras, untagged);

        // The getter hands out a copy, so editing it leaves layer 3 at the far clip plane until
        // the array is assigned back.
        var distances = untagged.LayerCullDistances;
        distances[3] = 50f;
        Assert.Equal(untagged.FarClipPlane, untagged.CullDistanceFor(3));
        untagged.LayerCullDistances = distances;
        Assert.Equal(50f, untagged.CullDistanceFor(3));
    }
}
