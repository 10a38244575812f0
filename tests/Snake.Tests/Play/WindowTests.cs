/*
 * Plays the snake shell in a real window and asks for pictures at chosen frames, which are checked
 * as files at the end. OpenWindow has to come before booting: it removes old pictures, starts the
 * session and sets the window that Step polls. The two scripted runs boot the shell themselves and
 * count frames in their own loops, because their key presses and pictures hang on frame distances
 * from events seen on the way. The third test leaves the keyboard and mouse source of the window
 * in place and buys an upgrade with a mouse click sent to the window.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Tests.Desktop;
using Quorvex.Engine.UI;
using Quorvex.Snake.Content;

namespace Quorvex.Snake.Tests.Play;

/// <summary>The real shell in a window, played on scripted keys or the display's mouse, with pictures at named moments.</summary>
public sealed class WindowTests : SnakeTest
{
    private const string Title = "Snake test";

    /// <summary>
    /// Lies in the temp folder under a fixed name and is kept after the run, so pictures from an
    /// earlier run can still be there when a test starts.
    /// </summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "quorvex-snake");

    [Fact]
    public void The_snake_runs_a_level_in_a_window_from_start_to_goal_bonus_and_finish()
    {
        // The same list goes to OpenWindow, which deletes these files, and to AssertShots, which
        // requires them. A picture missing from the list would be neither cleared nor checked.
        string[] shots = ["snake-start", "snake-hud", "snake-rings", "diamond-flight", "snake-bonus", "snake-finish", "level-end", "voxel-after-level1", "voxel"];
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.SnakeSize, 80f);
        using var session = OpenWindow(scriptedKeys: true, shots);
        SnakeGame.Boot(Host);
        var window = session.Window;
        var pilot = new Autopilot(Keys);
        var frame = 0;
        var startFrame = -1;
        var bonusFrame = -1;
        // Stages only move forward: 0 waits for the start screen, 1 runs up to the rings' picture,
        // 2 drives to the bonus, 3 waits for its picture, 4 drives until the snake stops, 5 waits
        // for the voxel scene, 6 builds there, 7 waits for the way back and 8 is done.
        var stage = 0;
        void Advance()
        {
            // The long drive between the rings' picture and the finish is drawn one frame in four (and each asked-for
            // picture): the play is the same, the window still draws each part of the level.
            window.DrawEvery = stage is 2 or 4 ? 4 : 1;
            Step();
            // Rises by one with each step, so the tests for an exact distance such as frame -
            // startFrame == 78 cannot jump over their frame.
            frame++;
        }

        var pointer = new Engine.UI.SettablePointerSource();
        var voxelFrame = -1;
        var stopFrame = -1;
        // The largest float stands for "no picture yet". The first distance below 60 replaces it,
        // which ends the search and keeps the diamond's picture to one.
        var diamondMiss = float.MaxValue;
        // Gives up after 10200 frames, 170 seconds of play at 60 frames a second. The stage check
        // after the loop then fails and shows how far the run came.
        while (frame < 60 * 170 && stage < 8)
        {
            var open = Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name;
            // A diamond laid in the head's way flies to its counter: the picture is taken as it arrives.
            if (stage == 1 && frame - startFrame == 150)
            {
                LayDiamondAhead();
            }
            // A null distance does not match the pattern, so nothing happens while no diamond is
            // in its last leg. A distance of 59 pixels takes the picture, 60 does not.
            if (stage is 1 or 2 && diamondMiss == float.MaxValue && FlyingDiamondMiss() is < 60f and var miss)
            {
                diamondMiss = miss;
                window.SaveScreenshot(Shot("diamond-flight"));
            }
            switch (stage)
            {
                case 0 when open && frame > 30:
                    window.SaveScreenshot(Shot("snake-start"));
                    // The picture is made at the next drawing, so this frame shows the start
                    // screen before Space is pressed.
                    Advance();
                    Keys.Press(Engine.Input.Key.Space);
                    Advance();
                    Keys.Release(Engine.Input.Key.Space);
                    startFrame = frame;
                    stage = 1;
                    // This case has already stepped twice, once for the picture and once with
                    // Space down, so it skips the pilot and the step at the end of the loop.
                    continue;
                // The start screen has slid away and the level title stands at its largest: the display of the run.
                case 1 when frame - startFrame == 78:
                    AssertHeadsUpDisplay();
                    window.SaveScreenshot(Shot("snake-hud"));
                    break;
                case 1 when frame - startFrame == 240:
                    window.SaveScreenshot(Shot("snake-rings"));
                    stage = 2;
                    break;
                case 2 when LevelDesign.isBonusReached:
                    bonusFrame = frame;
                    stage = 3;
                    break;
                case 3 when frame - bonusFrame == 45:
                    window.SaveScreenshot(Shot("snake-bonus"));
                    stage = 4;
                    break;
                case 4 when ColliderDetect.isSnakeStopping:
                    window.SaveScreenshot(Shot("snake-finish"));
                    stopFrame = frame;
                    stage = 5;
                    break;
                // The level's end: the wall-coloured wipe grows over the finish rings.
                case 5 when frame - stopFrame == 6:
                    window.SaveScreenshot(Shot("level-end"));
                    break;
                // The finished level opens the voxel scene; the first visit's cubes are spent by holding the cube button.
                case 5 when Host.Scenes.ActiveScene.Name == "VoxelScene":
                    voxelFrame = frame;
                    // From here the cube button is held with a pointer the test moves itself,
                    // which it keeps until the run ends.
                    Engine.UI.UiEventSystem.Current.PointerSource = pointer;
                    stage = 6;
                    break;
                case 6 when frame - voxelFrame == 20:
                    window.SaveScreenshot(Shot("voxel-after-level1"));
                    break;
                case 6 when frame - voxelFrame == 30:
                    // The position is read from the button as it stands now, and has to be set
                    // before the press so that the press lands on it.
                    pointer.Position = Engine.GameObject.Find("CubeBttn")!.GetComponent<Engine.UI.RectTransform>()!.ScreenBounds.Center;
                    pointer.IsPressed = true;
                    break;
                case 6 when frame - voxelFrame == 230:
                    // Let go after 200 frames, from 30 to 230. The progress is stored on release,
                    // not while the button is held.
                    pointer.IsPressed = false;
                    break;
                case 6 when frame - voxelFrame == 300:
                    window.SaveScreenshot(Shot("voxel"));
                    break;
                // The picture is taken at the next drawing, so the way back waits a few frames.
                case 6 when frame - voxelFrame == 310:
                    Engine.UI.UiEventSystem.Current.Click(Engine.GameObject.Find("ExitBttn")!);
                    stage = 7;
                    break;
                case 7 when open:
                    stage = 8;
                    break;
            }
            // Read after the switch, so the pilot stops steering in the same turn in which the
            // snake's stop moves the stage to 5.
            if (stage is >= 1 and < 5)
            {
                pilot.Drive();
            }
            Advance();
        }
        Advance();
        pilot.Release();

        Assert.Equal(8, stage);
        // The button was held for 200 frames at one cube a frame, so 150 leaves some room for
        // frames without a cube.
        Assert.True(Store.GetInt("Pig") >= 150, "the held button built part of the first animal");
        AssertShots(shots);
        // The store counts levels from 0, so 1 means that the finished first level has led on to
        // level 2.
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_used_up_snake_opens_the_game_over_menu_in_a_window()
    {
        using var session = OpenWindow(scriptedKeys: true, "snake-gameover", "snake-revive");
        SnakeGame.Boot(Host);
        var window = session.Window;
        var frame = 0;
        var stoppedAt = -1;
        var started = false;
        // At most 3600 frames, one minute of play. No pilot steers here, so the snake meets the
        // rings as they come.
        while (frame < 60 * 60)
        {
            if (!started && Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name && frame > 30)
            {
                Keys.Press(Engine.Input.Key.Space);
                started = true;
            }
            else if (started)
            {
                // Runs in the turn after the press, so Space is down for exactly one frame. Later
                // turns repeat the release.
                Keys.Release(Engine.Input.Key.Space);
            }
            // Keeps the first stop of a started run. The later distances are counted from it, so
            // it must not move when the snake stops again.
            if (stoppedAt < 0 && SnakeMovement.isStartedLevel && ColliderDetect.isSnakeStopping)
            {
                stoppedAt = frame;
            }
            if (stoppedAt >= 0 && frame - stoppedAt == 120)
            {
                window.SaveScreenshot(Shot("snake-gameover"));
            }
            if (stoppedAt >= 0 && frame - stoppedAt == 125)
            {
                // Comes five frames after the game over picture was asked for, so that picture is
                // drawn with the menu still open.
                Engine.UI.UiEventSystem.Current.Click(GameManager.menu.goRevievBttn!.GameObject);
            }
            if (stoppedAt >= 0 && frame - stoppedAt == 185)
            {
                // One second after the click, which gives the menu time to go and the snake time
                // to run on.
                window.SaveScreenshot(Shot("snake-revive"));
            }
            Step();
            frame++;
            // The count has already moved on here: the picture asked for at 185 is drawn in that
            // turn's step, two more frames follow, and the loop ends at 188.
            if (stoppedAt >= 0 && frame - stoppedAt > 187)
            {
                break;
            }
        }
        Assert.True(stoppedAt > 0, "the snake ran into a ring and was used up");
        // The revive: the menu has gone and the snake runs on.
        Assert.False(GameManager.menu.goPanel!.ActiveSelf);
        Assert.True(SnakeMovement.snakeSize > 0);
        AssertShots("snake-gameover", "snake-revive");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_mouse_click_in_the_window_buys_an_upgrade_level_on_the_start_screen()
    {
        XTool.Require();
        // Level 3 allows three levels of each ability, so the bought one reads as a number rather than "Max".
        SetLevel(3);
        // Without scripted keys the window's own input stays in place, and the mouse click can
        // reach the button only through it.
        using var session = OpenWindow(scriptedKeys: false, "snake-menu", "snake-upgrade");
        Boot();
        var menu = GameManager.menu;
        // The opening wipe has to be gone before the picture and before the check that nothing
        // covers the button.
        StepUntil(() => !menu.goStartingBG!.GameObject.ActiveSelf, 120, "the opening wipe ends");
        var magnet = GameManager.upgradeSystem.buttons.Single(b => b.Name == SnakeKeys.Magnet);
        string Label(string child) => magnet.Transform.Find(child)!.GameObject.GetComponent<TextLabel>()!.Text;
        Assert.Equal("LEVEL 3", menu.GetText("Level")!.Text);
        Assert.Equal("Press Space to START", menu.GetText("TapStartText")!.Text);
        Assert.Equal("LvL 0", Label("LevelCount"));
        // The first run's gift.
        Assert.Equal("50", menu.diamondCount!.Text);
        // Kept from before the purchase, since the check below only asks that the shown value has
        // changed, not by how much.
        var value = Label("Property");
        session.Window.SaveScreenshot(Shot("snake-menu"));
        Step();

        var target = magnet.GameObject.GetComponent<RectTransform>()!;
        // Checked before clicking, so a covered button fails with this message rather than with a
        // purchase that never comes.
        Assert.True(XTool.Hits(target), "the magnet button is the topmost thing under its centre");
        XTool.ClickCentre(XTool.FindWindow(Title), target, session.Window.Height);
        // The click arrives from outside and is seen only when a later frame polls the window, so
        // the wait allows up to one second for it.
        StepUntil(() => Store.GetInt(SnakeKeys.Magnet) > 0, 60, "the click buys a magnet level");
        // The purchase pulse has ended and the comment is at its brightest.
        Step(36);
        session.Window.SaveScreenshot(Shot("snake-upgrade"));
        Step();

        Assert.Equal(1, Store.GetInt(SnakeKeys.Magnet));
        Assert.Equal("LvL 1", Label("LevelCount"));
        Assert.NotEqual(value, Label("Property"));
        Assert.Equal(49, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal("49", menu.diamondCount.Text);
        Assert.Equal("49", GameManager.upgradeSystem.diamondCount!.Text);
        Assert.Equal("More Time \n Magnet Power", GameManager.upgradeSystem.commentTitle!.Text);
        // The click must buy without also starting the run.
        Assert.False(SnakeMovement.isStartedLevel);
        AssertShots("snake-menu", "snake-upgrade");
        Assert.Empty(Logs.Errors);
    }

    /// <summary>Opens the window that the test's frames poll; with scripted keys the test's keys replace the keyboard.</summary>
    private DesktopSession OpenWindow(bool scriptedKeys, params string[] shots)
    {
        // A machine without a usable display skips the test instead of failing it.
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        Directory.CreateDirectory(ShotFolder);
        foreach (var name in shots)
        {
            // Removes pictures of earlier runs, so AssertShots cannot pass on an old file.
            // Deleting a file that does not exist does nothing.
            File.Delete(Shot(name));
        }
        var session = DesktopSession.TryStart(Host, Title, 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        // From here on Step polls this window before each frame.
        Window = session!.Window;
        if (scriptedKeys)
        {
            // Done once the session has started, so that the test's keys are the source in place
            // when the frames begin.
            InputSystem.Current.Source = Keys;
        }
        return session;
    }

    /// <summary>
    /// Puts a diamond in front of the snake at the head's own angle, so the pilot need not find one
    /// for the flight to be pictured.
    /// </summary>
    private static void LayDiamondAhead()
    {
        var ring = GameManager.diamondPooling.Transform.GetChild(0);
        ring.GameObject.SetActive(true);
        ring.GetChild(0).GameObject.SetActive(true);
        ring.Position = new System.Numerics.Vector3(0f, 0f, 6f);
        var head = Engine.Rotation.ToEuler(GameManager.snakeMovement.BodyParts[0].Rotation).Z;
        // The diamond sits at its own angle within the ring, so the ring turns by the difference.
        // With the head at 90 degrees and the diamond at 36, the ring turns to 54, and 54 + 36
        // puts the diamond at 90.
        ring.LocalRotation = Engine.Rotation.Euler(0f, 0f, head - Engine.Rotation.ToEuler(ring.GetChild(0).LocalRotation).Z);
    }

    /// <summary>Screen pixels between a flying diamond in its last leg and the counter's centre, or nothing.</summary>
    private static float? FlyingDiamondMiss()
    {
        var diamonds = GameManager.diamondPooling;
        var fresh = diamonds.allCollectingDiamonds.Transform.GetChild(0);
        var counter = GameManager.menu.GetT("DiamondPanel")!.ScreenBounds.Center;
        for (var i = 0; i < fresh.ChildCount; i++)
        {
            var flying = fresh.GetChild(i);
            // Passes over the goal object, which can lie among the same children, and the diamonds
            // not in use. A diamond whose first child is still active has not reached its last
            // leg.
            if (flying.GameObject != diamonds.goalPosDiamond && flying.GameObject.ActiveSelf && !flying.GetChild(0).GameObject.ActiveSelf)
            {
                var at = diamonds.mainCamera!.WorldToScreenPoint(flying.Position);
                // Only X and Y count: the depth in the screen point would distort a distance in
                // pixels. The first match is returned, even if others are flying too.
                return System.Numerics.Vector2.Distance(new System.Numerics.Vector2(at.X, at.Y), counter);
            }
        }
        return null;
    }

    private static void AssertHeadsUpDisplay()
    {
        var menu = GameManager.menu;
        foreach (var hidden in new[] { "UpperMenu", "LowerMenu", "StartBttn" })
        {
            Assert.False(menu.GetT(hidden)!.GameObject.ActiveSelf, hidden);
        }
        Assert.True(GameManager.snakeMovement.ballCountRect!.GameObject.ActiveSelf);
        // Equal heights, to one decimal, show that the two distance labels have finished sliding
        // into line.
        Assert.Equal(menu.GetT("GoalReachedDist")!.AnchoredPosition.Y, menu.GetT("ReachedDist")!.AnchoredPosition.Y, 1);
    }

    private static void AssertShots(params string[] shots)
    {
        foreach (var name in shots)
        {
            // An empty file fails with the picture's name. For a missing file, reading Length
            // throws, so a picture that was never taken fails as well.
            Assert.True(new FileInfo(Shot(name)).Length > 0, name);
        }
    }

    private static string Shot(string name) => Path.Combine(ShotFolder, name + ".png");
}
