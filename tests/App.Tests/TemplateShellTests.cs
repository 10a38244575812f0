/*
 * Runs the template game headless for 300 frames and checks that its scene comes up with the race
 * services resolvable but no racers or cars in it.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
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
        // The scope is found by its template type but must also be a race scope, since the player
        // manager is resolved from its container. An empty player list shows that no race was set
        // up.
        var scope = GameObject.FindFirstOfType<Quorvex.CUSTOM.SceneTemplate.TemplateSceneScope>();
        Assert.IsAssignableFrom<RACE.RaceSceneScope>(scope);
        var players = scope!.Container!.Resolve<RACE.RacePlayerManager>();
        Assert.Empty(players.Users);
        Assert.Empty(players.Agents);
        Assert.Null(GameObject.FindFirstOfType<RACE.CarObjectContainer>(true));
        Assert.Empty(logs.Errors);
        Assert.Contains("<color=green>Loaded Asset:</color> String_en", logs.Messages);
    }
}
