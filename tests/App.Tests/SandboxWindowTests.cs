/*
 * Drives the sandbox car in a real window by a timetable: a second at rest, five seconds of gas,
 * then a right turn. The Run callback moves through the stages by physics time, saves a picture at
 * the end of each part and notes speed and heading. These are asserted only after the loop has
 * ended.
 */
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;

namespace Quorvex.App.Tests;

public sealed class SandboxWindowTests
{
    [Fact]
    public void TheSandboxCarIsSeenAtRestDrivingAndTurningRight()
    {
        using var window = SandboxShellWindow.Open("Vehicle sandbox test");
        var (session, keys, logs, host) = (window.Session, window.Input, window.Logs, window.Host);
        var car = window.Car;
        string[] shots = ["vehicle-start.png", "vehicle-drive.png", "vehicle-turn.png"];
        var paths = shots.Select(s => Path.Combine(Path.GetTempPath(), s)).ToArray();
        foreach (var path in paths)
        {
            // Pictures from an earlier run are removed, or the size check at the end could pass on
            // them.
            File.Delete(path);
        }
        var stage = 0;
        var stageStart = 0f;
        var speedAtDrive = 0f;
        var headingAtTurn = 0f;
        var frames = 0;

        session.Window.Run(host, () =>
        {
            frames++;
            var now = window.PhysicsTime;
            switch (stage)
            {
                case 0 when now > 1f:
                    session.Window.SaveScreenshot(paths[0]);
                    keys.Press(Key.W);
                    (stage, stageStart) = (1, now);
                    break;
                case 1 when now - stageStart > 5f:
                    session.Window.SaveScreenshot(paths[1]);
                    speedAtDrive = car.speed;
                    keys.Release(Key.W);
                    // The turn uses the arrow keys where the straight used W, so both sets of
                    // driving keys are tried.
                    keys.Press(Key.RightArrow);
                    keys.Press(Key.UpArrow);
                    (stage, stageStart) = (2, now);
                    break;
                case 2 when now - stageStart > 1.2f:
                    session.Window.SaveScreenshot(paths[2]);
                    // Signed, so a yaw of 330 reads as -30 and a left turn fails the check.
                    headingAtTurn = Smoothing.DeltaAngle(0f, car.Transform.EulerAngles.Y);
                    stage = 3;
                    break;
                case 3:
                    // One more frame writes the last picture.
                    stage = 4;
                    break;
            }
            return stage < 4 && frames < 5000;
        });

        Assert.Equal(4, stage);
        Assert.All(paths, p => Assert.True(new FileInfo(p).Length > 0));
        Assert.True(speedAtDrive > 60f, $"speed after 5 s {speedAtDrive}");
        Assert.True(headingAtTurn > 10f, $"heading {headingAtTurn}");
        Assert.Empty(logs.Errors);
    }
}
