/*
 * Covers two programs sharing one data folder, first without the folder lock and then with it. The
 * first test races two writer threads against a reader on one preferences file and collects
 * problems in plain variables, which are asserted after the threads have joined. The second lets
 * the running host hold the folder, then opens stores on a second DataFolderLock, which may read
 * but not save.
 */
using System.Text.Json;
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public sealed class TwoWritersTests : StorageTest
{
    private const int SavesEach = 300;

    /// <summary>Two programs on one folder, without the folder lock: each save must land whole and a reader must never see less.</summary>
    [Fact]
    public void TwoStoresSavingInALoopNeverShowAReaderAnEmptyOrPartialFile()
    {
        var path = PathOf(PreferencesStore.FileName);
        var seed = new PreferencesStore(path);
        // The seed is saved before a thread starts, so the reader finds a file with a serial from
        // its first read.
        seed.SetInt("serial", 0);
        Assert.True(seed.Save());

        var failures = new int[2];
        var writing = 2;
        var writers = new Thread[2];
        for (var w = 0; w < writers.Length; w++)
        {
            // A for loop has one variable for all its turns, so the lambda needs its own copy;
            // otherwise both threads could see a later w.
            var id = w;
            writers[w] = new Thread(() =>
            {
                var store = new PreferencesStore(path);
                for (var i = 1; i <= SavesEach; i++)
                {
                    // Writer 0 saves even serials and writer 1 odd ones. The last are 300 * 2 + 0
                    // = 600 and 300 * 2 + 1 = 601.
                    store.SetInt("serial", i * 2 + id);
                    store.SetString("writer", new string((char)('a' + id), 2000));
                    if (!store.Save())
                    {
                        // Each writer counts in its own slot, so the increments need no
                        // interlocking.
                        failures[id]++;
                    }
                }
                // The reader loops until this count reaches zero, so it keeps reading while either
                // writer is still saving.
                Interlocked.Decrement(ref writing);
            });
        }
        var reads = 0;
        var bad = new List<string>();
        var reader = new Thread(() =>
        {
            while (Volatile.Read(ref writing) > 0)
            {
                try
                {
                    var bytes = File.ReadAllBytes(path);
                    reads++;
                    using var document = JsonDocument.Parse(bytes);
                    if (!document.RootElement.GetProperty("entries").TryGetProperty("serial", out _))
                    {
                        bad.Add("no serial");
                    }
                }
                catch (Exception e) when (e is JsonException or IOException)
                {
                    // A cut-off file fails to parse and a missing or blocked one fails to open.
                    // Both are recorded here, because an exception leaving the thread would end
                    // the test process.
                    bad.Add(e.Message);
                }
            }
        });
        foreach (var writer in writers)
        {
            writer.Start();
        }
        reader.Start();
        foreach (var writer in writers)
        {
            writer.Join();
        }
        reader.Join();

        Assert.Empty(bad);
        // Without at least one read, the empty list of problems would prove nothing.
        Assert.True(reads > 0);
        Assert.Equal([0, 0], failures);
        Assert.Empty(Logs.Entries);
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
        // Either writer may be last, so both final serials are allowed.
        Assert.InRange(new PreferencesStore(path).GetInt("serial"), SavesEach * 2, SavesEach * 2 + 1);
    }

    [Fact]
    public void ASecondProgramOnTheFolderSaysSoReadsAndSavesNothing()
    {
        UserData.Preferences.SetInt("level", 5);
        Assert.True(UserData.Preferences.Save());
        var before = File.ReadAllBytes(PathOf(PreferencesStore.FileName));

        // The running host holds the folder; a second hold stands for a second program.
        using var second = new DataFolderLock(Folder);
        var other = new PreferencesStore(PathOf(PreferencesStore.FileName), second);
        var otherSave = new SaveFileStore(PathOf(SaveFileStore.FileName), second);

        Assert.True(second.HeldElsewhere);
        Assert.Equal(5, other.GetInt("level"));
        other.SetInt("level", 1);
        Assert.False(other.Save());
        Assert.False(other.Save());
        Assert.False(otherSave.Save("Race", new SaveFileStoreTests.Lap { Seconds = 3 }));
        Assert.Equal(before, File.ReadAllBytes(PathOf(PreferencesStore.FileName)));
        Assert.False(File.Exists(PathOf(SaveFileStore.FileName)));
        // Three saves were refused but only two entries say so: the repeated save on the same
        // preferences store adds none.
        Assert.Collection(Logs.Entries,
            e => Assert.Contains("in use by another instance; this one runs without saving", e.Message),
            e => Assert.Contains("not saving", e.Message),
            e => Assert.Contains("not saving", e.Message));

        // Once the first program ends, the folder is free again.
        Host.Dispose();
        // The second lock is still undisposed here, so its failed hold must not keep the third
        // from taking the folder.
        using var third = new DataFolderLock(Folder);
        Assert.True(third.IsHeld);
    }
}
