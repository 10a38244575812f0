using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Input;
using Quorvex.Engine.Storage;
using Quorvex.Snake.Content;

namespace Quorvex.Game.Bench;

/// <summary>
/// A snake level running at 1280x720 (a long snake, Space on the start screen, then the head swung left and right
/// on A and D),
/// against a bare Raylib-cs copy of its picture that draws every mesh one by one with the same camera and passes.
/// </summary>
public sealed class SnakeFrameBenchmark : IBenchmark
{
    private const int SwingFrames = 50;

    public string Name => "snake";

    public void Run()
    {
        using var host = new GameHost();
        Battler.Prepare(seed: 7);
        // A snake long enough to run the whole benchmark through the rings it meets.
        UserData.Preferences.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.SnakeSize, 400f);
        using var session = DesktopSession.TryStart(host, "Snake benchmark", 1280, 720, out var failure);
        if (session is null)
        {
            Console.WriteLine(failure);
            return;
        }
        var keys = new ScriptedInputSource();
        InputSystem.Install(host, keys);
        SnakeGame.Boot(host);
        var window = session.Window;
        var frames = 0;
        window.Run(host, () =>
        {
            Unpaced(host);
            return host.Scenes.ActiveScene.Name != SpirelSceneBuilder.Name && frames++ < 1200;
        });
        // Space once the opening wipe has gone, again until the level has started.
        var tries = 1200;
        var down = false;
        window.Run(host, () =>
        {
            Unpaced(host);
            if (GameManager.menu is { goStartingBG: { } wipe } && !wipe.GameObject.ActiveSelf)
            {
                down = !down;
                if (down)
                {
                    keys.Press(Key.Space);
                }
                else
                {
                    keys.Release(Key.Space);
                }
            }
            return !SnakeMovement.isStartedLevel && tries-- > 0;
        });
        keys.Release(Key.Space);
        // Past the start screen's slide and the level title, into the rings.
        var run = 240;
        window.Run(host, () =>
        {
            Unpaced(host);
            Swing(keys, host.Clock.FrameCount);
            return run-- > 0;
        });
        Console.WriteLine($"level running: {SnakeMovement.isStartedLevel}");
        using var probe = new FrameProbe(host) { Recording = true };
        LiveAgainstBare.Run("snake", host, window, probe, () => Swing(keys, host.Clock.FrameCount));
        Console.WriteLine($"level still running: {SnakeMovement.isStartedLevel}");
        var shots = Path.Combine(Path.GetTempPath(), "quorvex-bench");
        Directory.CreateDirectory(shots);
        window.SaveScreenshot(Path.Combine(shots, "snake-engine.png"));
        host.Step(1f / 60f);
        Console.WriteLine($"picture: {Path.Combine(shots, "snake-engine.png")}");
    }

    /// <summary>A and D in turn, so the tower turns under the snake as a player's would.</summary>
    private static void Swing(ScriptedInputSource keys, long frame)
    {
        if (frame % SwingFrames == 0)
        {
            keys.Hold(frame / SwingFrames % 2 == 0 ? Key.A : Key.D, frame + 1, SwingFrames / 2);
        }
    }

    private static void Unpaced(GameHost host)
    {
        host.Clock.VSyncCount = 0;
        host.Clock.TargetFrameRate = 0;
    }
}
