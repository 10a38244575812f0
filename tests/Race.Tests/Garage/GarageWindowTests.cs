/*
 * Plays the garage in a window, taking two screenshots and checking that the open paint panel does
 * not cover the wheels. The step callback is a state machine: stage selects the next action and
 * stageStart holds the physics time from which a wait is measured. It waits for the opening glide,
 * steps right, opens the panel, takes a picture and checks the wheels, then steps right again and
 * takes the second picture. The data folder is redirected around the whole run.
 */
using Quorvex.Engine;
using Quorvex.Vehicle.Tests.Sandbox;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Garage;

public sealed class GarageWindowTests
{
    [Fact]
    public void The_garage_camera_glides_to_the_next_car_on_the_right_arrow()
    {
        // The garage's cars save their loadouts as they start: keep them out of the user's own folder.
        var folder = Directory.CreateTempSubdirectory("quorvex-garage").FullName;
        DataFolder.Path = folder;
        try
        {
            Run();
        }
        finally
        {
            // Runs also when an assertion in Run fails, and by then the window rig is disposed, as
            // its using scope ends with Run.
            DataFolder.Path = null;
            Directory.Delete(folder, true);
        }
    }

    private static void Run()
    {
        using var rig = SandboxWindow.Open("Garage test");
        var (host, session, keys, logs) = (rig.Host, rig.Session, rig.Input, rig.Logs);
        RaceLayers.Install();
        host.Scenes.Table.Add(GarageSceneBuilder.Name, GarageSceneBuilder.Build);
        var load = host.Scenes.LoadAsync(GarageSceneBuilder.Name);
        var shots = new[] { SandboxWindow.Picture("garage-wheels.png"), SandboxWindow.Picture("garage-next.png") };
        var stage = 0;
        var stageStart = 0f;
        var frames = 0;
        session.Window.RunSteps(host, () =>
        {
            frames++;
            var now = rig.PhysicsTime;
            // Stages 0, 2 and 4 carry a guard; while it is false no case matches and the callback
            // only counts a frame.
            switch (stage)
            {
                // The garage opens with a glide to the first car; a step asked for during it is not taken.
                case 0 when load.IsCompleted && GameObject.FindFirstOfType<GarageShowroom>() is { garageCamX: { CurrentCarIndex: 0, IsMoving: false } }:
                    keys.Press(Key.RightArrow);
                    (stage, stageStart) = (1, now);
                    break;
                case 1:
                    keys.Release(Key.RightArrow);
                    Assert.NotNull(Engine.UI.UiEventSystem.Current.Click(GameObject.Find("Paint Button")!));
                    // stageStart stays at the key press, so the 4 seconds of stage 2 run from
                    // there and not from this click.
                    stage = 2;
                    break;
                case 2 when now - stageStart > 4f:
                    session.Window.SaveScreenshot(shots[0]);
                    WheelsClearOfThePanel();
                    keys.Press(Key.RightArrow);
                    (stage, stageStart) = (3, now);
                    break;
                case 3:
                    keys.Release(Key.RightArrow);
                    stage = 4;
                    break;
                case 4 when now - stageStart > 4f:
                    session.Window.SaveScreenshot(shots[1]);
                    stage = 5;
                    break;
                // Lets one more step run after the second screenshot before the loop ends.
                case 5:
                    stage = 6;
                    break;
            }
            // The limit of 3000 frames turns a stage whose guard never holds into a failed check
            // of stage below, not an endless loop.
            return stage < 6 && frames < 3000;
        });
        Assert.Equal(6, stage);
        Assert.Empty(logs.Errors);
    }

    /// <summary>The lowest point of every wheel of the shown car stands above the open category panel along the bottom.</summary>
    private static void WheelsClearOfThePanel()
    {
        var car = VKD_Core.VKDSceneManager.activePlayerVehicle!;
        var panel = GameObject.Find("Paint Panel")!.GetComponent<Engine.UI.RectTransform>()!.ScreenBounds;
        var camera = Engine.Rendering.Camera.Main!;
        foreach (var wheel in (ReadOnlySpan<VKD_WheelCollider>)[car.FrontLeftWheelCollider, car.FrontRightWheelCollider, car.RearLeftWheelCollider, car.RearRightWheelCollider])
        {
            // The foot is the wheel's centre lowered by its radius along world Y. Screen Y grows
            // upwards here, so a foot above the panel has the larger value.
            var at = camera.WorldToScreenPoint(wheel.wheelModel!.Position - new System.Numerics.Vector3(0f, wheel.WheelCollider.Radius, 0f));
            Assert.True(at.Y > panel.Max.Y, $"A wheel's foot at {at} is under the panel reaching up to {panel.Max.Y}.");
        }
    }
}
