using System.Diagnostics;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tests.StorageWriter;

namespace Quorvex.Engine.Tests.Storage;

public sealed class KilledWriterTests : StorageTest
{
    private const int Kills = 50;
    private const int OldSerial = -1;

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesTheOldOrTheNewFileWhole()
    {
        var random = new Random(20261229);
        var delays = new int[Kills];
        for (var i = 0; i < Kills; i++)
        {
            delays[i] = random.Next(0, 30);
        }
        var outcomes = new int[Kills];
        // Plain threads: the host's frame context is current here and would hold any await.
        // Mostly inside the first saves; every tenth run after the first new save has landed, however slow the machine.
        Parallel.For(0, Kills, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i =>
            outcomes[i] = KillOneWriter(Path.Combine(Folder, $"run{i}", SaveFileStore.FileName), afterFirstSave: i % 10 == 9, delays[i]));

        Assert.Empty(Logs.Entries);
        Assert.Contains(outcomes, serial => serial > OldSerial);
    }

    /// <summary>Starts a writer over an old file, kills it a few milliseconds into its saves (or after the
    /// first has landed), and returns the serial left on disk.</summary>
    private static int KillOneWriter(string file, bool afterFirstSave, int delayMilliseconds)
    {
        Assert.True(new SaveFileStore(file).Save(StorageWriter.Program.RecordKey, Payload.For(OldSerial)));
        var writer = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "StorageWriter.exe" : "StorageWriter");
        using var process = Process.Start(new ProcessStartInfo(writer, [file]) { RedirectStandardOutput = true, UseShellExecute = false })!;
        try
        {
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            if (afterFirstSave)
            {
                Assert.Equal("saved", process.StandardOutput.ReadLine());
            }
            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        Assert.True(new SaveFileStore(file).TryLoad<Payload>(StorageWriter.Program.RecordKey, out var left), $"{file} lost its record");
        Assert.True(left.IsWhole(), $"{file} holds a torn record");
        // The killed writer's unfinished temporary file goes with the next read.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.tmp"));
        return left.Serial;
    }
}
