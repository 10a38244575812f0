/*
 * Checks when a renderer reports coming into and going out of a camera's sight. The constructor
 * puts a box 10 units in front of a camera at the origin and records both events in calls. Tests
 * then change the camera or the box, step, and compare the whole sequence, which also exposes
 * repeated calls.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class RendererVisibilityTests : HostTest
{
    private readonly Camera camera;
    private readonly Renderer box;
    private readonly List<string> calls = [];

    public RendererVisibilityTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = Vector3.Zero;
        box = Primitives.CreatePrimitive(PrimitiveType.Cube, "Box").GetComponent<Renderer>()!;
        box.Transform.Position = new Vector3(0f, 0f, 10f);
        box.BecameVisible += () => calls.Add("visible");
        box.BecameInvisible += () => calls.Add("invisible");
    }

    [Fact]
    public void CallsComeOnceOnEachChangeOfSight()
    {
        Step(3);
        Assert.Equal(["visible"], calls);
        Assert.True(box.IsVisible);

        // Turned away, then back: one call each way, none while nothing changes.
        camera.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        Step(3);
        camera.Transform.Rotation = Quaternion.Identity;
        Step(3);
        Assert.Equal(["visible", "invisible", "visible"], calls);
    }

    [Fact]
    public void LayersOutsideTheMaskDistanceAndHidingCountAsUnseen()
    {
        Step();
        // Clearing just the bit of the box's layer hides it while the camera still draws the other
        // layers.
        camera.CullingMask = ~(1 << box.GameObject.Layer);
        Step();
        Assert.Equal(["visible", "invisible"], calls);

        camera.CullingMask = Layers.Everything;
        // The box's near face is at 9.5, beyond a far plane of 5.
        camera.FarClipPlane = 5f;
        Step();
        Assert.False(box.IsVisible);

        camera.FarClipPlane = 100f;
        Step();
        // Deactivating reports the loss of sight at once, without a step; the step afterwards must
        // not report it again.
        box.GameObject.SetActive(false);
        Assert.Equal(["visible", "invisible", "visible", "invisible"], calls);
        Step();
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void WithoutCamerasNothingIsSeen()
    {
        // The camera is switched off before the first step, so the box is never seen and no
        // invisible call is due either.
        camera.Enabled = false;
        Step(2);
        Assert.Empty(calls);
    }
}
