using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.Snake.Content;

namespace Quorvex.Snake.Tests;

/// <summary>
/// A fresh host per test with an empty data folder, a seeded random source and scripted keys; <see cref="Boot"/>
/// starts the snake shell as the app does and runs until the snake scene is open.
/// </summary>
public abstract class SnakeTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("quorvex-snake-").FullName;

    protected SnakeTest(int seed = 7)
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        DataFolder.Path = dataFolder;
        Host = new GameHost();
        Keys = new ScriptedInputSource();
        InputSystem.Install(Host, Keys);
        GameRandom.Use(new RandomSource(seed));
        // Each test is a fresh launch: the switches start on.
        Menu.isOpenMusic = true;
        Menu.isOpenSound = true;
        Menu.isPlayableGOSound = false;
        SnakeMovement.isStartedLevel = false;
        ColliderDetect.isSnakeStopping = false;
        ColliderDetect.isOnSpeedPower = false;
    }

    protected GameHost Host { get; }

    protected LogCapture Logs { get; }

    protected ScriptedInputSource Keys { get; }

    protected static PreferencesStore Store => UserData.Preferences;

    /// <summary>The open window of a window test, polled before each frame as the player's program does.</summary>
    protected Engine.Desktop.DesktopWindow? Window { get; set; }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Host.Application.QuitRequested; i++)
        {
            Window?.PollWindow(Host);
            Host.Step(Frame);
        }
    }

    /// <summary>Stores the displayed level <paramref name="n"/> (the store keeps it 0-based).</summary>
    protected static void SetLevel(int n) => Store.SetInt(SnakeKeys.Level, n - 1);

    protected void Boot()
    {
        SnakeGame.Boot(Host);
        for (var i = 0; i < 600 && Host.Scenes.ActiveScene.Name != SpirelSceneBuilder.Name; i++)
        {
            Step();
        }
        Assert.Equal(SpirelSceneBuilder.Name, Host.Scenes.ActiveScene.Name);
        Step(2);
    }

    /// <summary>Space on the start screen, held for one frame, as the player presses it.</summary>
    protected void PressSpace()
    {
        Keys.Press(Key.Space);
        Step();
        Keys.Release(Key.Space);
        Step();
    }

    protected void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step();
        }
        Assert.True(condition(), what);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        DataFolder.Path = null;
        GC.SuppressFinalize(this);
    }
}
