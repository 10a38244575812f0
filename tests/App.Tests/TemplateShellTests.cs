using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.App.Tests;

public sealed class TemplateShellTests
{
    [Fact]
    public void The_default_headless_run_reaches_the_template_scene_without_errors()
    {
        ConsoleLogSink.Enabled = false;
        using var logs = Log.Capture();
        var options = AppOptions.Parse(["--game", "template", "--headless", "--frames", "300"], out _)!;
        using var host = new GameHost();

        GameShells.Start(host, options).Forget("Starting the game");
        host.Run(options.Frames!.Value);

        Assert.Equal("TemplateScene", host.Scenes.ActiveScene.Name);
        Assert.Empty(logs.Errors);
        Assert.Contains("<color=green>Loaded Asset:</color> String_en", logs.Messages);
    }
}
