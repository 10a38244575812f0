/*
 * Plays scripted keyboard drives in a real window and checks the smoke, skid marks, flames and
 * replay they cause. Each test gives Play a step function, which runs once a frame until it
 * returns true and keeps its place in a captured stage variable. Stages wait for a speed, a
 * stretch of physics time or a state of the car or recorder. Most measurements are taken inside
 * the script and asserted after Play returns, while Play itself fails on an unfinished script or a
 * logged error.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.App.Tests;

/// <summary>The sandbox in a window, pictured as a player sees it: smoke and marks of a handbrake turn, exhaust flames, and a replay after F5 and F6.</summary>
public sealed class SandboxEffectsWindowTests
{
    /// <summary>
    /// Counts zero when the scene holds no skid mark object, so a test then fails on its number and
    /// not on a null reference.
    /// </summary>
    private static int Marks => GameObject.FindFirstOfType<VKD_Skidmarks>()?.Marks.ParticleCount ?? 0;

    /// <summary>
    /// Adds up the first particle system of the two rear wheels; the front wheels and any further
    /// systems are left out.
    /// </summary>
    private static int Smoke(VKD_CarControllerV4 car) =>
        car.RearLeftWheelCollider.allWheelParticles[0].ParticleCount + car.RearRightWheelCollider.allWheelParticles[0].ParticleCount;

    /// <summary>Runs the window until the script says it is done or the frame budget is spent; the last picture is written by one more frame.</summary>
    private static void Play(SandboxShellWindow window, int budget, Func<bool> step)
    {
        var frames = 0;
        var done = false;
        var tail = 0;
        window.Session.Window.Run(window.Host, () =>
        {
            frames++;
            // Once done is true the step is no longer called, so the script does not act again on
            // the extra frame.
            done = done || step();
            // On the frame the script finishes, tail is 0, so the loop goes on and tail becomes 1;
            // on the next frame 1 < 1 fails and the loop ends. The budget comes first: a script
            // that finishes on its last allowed frame gets no extra one.
            return (!done || tail++ < 1) && frames < budget;
        });
        Assert.True(done, $"The script did not finish in {budget} frames.");
        Assert.Empty(window.Logs.Errors);
    }

    [Fact]
    public void A_handbrake_turn_smokes_and_leaves_skid_marks_seen_from_above()
    {
        using var window = SandboxShellWindow.Open("Sandbox smoke test");
        var (car, keys) = (window.Car, window.Input);
        var smoke = SandboxShellWindow.Picture("smoke.png");
        var skids = SandboxShellWindow.Picture("skids.png");
        var stage = 0;
        var stageStart = 0f;
        var smokeShown = 0;
        var marksShown = 0;
        Play(window, 8000, () =>
        {
            var now = window.PhysicsTime;
            switch (stage)
            {
                case 0:
                    keys.Press(Key.W);
                    stage = 1;
                    break;
                // Has no time limit of its own; a car that never gets this fast is stopped by the
                // frame budget.
                case 1 when car.speed > 75f:
                    keys.Release(Key.W);
                    keys.Press(Key.D);
                    keys.Press(Key.Space);
                    (stage, stageStart) = (2, now);
                    break;
                case 2 when now - stageStart > 0.7f:
                    window.Session.Window.SaveScreenshot(smoke);
                    // Counted in the same call as the picture and before the keys are let go, so
                    // number and picture belong to the same moment of the slide.
                    smokeShown = Smoke(car);
                    keys.Release(Key.D);
                    keys.Release(Key.Space);
                    keys.Press(Key.S);
                    stage = 3;
                    break;
                // The car is braked almost to a stop before the view changes, which leaves the
                // finished marks beneath it for the picture.
                case 3 when car.speed < 2f:
                    keys.Release(Key.S);
                    // Through the views to the one from above.
                    keys.Press(VKD_InputKeys.ChangeCamera);
                    stage = 4;
                    break;
                // Presses and releases take separate frames so that the input sees two strokes of
                // the camera key, not one long one.
                case 4:
                    keys.Release(VKD_InputKeys.ChangeCamera);
                    stage = 5;
                    break;
                case 5:
                    keys.Press(VKD_InputKeys.ChangeCamera);
                    stage = 6;
                    break;
                case 6:
                    keys.Release(VKD_InputKeys.ChangeCamera);
                    (stage, stageStart) = (7, now);
                    break;
                case 7 when now - stageStart > 0.3f:
                    // Two strokes from the starting view must end at the top view; a change in the
                    // order of the views fails here, before the picture is taken.
                    Assert.Equal(VKD_Camera.CameraMode.TOP, window.Camera.cameraMode);
                    window.Session.Window.SaveScreenshot(skids);
                    marksShown = Marks;
                    return true;
            }
            return false;
        });

        Assert.True(smokeShown > 20, $"smoke {smokeShown}");
        Assert.True(marksShown > 100, $"marks {marksShown}");
        Assert.All(new[] { smoke, skids }, p => Assert.True(new FileInfo(p).Length > 0));
    }

    [Fact]
    public void Revving_in_neutral_against_the_limiter_pops_flames_from_the_exhausts()
    {
        using var window = SandboxShellWindow.Open("Sandbox flames test");
        var (car, keys) = (window.Car, window.Input);
        var flames = SandboxShellWindow.Picture("flames.png");
        var stage = 0;
        var stageStart = 0f;
        var burning = 0;
        Play(window, 6000, () =>
        {
            var now = window.PhysicsTime;
            switch (stage)
            {
                case 0 when car.engineRunning:
                    // Neutral lasts only while its key is down, so the key is held along with the
                    // gas until the flames are pictured.
                    keys.Press(VKD_InputKeys.NGear);
                    keys.Press(Key.W);
                    (stage, stageStart) = (1, now);
                    break;
                case 1:
                    foreach (var exhaust in car.GetComponentsInChildren<VKD_Exhaust>())
                    {
                        // Keeps the highest count of any single exhaust so far, not a sum:
                        // exhausts with 2 and 3 particles give 3. The flame is read only on an
                        // exhaust that is burning.
                        burning = Math.Max(burning, exhaust.IsBurning ? exhaust.flame!.ParticleCount : 0);
                    }
                    if (burning >= 4)
                    {
                        window.Session.Window.SaveScreenshot(flames);
                        keys.Release(Key.W);
                        keys.Release(VKD_InputKeys.NGear);
                        return true;
                    }
                    // Gives the wait its own limit in physics time, with a clearer message than a
                    // spent frame budget. It comes after the success branch, so flames on the last
                    // frame still count.
                    Assert.True(now - stageStart < 10f, "No flame in ten seconds against the limiter.");
                    break;
            }
            return false;
        });

        Assert.True(burning >= 4);
        Assert.True(car.speed < 5f, $"neutral kept the car still, speed {car.speed}");
        Assert.True(new FileInfo(flames).Length > 0);
    }

    [Fact]
    public void F5_records_a_drive_and_F6_replays_it_from_where_it_began()
    {
        using var window = SandboxShellWindow.Open("Sandbox replay test");
        var (car, keys) = (window.Car, window.Input);
        var recorder = car.GetComponent<VKD_Recorder>()!;
        var replay = SandboxShellWindow.Picture("replay.png");
        var stage = 0;
        var stageStart = 0f;
        var recordedFrom = Vector3.Zero;
        // Lies outside the accepted range of 0 to 0.5, so a distance that was never measured
        // cannot pass.
        var offPath = -1f;
        Play(window, 9000, () =>
        {
            var now = window.PhysicsTime;
            switch (stage)
            {
                case 0 when car.engineRunning && now > 1f:
                    // Taken on the frame the record key goes down, before the car is given any
                    // gas.
                    recordedFrom = car.Transform.Position;
                    keys.Press(VKD_InputKeys.Record);
                    keys.Press(Key.W);
                    (stage, stageStart) = (1, now);
                    break;
                case 1:
                    keys.Release(VKD_InputKeys.Record);
                    // Steering makes the path a curve, so a replay that merely drove straight on
                    // would leave it.
                    keys.Press(Key.A);
                    stage = 2;
                    break;
                // Timed from the start of the recording, as stage 1 leaves stageStart alone. The
                // second stroke of the same key ends the recording.
                case 2 when now - stageStart > 3f:
                    keys.Press(VKD_InputKeys.Record);
                    keys.Release(Key.A);
                    stage = 3;
                    break;
                case 3:
                    keys.Release(VKD_InputKeys.Record);
                    Assert.Equal(VKD_Recorder.RecorderMode.Neutral, recorder.mode);
                    (stage, stageStart) = (4, now);
                    break;
                // The car drives on after the recording has ended, so the replay must bring it
                // back to where the recording began.
                case 4 when now - stageStart > 1.5f:
                    keys.Release(Key.W);
                    keys.Press(VKD_InputKeys.Replay);
                    stage = 5;
                    break;
                case 5:
                    keys.Release(VKD_InputKeys.Replay);
                    Assert.Equal(VKD_Recorder.RecorderMode.Play, recorder.mode);
                    stage = 6;
                    break;
                // Before the first playback step the car is still where the free drive left it, so
                // its position would say nothing yet.
                case 6 when recorder.playbackStep >= 1:
                    // The tolerance leaves room for the frames between noting the position and the
                    // first recorded sample.
                    Assert.True(Vector3.Distance(car.Transform.Position, recordedFrom) < 3f, "The replay starts where the recording did.");
                    (stage, stageStart) = (7, now);
                    break;
                case 7 when now - stageStart > 1.5f:
                    window.Session.Window.SaveScreenshot(replay);
                    var clip = recorder.recordedClip!;
                    // playbackStep is taken as the next sample to play, so the car is compared
                    // with the one before it: at step 90 that is sample 89. Stage 6 has already
                    // seen a step of at least 1, which keeps the index from going below zero.
                    offPath = Vector3.Distance(car.Transform.Position, clip.transforms[recorder.playbackStep - 1].position);
                    stage = 8;
                    break;
                // No key is pressed here: the replay has to run out and return to neutral by
                // itself.
                case 8 when recorder.mode == VKD_Recorder.RecorderMode.Neutral:
                    return true;
            }
            return false;
        });

        Assert.InRange(offPath, 0f, 0.5f);
        // The replay takes the car over from the driver, and must have handed it back by the end.
        Assert.False(car.externalController);
        Assert.True(new FileInfo(replay).Length > 0);
    }
}
