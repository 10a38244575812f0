/*
 * Holds the game table against a hand-written list of games and their first scenes. One test
 * compares the names, one starts each listed game headless until its scene is active, and one
 * checks that the error and help texts name the rows. A new game therefore needs a line in Scenes
 * and a place in the expected error text.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.App.Tests;

public sealed class GameShellTableTests
{
    /// <summary>The scene each game opens on.</summary>
    private static readonly (string game, string scene)[] Scenes =
    [
        ("blackjack", "BlackjackScene"),
        ("chase", "ChaseScene"),
        ("stunt", "StuntScene"),
        ("snake", "SpirelScene"),
        ("octopus", "AbyssorScene"),
        ("garage", "GarageScene"),
        ("sandbox", "VehicleSandbox"),
        ("template", "TemplateScene"),
    ];

    public static TheoryData<string, string> Games()
    {
        var data = new TheoryData<string, string>();
        foreach (var (game, scene) in Scenes)
        {
            data.Add(game, scene);
        }
        return data;
    }

    /// <summary>
    /// Both sides are sorted, so order is free, but a missing, extra or repeated name fails.
    /// </summary>
    [Fact]
    public void Every_row_is_listed_here_once() =>
        Assert.Equal(Scenes.Select(s => s.game).Order(), GameShellTable.Rows.Select(row => row.Name).Order());

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_row_starts_its_game_headless(string game, string scene)
    {
        ConsoleLogSink.Enabled = false;
        using var logs = Log.Capture();
        var options = AppOptions.Parse(["--game", game, "--headless", "--frames", "600"], out var error);
        Assert.Null(error);
        // The garage saves its car's loadout as it starts: keep that out of the user's own folder.
        var folder = Directory.CreateTempSubdirectory("quorvex-shell-").FullName;
        Engine.Storage.DataFolder.Path = folder;
        try
        {
            using var host = new GameHost();

            GameShells.Start(host, options!).Forget("Starting the game");
            // Stops as soon as the scene is active, or fails after 600 frames with the name of the
            // scene it was stuck in.
            Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == scene, options!.Frames!.Value), host.Scenes.ActiveScene.Name);

            Assert.Empty(logs.Errors);
        }
        finally
        {
            // The path is static and would leak into later tests. The host is already disposed
            // here, as its scope is the try block.
            Engine.Storage.DataFolder.Path = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_unknown_game_lists_the_rows_in_its_error_and_the_help_lists_them_with_their_text()
    {
        Assert.Null(AppOptions.Parse(["--game", "pinball"], out var error));
        // The exact text also fixes the order of the rows.
        Assert.Equal("--game needs one of: blackjack, chase, stunt, snake, octopus, garage, sandbox, template.", error);
        using var host = new GameHost();
        // The exception must come from the call itself, as the returned task is dropped.
        var thrown = Assert.Throws<ArgumentException>(() => { _ = GameShells.Start(host, new AppOptions { Game = "pinball" }); });
        Assert.StartsWith(error!, thrown.Message, StringComparison.Ordinal);
        foreach (var row in GameShellTable.Rows)
        {
            Assert.Contains(row.Name, AppOptions.Usage, StringComparison.Ordinal);
            Assert.Contains(row.Help, AppOptions.Usage, StringComparison.Ordinal);
        }
    }
}
