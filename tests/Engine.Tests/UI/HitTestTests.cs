/*
 * Checks which element a click, mouse or finger reaches and which button events follow. MakeButton
 * builds a centred button that logs its name when clicked, so a test can compare the whole
 * sequence of clicks with what it expects. Some tests click a screen point directly through
 * Events. Others set a pointer source or script device input by frame number, then call Step to
 * let the event system see each state in turn. Positions assume a 1280 by 720 screen with its
 * centre at (640, 360).
 */
using System.Numerics;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class HitTestTests : UiTest
{
    private Button MakeButton(string name, Transform parent, Vector2 position, Vector2 size, List<string> clicks)
    {
        var rt = Element(name, parent, new(0.5f, 0.5f), position, size);
        // The image is what raycasts hit. Turning off its RaycastTarget, as a later test does,
        // lets clicks through to what lies behind.
        With<Image>(rt);
        var button = With<Button>(rt);
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void TopmostSiblingAndHigherCanvasTakeTheClick()
    {
        var clicks = new List<string>();
        MakeButton("Below", CanvasObject.Transform, Vector2.Zero, new(200, 200), clicks);
        MakeButton("Above", CanvasObject.Transform, new(50, 0), new(200, 200), clicks);
        // Below spans x 540..740 and Above 590..790. At 560 there is only Below, while at 700 both
        // lie under the pointer and the later sibling wins.
        Events.Click(new Vector2(560, 360));
        Events.Click(new Vector2(700, 360));

        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 5;
        // This button is centred on x 560 and so covers the point that hit Below. Its canvas has
        // order 5: with the base canvas at 10 the click goes to Below, with it at 0 to Overlay.
        MakeButton("Overlay", overlay.Transform, new(-80, 0), new(50, 50), clicks);
        Canvas.SortingOrder = 10;
        Events.Click(new Vector2(560, 360));
        Canvas.SortingOrder = 0;
        Events.Click(new Vector2(560, 360));

        Assert.Equal(["Below", "Above", "Below", "Overlay"], clicks);
    }

    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(640, 420, true)]
    [InlineData(695, 415, false)] // inside the unrotated square's corner, outside the diamond
    [InlineData(700, 360, true)]
    public void RotatedTargetsAreHitByTheirShape(float x, float y, bool hit)
    {
        var clicks = new List<string>();
        var diamond = MakeButton("Diamond", CanvasObject.Transform, Vector2.Zero, new(100, 100), clicks);
        // Turned by 45 degrees, the square reaches 70.7 pixels from its centre along each axis,
        // and a point is inside when its x and y distances add up to at most that. (640, 420)
        // gives 60 and hits. (695, 415) gives 110 and misses, although it is within the diamond's
        // bounding box.
        diamond.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Events.Click(new Vector2(x, y));
        Assert.Equal(hit, clicks.Count == 1);
    }

    [Fact]
    public void CanvasGroupsAndRaycastTargetsDecideWhatIsHitAndWhatReacts()
    {
        var clicks = new List<string>();
        MakeButton("Back", CanvasObject.Transform, Vector2.Zero, new(300, 300), clicks);
        var panel = Element("Panel", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(300, 300));
        var group = With<CanvasGroup>(panel);
        var front = MakeButton("Front", panel.Transform, Vector2.Zero, new(100, 100), clicks);
        var centre = new Vector2(640, 360);

        Events.Click(centre);
        // The group now lets raycasts through to Back. Being not interactable, as set further
        // down, is different: the front button still takes the hit and swallows it.
        group.BlocksRaycasts = false;
        Events.Click(centre);
        group.BlocksRaycasts = true;
        group.Interactable = false;
        Events.Click(centre); // hit, but not interactable: nothing reacts, nor does the button behind
        group.Interactable = true;
        // The panel has no image of its own, so with the front image out of the raycast the click
        // falls to Back.
        front.GetComponent<Image>()!.RaycastTarget = false;
        Events.Click(centre);

        Assert.Equal(["Front", "Back", "Back"], clicks);
        Assert.False(front.IsPressed);
    }

    [Fact]
    public void MasksClipHitsToTheirRectangle()
    {
        var clicks = new List<string>();
        var viewport = Element("Viewport", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        With<Mask>(viewport);
        // The content covers y 310..610 but the viewport only y 310..410, so a click at 400 counts
        // and one at 500 does not.
        MakeButton("Content", viewport.Transform, new(0, 100), new(100, 300), clicks);
        Events.Click(new Vector2(640, 400));
        Events.Click(new Vector2(640, 500)); // content, but outside the viewport
        Assert.Equal(["Content"], clicks);
    }

    [Fact]
    public void PointerSourceDrivesEnterPressHoldAndRelease()
    {
        var clicks = new List<string>();
        var button = MakeButton("Hold", CanvasObject.Transform, Vector2.Zero, new(100, 100), clicks);
        var pressed = 0;
        var released = 0;
        button.OnPressed.AddListener(() => pressed++);
        button.OnReleased.AddListener(() => released++);
        var pointer = new SettablePointerSource { Position = new Vector2(10, 10) };
        Events.PointerSource = pointer;

        Step();
        Assert.False(button.IsHovered);
        pointer.Position = new Vector2(640, 360);
        Step();
        Assert.True(button.IsHovered);
        Assert.Same(button.GameObject, Events.Hovered);
        pointer.IsPressed = true;
        Step(3);
        Assert.True(button.IsHeld);
        // The pointer moves away and lets go within the same step. The button still gets its
        // release, because it was the one pressed, but no click.
        pointer.Position = new Vector2(10, 10);
        pointer.IsPressed = false;
        Step();

        Assert.Equal((1, 1), (pressed, released));
        Assert.Empty(clicks); // released away from the button
        Assert.False(button.IsHovered);
        Assert.False(Events.IsPointerOverUi);
    }

    [Fact]
    public void AMouseThatLeavesTheWindowLeavesTheButtonItHovered()
    {
        // The button covers x 0..100. Input is scripted by frame: over the button from frame 1,
        // off the screen from 3, and over empty space at 5. Each Step(2) below ends just before
        // the next change.
        var button = MakeButton("Edge", CanvasObject.Transform, new(-590, 0), new(100, 100), []);
        var input = new ScriptedInputSource();
        InputSystem.Install(Host, input);
        // Mouse positions are device pixels, y down; the button sits at the window's left edge.
        input.MoveMouse(new Vector2(20, 360), 1);
        input.MoveMouseOffScreen(3);
        input.MoveMouse(new Vector2(640, 360), 5);

        Step(2);
        Assert.True(button.IsHovered);
        Step(2);
        // The pointer must not stay at its last place, x 20, which would keep the button hovered.
        Assert.False(button.IsHovered);
        Assert.False(Events.IsPointerOverUi);
        Step(2);
        Assert.False(button.IsHovered);
        Assert.Equal(1, Events.PointerCount);
    }

    [Fact]
    public void TwoFingersHoldTwoButtonsAndALiftedFingerLetsGoOfItsOwn()
    {
        var clicks = new List<string>();
        var left = MakeButton("Left", CanvasObject.Transform, new(-300, 0), new(100, 100), clicks);
        var right = MakeButton("Right", CanvasObject.Transform, new(300, 0), new(100, 100), clicks);
        var input = new ScriptedInputSource();
        InputSystem.Install(Host, input);
        // Touch positions are device pixels, y down; the screen is 1280x720.
        var onLeft = new Touch(3, new Vector2(340, 360), TouchPhase.Began);
        var onRight = new Touch(7, new Vector2(940, 360), TouchPhase.Began);
        input.SetTouches(1, onLeft);
        input.SetTouches(2, onLeft with { Phase = TouchPhase.Stationary }, onRight);
        // A finger is lifted by leaving it out of the frame's touches: the left one is gone from
        // frame 4 and both from frame 6. The right finger keeps its id 7 throughout, which ties it
        // to its button.
        input.SetTouches(4, onRight with { Phase = TouchPhase.Stationary });
        input.SetTouches(6);

        Step();
        Assert.Equal((true, false), (left.IsHeld, right.IsHeld));
        Step();
        Assert.Equal((true, true), (left.IsHeld, right.IsHeld));
        Assert.Equal(2, Events.PointerCount);
        Step(2);
        Assert.Equal((false, true), (left.IsHeld, right.IsHeld));
        Step(2);
        Assert.Equal((false, false), (left.IsHeld, right.IsHeld));
        // Each finger lifts over the button it pressed, so both click, in the order of lifting.
        Assert.Equal(["Left", "Right"], clicks);
        // With no finger down the mouse is the one pointer again.
        Assert.Equal((1, PointerSample.MouseId), (Events.PointerCount, Events.Pointer.PointerId));
        Assert.False(Events.IsPointerOverUi);
    }
}
