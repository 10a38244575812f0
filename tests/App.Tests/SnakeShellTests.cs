/*
 * Boots the snake shell headless from parsed command-line options, runs 600 frames, and judges the
 * outcome by the active scene and the captured log text.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.App.Tests;

public sealed class SnakeShellTests
{
    [Fact]
    public void The_snake_shell_reaches_its_scene_in_the_main_menu_state_headless()
    {
        ConsoleLogSink.Enabled = false;
        using var logs = Log.Capture();
        var data = Directory.CreateTempSubdirectory("quorvex-snake-shell-").FullName;
        // DataFolder.Path is static, so the finally block clears it even after a failed assert.
        // The host lives inside the try block and is therefore disposed before its folder is
        // deleted.
        DataFolder.Path = data;
        try
        {
            var options = AppOptions.Parse(["--game", "snake", "--headless", "--frames", "600"], out _)!;
            using var host = new GameHost();

            GameShells.Start(host, options).Forget("Starting the game");
            host.Run(options.Frames!.Value);

            Assert.Equal("SpirelScene", host.Scenes.ActiveScene.Name);
            Assert.Contains("<color=green>SetState:</color> MainMenu", logs.Messages);
            Assert.DoesNotContain(logs.Messages, m => m.Contains("not built yet", StringComparison.Ordinal));
            Assert.Empty(logs.Errors);
        }
        finally
        {
            DataFolder.Path = null;
            Directory.Delete(data, recursive: true);
        }
    }
}
