using System.Diagnostics;
using Quorvex.App.Tests.GameDriver;

namespace Quorvex.App.Tests;

/// <summary>
/// Every game's progress outlives a kill: a program changes it through the game's objects and is killed (SIGKILL,
/// no quit, no pause) a second of its own time later; the files then hold the change and the shipped program
/// starts on them.
/// </summary>
public sealed class KilledProgramTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("quorvex-killed-").FullName;

    public static TheoryData<string> Games() => new(Array.ConvertAll(ProgressChanges.All, c => c.Game));

    [Theory]
    [MemberData(nameof(Games))]
    public async Task A_change_is_kept_by_a_program_killed_a_second_after_it(string game)
    {
        var change = Array.Find(ProgressChanges.All, c => c.Game == game)!;
        var driver = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "GameDriver.exe" : "GameDriver");
        using (var running = RunningProgram.StartCommand(dataFolder, [driver, game, dataFolder]))
        {
            await running.WaitFor(GameDriver.Program.Changed);
            await running.WaitFor(GameDriver.Program.SecondLater);
            running.Process.Kill();
            await running.Process.WaitForExitAsync(TestContext.Current.CancellationToken);
        }

        Assert.Null(change.Missing(dataFolder));
        Assert.Empty(Directory.GetFiles(dataFolder, "*.tmp"));
        var next = await RunningProgram.Run(dataFolder, $"--game {game} --headless --frames 120");
        Assert.Equal(0, next.ExitCode);
        Assert.DoesNotContain("[error]", next.Output + next.Error, StringComparison.Ordinal);
        Assert.DoesNotContain(".corrupt", string.Join(" ", Directory.GetFiles(dataFolder)), StringComparison.Ordinal);
        Assert.Null(change.Missing(dataFolder));
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
