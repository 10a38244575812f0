using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Snake.Content;

namespace Quorvex.Snake.Tests.Play;

/// <summary>The real shell in a window, played on scripted keys through a level, with pictures at named moments.</summary>
public sealed class WindowTests : SnakeTest
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "quorvex-snake");

    [Fact]
    public void The_snake_runs_a_level_in_a_window_from_start_to_goal_bonus_and_finish()
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        Directory.CreateDirectory(ShotFolder);
        foreach (var name in new[] { "snake-start", "snake-rings", "snake-bonus", "snake-finish", "voxel" })
        {
            File.Delete(Shot(name));
        }
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.SnakeSize, 80f);
        using var session = DesktopSession.TryStart(Host, "Snake test", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        InputSystem.Current.Source = Keys;
        SnakeGame.Boot(Host);
        var window = session!.Window;
        var pilot = new Autopilot(Keys);
        var frame = 0;
        var startFrame = -1;
        var bonusFrame = -1;
        var stage = 0;
        void Advance()
        {
            window.PollWindow(Host);
            Host.Step(SnakeTest.Frame);
            frame++;
        }

        var pointer = new Engine.UI.SettablePointerSource();
        var voxelFrame = -1;
        while (frame < 60 * 170 && stage < 8)
        {
            var open = Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name;
            switch (stage)
            {
                case 0 when open && frame > 30:
                    window.SaveScreenshot(Shot("snake-start"));
                    Advance();
                    Keys.Press(Engine.Input.Key.Space);
                    Advance();
                    Keys.Release(Engine.Input.Key.Space);
                    startFrame = frame;
                    stage = 1;
                    continue;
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
                    stage = 5;
                    break;
                // The finished level opens the voxel scene; the first visit's cubes are spent by holding the cube button.
                case 5 when Host.Scenes.ActiveScene.Name == "VoxelScene":
                    voxelFrame = frame;
                    Engine.UI.UiEventSystem.Current.PointerSource = pointer;
                    stage = 6;
                    break;
                case 6 when frame - voxelFrame == 30:
                    pointer.Position = Engine.GameObject.Find("CubeBttn")!.GetComponent<Engine.UI.RectTransform>()!.ScreenBounds.Center;
                    pointer.IsPressed = true;
                    break;
                case 6 when frame - voxelFrame == 230:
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
            if (stage is >= 1 and < 5)
            {
                pilot.Drive();
            }
            Advance();
        }
        Advance();
        pilot.Release();

        Assert.Equal(8, stage);
        Assert.True(Store.GetInt("Pig") >= 150, "the held button built part of the first animal");
        foreach (var name in new[] { "snake-start", "snake-rings", "snake-bonus", "snake-finish", "voxel" })
        {
            Assert.True(new FileInfo(Shot(name)).Length > 0, name);
        }
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_used_up_snake_opens_the_game_over_menu_in_a_window()
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        Directory.CreateDirectory(ShotFolder);
        File.Delete(Shot("snake-gameover"));
        File.Delete(Shot("snake-revive"));
        using var session = DesktopSession.TryStart(Host, "Snake test", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        InputSystem.Current.Source = Keys;
        SnakeGame.Boot(Host);
        var window = session!.Window;
        var frame = 0;
        var stoppedAt = -1;
        var started = false;
        while (frame < 60 * 60)
        {
            if (!started && Host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name && frame > 30)
            {
                Keys.Press(Engine.Input.Key.Space);
                started = true;
            }
            else if (started)
            {
                Keys.Release(Engine.Input.Key.Space);
            }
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
                Engine.UI.UiEventSystem.Current.Click(GameManager.menu.goRevievBttn!.GameObject);
            }
            if (stoppedAt >= 0 && frame - stoppedAt == 185)
            {
                window.SaveScreenshot(Shot("snake-revive"));
            }
            window.PollWindow(Host);
            Host.Step(SnakeTest.Frame);
            frame++;
            if (stoppedAt >= 0 && frame - stoppedAt > 187)
            {
                break;
            }
        }
        Assert.True(stoppedAt > 0, "the snake ran into a ring and was used up");
        Assert.True(new FileInfo(Shot("snake-gameover")).Length > 0);
        // The revive: the menu has gone and the snake runs on.
        Assert.False(GameManager.menu.goPanel!.ActiveSelf);
        Assert.True(SnakeMovement.snakeSize > 0);
        Assert.True(new FileInfo(Shot("snake-revive")).Length > 0);
        Assert.Empty(Logs.Errors);
    }

    private static string Shot(string name) => Path.Combine(ShotFolder, name + ".png");
}
