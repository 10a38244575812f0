/*
 * Drives the sandbox car through two scripted scenes in a real window: a crash with its repair,
 * and a drive steered by touches. Both tests are state machines inside the callback given to the
 * window's Run: a call handles at most one stage, which acts, moves the stage on and usually notes
 * the physics time the next one waits from. Stage waits are in physics seconds, while the cap on
 * the whole run is in frames. Measurements are kept in locals and asserted after the loop, where
 * the final stage number shows whether the script got to its end.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Vehicle.Sandbox;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.Vehicle.Content;

namespace Quorvex.App.Tests;

/// <summary>The sandbox in a window: a crash into the wall and its repair from the keyboard, and the on-screen controls held by two fingers.</summary>
public sealed class SandboxDamageWindowTests
{
    /// <summary>A three-quarter view of the car's front left corner, the same for every picture of the crash.</summary>
    private static void FrameFrontCorner(VKD_Camera rig, VKD_CarControllerV4 car)
    {
        // The rig is off while the lens is placed by hand. The crash test turns it on again for
        // the drive to the wall only, so it stays off after the second framing.
        rig.Enabled = false;
        var lens = rig.actualCamera.Transform;
        // Both points are given in the car's own space, which keeps the framing the same wherever
        // the car stands and whichever way it points.
        lens.Position = car.Transform.TransformPoint(new Vector3(-4.2f, 1.8f, 2.2f));
        lens.LookAt(car.Transform.TransformPoint(new Vector3(0f, 0.5f, 1.6f)));
    }

    /// <summary>
    /// Compares the shown meshes with their stored originals vertex by vertex and returns the
    /// largest distance found. Zero means that no vertex is out of place, but also comes back when
    /// there are no mesh filters, so it proves a repair only together with an earlier value above
    /// zero.
    /// </summary>
    private static float DeepestDent(VKD_CarControllerV4 car)
    {
        var d = car.damage;
        var deepest = 0f;
        for (var m = 0; m < (d.meshFilters?.Length ?? 0); m++)
        {
            var shown = d.meshFilters![m].Mesh!.Vertices;
            var original = d.originalMeshData![m].meshVerts;
            for (var i = 0; i < shown.Length; i++)
            {
                deepest = MathF.Max(deepest, Vector3.Distance(shown[i], original[i]));
            }
        }
        return deepest;
    }

    [Fact]
    public void The_keyboard_crashes_the_car_into_the_wall_and_a_repair_restores_it()
    {
        using var window = SandboxShellWindow.Open("Vehicle damage test");
        var (session, keys, logs) = (window.Session, window.Input, window.Logs);
        var (car, rig) = (window.Car, window.Camera);
        var before = SandboxShellWindow.Picture("damage-before.png");
        var after = SandboxShellWindow.Picture("damage-after.png");
        var repaired = SandboxShellWindow.Picture("repaired.png");
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;
        var dentAfter = 0f;
        // Starts at -1 because 0 is the value that passes.
        var dentRepaired = -1f;
        var speedAtCrash = 0f;

        session.Window.Run(window.Host, () =>
        {
            frames++;
            var now = window.PhysicsTime;
            switch (stage)
            {
                case 0 when now > 1f:
                    FrameFrontCorner(rig, car);
                    (stage, stageStart) = (1, now);
                    break;
                // The picture waits for a later frame, after the lens has been moved; stages 4 and
                // 7 do the same.
                case 1 when now - stageStart > 0.1f:
                    session.Window.SaveScreenshot(before);
                    rig.Enabled = true;
                    keys.Press(Key.W);
                    (stage, stageStart) = (2, now);
                    break;
                // Runs on each frame until the damage registers and overwrites the speed, so the
                // value left is from the last frame before the dent. It must stay above the bare
                // case 2, which catches the first frame with repaired false.
                case 2 when car.damage.repaired:
                    speedAtCrash = car.speed;
                    break;
                case 2:
                    keys.Release(Key.W);
                    (stage, stageStart) = (3, now);
                    break;
                // The lens is placed once and does not follow the car, so the car gets two seconds
                // off the gas before it is framed.
                case 3 when now - stageStart > 2f:
                    FrameFrontCorner(rig, car);
                    (stage, stageStart) = (4, now);
                    break;
                case 4 when now - stageStart > 0.1f:
                    session.Window.SaveScreenshot(after);
                    // Measured before the repair key goes down, since the repair wipes out the
                    // dent.
                    dentAfter = DeepestDent(car);
                    keys.Press(SandboxDriver.RepairKey);
                    (stage, stageStart) = (5, now);
                    break;
                // The key is held over several physics steps, and the repair then has another
                // second before the car is framed again.
                case 5 when now - stageStart > 0.1f:
                    keys.Release(SandboxDriver.RepairKey);
                    (stage, stageStart) = (6, now);
                    break;
                case 6 when now - stageStart > 1f:
                    FrameFrontCorner(rig, car);
                    (stage, stageStart) = (7, now);
                    break;
                case 7 when now - stageStart > 0.1f:
                    session.Window.SaveScreenshot(repaired);
                    dentRepaired = DeepestDent(car);
                    stage = 8;
                    break;
                // A spare frame: stage 8 still returns true, so the window runs once more and the
                // last picture gets written.
                case 8:
                    stage = 9;
                    break;
            }
            return stage < 9 && frames < 6000;
        });

        Assert.Equal(9, stage);
        Assert.All(new[] { before, after, repaired }, p => Assert.True(new FileInfo(p).Length > 0));
        Assert.True(speedAtCrash > 50f, $"speed at the wall {speedAtCrash}");
        Assert.True(dentAfter > 0.1f, $"deepest dent {dentAfter}");
        // Exact equality is meant: the repair has to put the vertices back on their stored
        // positions, not merely near them.
        Assert.Equal(0f, dentRepaired);
        Assert.True(car.damage.repaired);
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void Two_fingers_hold_gas_and_right_on_the_screen_and_the_car_turns_right()
    {
        using var window = SandboxShellWindow.Open("Vehicle mobile test", () =>
        {
            // The touch settings have to be in place before the shell starts the sandbox and
            // builds the car. The inputs object is static, so a new one drops whatever an earlier
            // test left in it.
            VehicleContent.Install();
            VKD_Core.Settings.mobileControllerEnabled = true;
            VKD_Core.Settings.mobileController = VKD_Settings.MobileController.TouchScreen;
            VKD_MobileButtons.mobileInputs = new VKD_Inputs();
        });
        var (session, fingers, logs) = (window.Session, window.Input, window.Logs);
        var shot = SandboxShellWindow.Picture("mobile-controls.png");
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;
        var heading = 0f;
        var speed = 0f;
        VKD_CarControllerV4 car = null!;
        VKD_MobileButtons buttons = null!;
        // These settings are static and outlive the window, so they are put back even when a step
        // of the script throws.
        try
        {
            car = window.Car;
            buttons = MobileControlsCanvas.Build();
            session.Window.Run(window.Host, () =>
            {
                frames++;
                var now = window.PhysicsTime;
                switch (stage)
                {
                    case 0 when now > 1f:
                        // Brings the layout up to date before the buttons' rectangles are read.
                        Canvas.ForceUpdateCanvases();
                        var height = Screen.Current.Height;
                        Vector2 Finger(Component c)
                        {
                            var centre = c.GetComponent<RectTransform>()!.ScreenBounds.Center;
                            // Touches count height from the opposite edge to ScreenBounds: on a
                            // screen 720 high, a button centred at y 100 is touched at y 620.
                            return new Vector2(centre.X, height - centre.Y);
                        }
                        // Both fingers are set once and stay down until the empty SetTouches in
                        // the next stage, over 3.5 seconds later.
                        fingers.SetTouches(null, new Touch(1, Finger(buttons.gasButton!), TouchPhase.Began), new Touch(2, Finger(buttons.rightButton!), TouchPhase.Began));
                        (stage, stageStart) = (1, now);
                        break;
                    case 1 when now - stageStart > 3.5f:
                        session.Window.SaveScreenshot(shot);
                        // Turns the yaw into a signed angle from zero: 350 becomes -10, so a
                        // slight left turn cannot pass as a large right one.
                        heading = Smoothing.DeltaAngle(0f, car.Transform.EulerAngles.Y);
                        speed = car.speed;
                        fingers.SetTouches(null);
                        stage = 2;
                        break;
                    case 2:
                        stage = 3;
                        break;
                }
                return stage < 3 && frames < 3000;
            });
        }
        finally
        {
            VKD_Core.Settings.mobileControllerEnabled = false;
            VKD_MobileButtons.mobileInputs = new VKD_Inputs();
        }

        Assert.Equal(3, stage);
        Assert.True(new FileInfo(shot).Length > 0);
        Assert.True(speed > 15f, $"speed {speed}");
        Assert.True(heading > 10f, $"heading {heading}");
        Assert.Empty(logs.Errors);
    }
}
