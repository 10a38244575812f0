/*
 * Checks that the recorder stores one entry per step and later takes the car through those entries
 * in order. The constructor builds a player car with a recorder on it, and the tests step the host
 * and read the recorder's mode, clip and playback step. One test goes through the record and
 * replay keys, while the others call Record and Play directly, which act as toggles. ClipAt makes
 * short clips by hand where no drive is needed.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Vehicle.Tests.Recorder;

/// <summary>The recorder on a car driven from the keyboard through the input manager, recording and playing back.</summary>
public sealed class RecorderTests : VehicleTest
{
    private readonly ScriptedInputSource keys = new();
    private readonly VKD_CarControllerV4 car;
    private readonly VKD_Recorder recorder;

    /// <summary>
    /// The keys are installed and the car is registered as the player before the first frame runs,
    /// so each test starts with a car that the scripted keys can drive.
    /// </summary>
    public RecorderTests()
    {
        InputSystem.Install(Host, keys);
        Road();
        car = Car();
        recorder = car.GameObject.AddComponent<VKD_Recorder>();
        VKD_Core.VKDSceneManager.RegisterPlayer(car);
        Step();
    }

    /// <summary>
    /// Builds a clip whose x positions double as labels: a car at x = 20 shows that the entry made
    /// from 20 was played. All three arrays come from the same list and so have equal lengths.
    /// </summary>
    private static VKD_Recorder.RecordedClip ClipAt(params float[] xs) => new()
    {
        recordName = "three",
        inputs = [.. xs.Select(x => new VKD_Recorder.PlayerInput { throttleInput = x / 100f })],
        transforms = [.. xs.Select(x => new VKD_Recorder.PlayerTransform { position = new Vector3(x, 0.3f, 0f), rotation = Quaternion.Identity })],
        rigids = [.. xs.Select(_ => new VKD_Recorder.PlayerRigidBody())],
    };

    [Fact]
    public void A_ten_second_drive_played_back_goes_the_same_way_step_for_step()
    {
        // Keys are scripted ahead by frame number. The 602 frames run below are start to start +
        // 601, so they cover the second record press, at start + 600, and its release.
        var start = GameTime.FrameCount + 1;
        keys.Press(VKD_InputKeys.Record, start);
        keys.Release(VKD_InputKeys.Record, start + 1);
        keys.Hold(Key.W, start, 600);
        keys.Hold(Key.D, start + 200, 120);
        keys.Hold(Key.A, start + 420, 90);
        keys.Press(VKD_InputKeys.Record, start + 600);
        keys.Release(VKD_InputKeys.Record, start + 601);
        Step(602);

        var clip = recorder.recordedClip!;
        Assert.InRange(clip.inputs.Length, 598, 602);
        Assert.True(Logs.Contains($"VKD_Recorder: Saved recording with {clip.inputs.Length} frames."));
        Assert.True(Vector3.Distance(clip.transforms[0].position, clip.transforms[^1].position) > 50f, "the drive went somewhere");
        car.Transform.SetPositionAndRotation(new Vector3(40f, 0.5f, -20f), Rotation.Euler(0f, 90f, 0f));

        keys.Press(VKD_InputKeys.Replay);
        keys.Release(VKD_InputKeys.Replay, GameTime.FrameCount + 2);
        Step();
        Assert.Equal(VKD_Recorder.RecorderMode.Play, recorder.mode);
        Assert.True(car.externalController);
        // Each played step puts the car at the pose of its entry, with that entry's inputs.
        var worst = 0f;
        Assert.Equal(0, recorder.playbackStep);
        // The toggle frame applied no entry, so entry k is played in the step that raises
        // playbackStep to k + 1. The loop leaves out the last entry; the two steps after it play
        // that one and then end the playback.
        for (var k = 0; k < clip.inputs.Length - 1; k++)
        {
            Step();
            Assert.Equal(k + 1, recorder.playbackStep);
            worst = MathF.Max(worst, Vector3.Distance(car.Transform.Position, clip.transforms[k].position));
            Assert.Equal(clip.inputs[k].steerInput, car.steerInput, 4);
        }
        Assert.True(worst < 1e-3f, $"farthest from the recorded pose: {worst} m");
        Step(2);
        Assert.Equal(VKD_Recorder.RecorderMode.Neutral, recorder.mode);
        Assert.False(car.externalController);
    }

    [Fact]
    public void A_clip_of_three_entries_plays_entries_0_1_and_2_and_then_stops()
    {
        recorder.recordedClip = ClipAt(10f, 20f, 30f);
        recorder.Play();
        var seen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            Step();
            seen.Add(MathF.Round(car.Transform.Position.X));
        }
        Assert.Equal([10f, 20f, 30f], seen);
        Step();
        Assert.Equal(VKD_Recorder.RecorderMode.Neutral, recorder.mode);
        Assert.False(car.externalController);
    }

    [Fact]
    public void Playing_during_a_recording_keeps_the_recording_and_plays_it_from_its_start()
    {
        recorder.Record();
        Step(5);
        var first = recorder.recordingTransforms![0].position;
        recorder.Play();

        Assert.Equal(5, recorder.recordedClip!.inputs.Length);
        Assert.True(Logs.Contains("VKD_Recorder: Saved recording with 5 frames."));
        Assert.Equal(VKD_Recorder.RecorderMode.Play, recorder.mode);
        // Moved 25 m off, so that closeness to the first pose can only come from playback.
        car.Transform.Position = new Vector3(0f, 0.5f, 25f);
        Step();
        Assert.True(Vector3.Distance(first, car.Transform.Position) < 0.05f);
    }

    [Fact]
    public void Toggles_and_refusals()
    {
        // No clip: a warning, nothing else.
        recorder.Play();
        Assert.Equal(VKD_Recorder.RecorderMode.Neutral, recorder.mode);
        Assert.True(Logs.Contains("VKD_Recorder: No recorded clip available to play."));

        // Recording nothing saves nothing and says nothing.
        recorder.Record();
        recorder.Record();
        Assert.Null(recorder.recordedClip);
        Assert.DoesNotContain(Logs.Messages, m => m.Contains("Saved recording"));

        // Play again while playing stops.
        recorder.recordedClip = ClipAt(1f, 2f, 3f, 4f);
        recorder.Play();
        Step();
        recorder.Play();
        Assert.Equal((VKD_Recorder.RecorderMode.Neutral, 0, false), (recorder.mode, recorder.playbackStep, car.externalController));
    }

    [Fact]
    public void A_recording_stops_itself_at_18000_steps_with_a_warning()
    {
        recorder.Record();
        // 18000 steps at 60 per second are 300 seconds. The recorder is still recording after the
        // last of them and stops in the next step, which adds no entry.
        Step(18000);
        Assert.Equal(VKD_Recorder.RecorderMode.Record, recorder.mode);
        Step();
        Assert.Equal(VKD_Recorder.RecorderMode.Neutral, recorder.mode);
        Assert.Equal(18000, recorder.recordedClip!.inputs.Length);
        Assert.True(Logs.Contains("VKD_Recorder: Maximum recording duration/frames reached. Stopping recording."));
        // The lists grew past four minutes' worth and were trimmed back when cleared.
        Assert.Equal(3600, recorder.recordingInputs!.Capacity);
    }

    [Fact]
    public void With_room_for_more_steps_a_recording_still_stops_at_300_seconds()
    {
        // Lifts the frame limit so that the time limit decides. 299.9 s rounds to 17994 steps and
        // 0.2 s adds 12, ending at 18006 steps or 300.1 s.
        recorder.maxRecordingFrames = int.MaxValue;
        recorder.Record();
        Seconds(299.9f);
        Assert.Equal(VKD_Recorder.RecorderMode.Record, recorder.mode);
        Seconds(0.2f);
        Assert.Equal(VKD_Recorder.RecorderMode.Neutral, recorder.mode);
        Assert.InRange(recorder.recordedClip!.inputs.Length, 17990, 18010);
    }
}
