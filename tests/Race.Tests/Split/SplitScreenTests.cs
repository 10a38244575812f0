/*
 * Checks the split sandbox in one-player and two-player mode: driving keys, camera rectangles and
 * reach, the audio listener and each player's interface. Each test calls Boot, then Choose with a
 * mode, and only then reads users, cars or cameras, because Choose returns once the flow is ready.
 * Keys are held in the shared scripted keyboard until released, and a key press or a screen change
 * is checked only after frames have been stepped. Results are read from input records, car
 * controllers, cameras and scene objects.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Split;

public sealed class SplitScreenTests : SplitTest
{
    [Fact]
    public void Two_players_drive_at_once_each_with_their_own_keys()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        Assert.Equal([PlayerRole.UserOne, PlayerRole.UserTwo], Flow.Players.Users.Keys);
        var one = Car(PlayerRole.UserOne);
        var two = Car(PlayerRole.UserTwo);
        Assert.NotSame(one, two);

        // W and A belong to player one, the right arrow to player two, so the records should read
        // (1, -1) and (0, 1) as throttle and steer.
        Script.Press(Key.W);
        Script.Press(Key.A);
        Script.Press(Key.RightArrow);
        Step(3);

        Assert.Equal((1f, -1f), Driven(PlayerRole.UserOne));
        Assert.Equal((0f, 1f), Driven(PlayerRole.UserTwo));
        // The cars take the records (their steering eases towards them).
        Assert.Equal(1f, one.vkd.throttleInput);
        Assert.True(one.vkd.steerInput < 0f && two.vkd.steerInput > 0f);

        Script.Release(Key.W);
        Script.Release(Key.A);
        Script.Press(Key.UpArrow);
        Script.Press(Key.LeftShift);
        Seconds(2f);

        // Player one now holds only left shift, and player two the up arrow as well as the right
        // arrow, so throttle and boost should read (0, 1) for one and (1, 0) for two.
        Assert.Equal((0f, 1f), (one.vkd.throttleInput, User(PlayerRole.UserOne).InputService.Inputs.boostInput));
        Assert.Equal((1f, 0f), (two.vkd.throttleInput, User(PlayerRole.UserTwo).InputService.Inputs.boostInput));
        Assert.True(two.vkd.speed > 3f, $"player two's car moves: {two.vkd.speed}");
        // Player one's throttle was down for three steps only, so its car may creep but must stay
        // under 1.
        Assert.True(MathF.Abs(one.vkd.speed) < 1f, $"player one's car stays: {one.vkd.speed}");
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// Reads the role's input record, before the car eases its steering, so the expected values are
    /// exact.
    /// </summary>
    private (float Throttle, float Steer) Driven(PlayerRole role)
    {
        var record = User(role).InputService.Inputs;
        return (record.throttleInput, record.steerInput);
    }

    [Fact]
    public void One_player_reads_both_key_sets()
    {
        Boot();
        Choose(SplitSandboxScene.OnePlayer);
        var car = Car(PlayerRole.UserSingle);

        Script.Press(Key.UpArrow);
        Step(3);
        Assert.Equal(1f, car.vkd.throttleInput);
        // The up arrow is let go before W goes down, so the second throttle reading of 1 can come
        // only from W.
        Script.Release(Key.UpArrow);
        Script.Press(Key.W);
        Script.Press(Key.D);
        Step(3);
        Assert.Equal((1f, 1f), (car.vkd.throttleInput, User(PlayerRole.UserSingle).InputService.Inputs.steerInput));
    }

    [Fact]
    public void Split_cameras_take_the_left_and_right_halves_and_follow_their_own_cars()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        Step(30);

        foreach (var (role, rect) in new[] { (PlayerRole.UserOne, new Rect(0f, 0f, 0.5f, 1f)), (PlayerRole.UserTwo, new Rect(0.5f, 0f, 0.5f, 1f)) })
        {
            var camera = User(role).PlayerContainer!.vkdCamera!;
            Assert.Equal(rect, camera.actualCamera.Rect);
            Assert.Equal((6f, 2.25f), (camera.TPSDistance, camera.TPSHeight));
            Assert.Same(Car(role).vkd, camera.cameraTarget);
            // X and Y are zeroed in the copy, which leaves Z alone to compare: the camera may
            // pitch and turn with its car but must not roll.
            Assert.Equal(Vector3.Zero, camera.actualCamera.Transform.LocalEulerAngles with { X = 0f, Y = 0f });
        }
    }

    [Fact]
    public void Cameras_take_their_reach_and_cull_distances_from_the_scene_configuration()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);

        foreach (var role in new[] { PlayerRole.UserOne, PlayerRole.UserTwo })
        {
            var camera = User(role).PlayerContainer!.vkdCamera!.actualCamera;
            Assert.Equal(800f, camera.FarClipPlane);
            Assert.Equal(300f, camera.LayerCullDistances[RaceLayers.TrafficCar]);
            Assert.Equal(800f, camera.LayerCullDistances[RaceLayers.Road]);
            Assert.Equal(400f, camera.LayerCullDistances[RaceLayers.Indicator]);
            Assert.Equal(0f, camera.LayerCullDistances[RaceLayers.Vehicle]);
        }
    }

    [Fact]
    public void Toggling_the_listener_twice_gives_it_back_and_announces_both_states()
    {
        Boot();
        Choose(SplitSandboxScene.OnePlayer);
        var heard = new List<bool>();
        // Subscribed after the mode is chosen, so the list holds just what the two toggles
        // publish: false for the first, true for the second.
        SceneScope.Resolve<Engine.Messaging.ISubscriber<PlayerRole, OnUpdateListener>>().Subscribe(PlayerRole.UserSingle, m => heard.Add(m.isEnabled));
        var cameras = User(PlayerRole.UserSingle).GetCamService();
        var listener = User(PlayerRole.UserSingle).PlayerContainer!.vkdCamera!.actualCamera.GetComponent<Engine.Audio.AudioListener>()!;

        cameras.ToggleAudioListener();
        cameras.ToggleAudioListener();

        Assert.Equal([false, true], heard);
        Assert.True(listener.Enabled);
    }

    /// <summary>
    /// Each row gives the mode, role and camera rectangle, then distance and height on a wide
    /// screen, then the same pair on an upright one. The single camera goes from 5.25 and 2 to 7.5
    /// and 2.5.
    /// </summary>
    public static TheoryData<string, PlayerRole, Rect, float, float, float, float> PortraitReach => new()
    {
        // The one camera moves back while the screen stands; split-screen halves keep their reach.
        { SplitSandboxScene.OnePlayer, PlayerRole.UserSingle, new Rect(0f, 0f, 1f, 1f), 5.25f, 2f, 7.5f, 2.5f },
        { SplitSandboxScene.TwoPlayers, PlayerRole.UserOne, new Rect(0f, 0f, 0.5f, 1f), 6f, 2.25f, 6f, 2.25f },
        { SplitSandboxScene.TwoPlayers, PlayerRole.UserTwo, new Rect(0.5f, 0f, 0.5f, 1f), 6f, 2.25f, 6f, 2.25f },
    };

    [Theory]
    [MemberData(nameof(PortraitReach))]
    public void Only_the_single_camera_moves_back_while_the_screen_stands(string mode, PlayerRole role, Rect rect, float distance, float height, float uprightDistance, float uprightHeight)
    {
        Boot();
        Choose(mode);
        var camera = User(role).PlayerContainer!.vkdCamera!;
        Assert.Equal(rect, camera.actualCamera.Rect);
        Seconds(1.2f);
        Assert.Equal((distance, height), (camera.TPSDistance, camera.TPSHeight));

        // 720 wide by 1280 high is upright. The reach is read 1.2 seconds after the change, so it
        // need not jump at once; turning the screen back must restore the first pair.
        Screen.Current.SetSize(720, 1280);
        Seconds(1.2f);
        Assert.Equal((uprightDistance, uprightHeight), (camera.TPSDistance, camera.TPSHeight));
        Screen.Current.SetSize(1280, 720);
        Seconds(1.2f);
        Assert.Equal((distance, height), (camera.TPSDistance, camera.TPSHeight));
    }

    [Fact]
    public void Each_half_shows_its_own_interface_inside_its_rectangle()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        Canvas.ForceUpdateCanvases();

        foreach (var (role, name) in new[] { (PlayerRole.UserOne, "Player 1"), (PlayerRole.UserTwo, "Player 2") })
        {
            var container = User(role).PlayerContainer!;
            var area = container.vkdCamera!.actualCamera.PixelRect;
            var canvas = container.GameObject.GetComponentInChildren<Canvas>()!;
            Assert.Equal(area, canvas.ScreenClip);
            var labels = container.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: false);
            Assert.Contains(labels, l => l.Text == name);
            foreach (var graphic in container.GameObject.GetComponentsInChildren<Graphic>(includeInactive: false))
            {
                var bounds = graphic.RectTransform.ScreenBounds;
                // Half a pixel is allowed on each side for rounding: an area that starts at x =
                // 640 accepts a graphic from 639.5 on.
                Assert.True(bounds.X >= area.X - 0.5f && bounds.Max.X <= area.Max.X + 0.5f && bounds.Y >= area.Y - 0.5f && bounds.Max.Y <= area.Max.Y + 0.5f,
                    $"{graphic.Name} of {role} at {bounds} lies in {area}");
            }
        }
    }

    [Fact]
    public void Each_half_shows_the_listener_marker_from_its_own_messages()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        var marker = (PlayerRole role) => User(role).PlayerContainer!.Find<GameObject>(RaceUserUIService.LISTENER)!;
        Assert.True(marker(PlayerRole.UserOne).ActiveSelf);
        Assert.False(marker(PlayerRole.UserTwo).ActiveSelf);

        // Player one starts with the marker and player two without. The plain call flips one's
        // listener off; the call with true switches two's on. Each marker must end up as its own
        // player's call says.
        User(PlayerRole.UserOne).GetCamService().ToggleAudioListener();
        User(PlayerRole.UserTwo).GetCamService().ToggleAudioListener(true);

        Assert.False(marker(PlayerRole.UserOne).ActiveSelf);
        Assert.True(marker(PlayerRole.UserTwo).ActiveSelf);
        User(PlayerRole.UserOne).GetCamService().ToggleAudioListener();
        Assert.True(marker(PlayerRole.UserOne).ActiveSelf);
    }
}
