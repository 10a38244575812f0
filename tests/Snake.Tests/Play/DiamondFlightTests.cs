/*
 * Boots the scene at a given window size, lays one diamond ring in the snake's path and follows
 * the diamond's flight until the stored count rises. The last screen position seen during the
 * flight is then measured against the centre of the counter panel. The size is set before the
 * boot, so the scene is opened with it.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Play;

/// <summary>A diamond taken by the running snake flies to the counter the player sees, whatever the window's size.</summary>
public sealed class DiamondFlightTests : SnakeTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_taken_diamond_ends_its_flight_on_the_diamond_counter(int width, int height)
    {
        Screen.Current.SetSize(width, height);
        Boot();
        PressSpace();
        // The start screen's counters have slid to their places in the run.
        Step(60);
        var diamonds = GameManager.diamondPooling;
        var ring = diamonds.Transform.GetChild(0);
        ring.GameObject.SetActive(true);
        ring.Position = new Vector3(0f, 0f, 4f);
        var head = Rotation.ToEuler(GameManager.snakeMovement.BodyParts[0].Rotation).Z;
        // The ring is turned so that its first child ends up at the head's angle: with the head at
        // 90 and the child at 30 the ring gets 60, and 60 + 30 = 90.
        ring.LocalRotation = Rotation.Euler(0f, 0f, head - Rotation.ToEuler(ring.GetChild(0).LocalRotation).Z);
        var before = Store.GetInt(SnakeKeys.Diamond);
        var fresh = diamonds.allCollectingDiamonds.Transform.GetChild(0);
        var camera = diamonds.mainCamera!;
        Vector3? last = null;
        // Ends on the frame the count goes up, or after 240 steps, so a diamond that is missed
        // fails the count check below.
        for (var i = 0; i < 240 && Store.GetInt(SnakeKeys.Diamond) == before; i++)
        {
            Step();
            for (var c = 0; c < fresh.ChildCount; c++)
            {
                var flying = fresh.GetChild(c);
                // The goal marker is left out, and an inactive diamond does not overwrite the last
                // position.
                if (flying.GameObject != diamonds.goalPosDiamond && flying.GameObject.ActiveSelf)
                {
                    last = camera.WorldToScreenPoint(flying.Position);
                }
            }
        }
        Assert.Equal(before + 1, Store.GetInt(SnakeKeys.Diamond));
        Assert.NotNull(last);
        var counter = GameManager.menu.GetT("DiamondPanel")!.ScreenBounds.Center;
        var miss = Vector2.Distance(new Vector2(last.Value.X, last.Value.Y), counter);
        Assert.True(miss <= 40f, $"the flight ends {miss:0} px from the counter's centre at {width}x{height}");
        Assert.InRange(counter.X, 0f, width);
        Assert.InRange(counter.Y, 0f, height);
    }
}
