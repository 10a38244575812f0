/*
 * Checks the preferences store on its own file: values and types over a save and reopen, entries
 * that cannot be read, ranged reads, failed writes, the write at host shutdown and the clearing of
 * leftover temporary files. Tests save through one store or write the JSON by hand, then read
 * through a new store from Open, so that results come from disk and not from memory.
 */
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : StorageTest
{
    private PreferencesStore Open() => new(PathOf(PreferencesStore.FileName));

    [Fact]
    public void ValuesSurviveSaveAndReopenAndKeepTheirType()
    {
        var store = Open();
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.35f);
        // JSON has no number for infinity or NaN, so these two values need a form of their own in
        // the file.
        store.SetFloat("huge", float.PositiveInfinity);
        store.SetFloat("nothing", float.NaN);
        store.SetString("language", "tr-TR \"quoted\" ünicode");
        // Set and deleted before the first save, so the key must never show up in the reopened
        // store.
        store.SetInt("gone", 1);
        store.Delete("gone");
        Assert.True(store.Save());

        var reopened = Open();
        Assert.Equal(7, reopened.GetInt("level"));
        // Compared exactly: the text form must not lose any bits of the float.
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("huge"));
        Assert.True(float.IsNaN(reopened.GetFloat("nothing")));
        Assert.Equal("tr-TR \"quoted\" ünicode", reopened.GetString("language"));
        Assert.False(reopened.Has("gone"));
        Assert.Equal(-1, reopened.GetInt("gone", -1));

        // A key read as another type gives the caller's default.
        Assert.Equal(-1, reopened.GetInt("volume", -1));
        Assert.Equal(2f, reopened.GetFloat("level", 2f));
        Assert.Equal("none", reopened.GetString("level", "none"));
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void UnreadableEntriesGiveDefaultsWithoutLosingTheOthers()
    {
        // The file is sound as a whole and only single entries are bad: an int beyond 32 bits,
        // text in place of a number and an unknown kind. It must not be set aside as damaged.
        File.WriteAllText(PathOf(PreferencesStore.FileName), """
            {"format":"quorvex-preferences","version":1,"entries":{
              "good": {"int": 3},
              "tooBig": {"int": 99999999999},
              "wrongKind": {"float": "soft"},
              "future": {"colour": "#ff0000"},
              "name": {"string": "Ada"}
            }}
            """);
        var store = Open();
        Assert.Equal(3, store.GetInt("good"));
        Assert.Equal(5, store.GetInt("tooBig", 5));
        Assert.Equal(1f, store.GetFloat("wrongKind", 1f));
        Assert.Equal("Ada", store.GetString("name"));
        // Plain reads give the default silently, while a ranged read of such an entry logs it.
        Assert.Empty(Logs.Entries);

        store.SetInt("good", 4);
        Assert.True(store.Save());
        var text = File.ReadAllText(store.Path);
        // An entry of a kind the store cannot read is carried over when the file is rewritten.
        Assert.Contains("#ff0000", text);
        Assert.Equal(4, Open().GetInt("good"));
    }

    /// <summary>Stored as the file holds them after damage or editing; the range is -2 .. 2, the default 0.5.</summary>
    [Theory]
    [InlineData("\"NaN\"", 0.5f)]
    [InlineData("\"Infinity\"", 2f)]
    [InlineData("\"-Infinity\"", -2f)]
    [InlineData("1e30", 2f)]
    [InlineData("-1e30", -2f)]
    [InlineData("2.001", 2f)]
    [InlineData("-2.001", -2f)]
    [InlineData("2", 2f)]
    [InlineData("-1.25", -1.25f)]
    public void AStoredFloatIsHeldWithinItsRangeOnRead(string stored, float expected)
    {
        // The stored text goes in as it stands, so the rows with inner quotes become JSON strings
        // and the others numbers.
        File.WriteAllText(PathOf(PreferencesStore.FileName),
            """{"format":"quorvex-preferences","version":1,"entries":{"Brightness":{"float":""" + stored + "}}}");
        var store = Open();

        Assert.Equal(expected, store.GetFloat("Brightness", 0.5f, -2f, 2f));
        // The second read gives the same value and, by the count below, adds no second log line.
        Assert.Equal(expected, store.GetFloat("Brightness", 0.5f, -2f, 2f));
        // True when the read had to change the value: 2.001 comes back as 2 and logs once, -1.25
        // comes back as it was and logs nothing.
        var outside = !expected.Equals(float.Parse(stored.Trim('"'), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(outside ? 1 : 0, Logs.Entries.Count);
        if (outside)
        {
            Assert.Contains("'Brightness'", Logs.Entries[0].Message);
        }
        Assert.Equal(0.5f, store.GetFloat("Missing", 0.5f, -2f, 2f));
    }

    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(0, 1)]
    [InlineData(61, 60)]
    [InlineData(60, 60)]
    public void AStoredIntIsHeldWithinItsRangeAndTheCorrectionIsSaved(int stored, int expected)
    {
        var first = Open();
        // SetInt takes no range, so the value goes to disk uncorrected.
        first.SetInt("level", stored);
        Assert.True(first.Save());

        var store = Open();
        Assert.Equal(expected, store.GetInt("level", 1, 1, 60));
        Assert.Equal(stored == expected ? 0 : 1, Logs.Entries.Count);
        // Only another key is set here, so if a stored 61 reopens as 60, the ranged read itself
        // must have put the corrected value into the store.
        store.SetString("touched", "yes");
        Assert.True(store.Save());
        Assert.Equal(expected, Open().GetInt("level"));
    }

    [Fact]
    public void AFailedWriteSaysSoAndLeavesNoTemporaryFile()
    {
        var store = Open();
        // Loads while the file is still missing. A folder met at loading would be set aside
        // instead, and the save could then succeed.
        Assert.Equal(0, store.GetInt("level"));
        // Something that cannot be written over takes the file's place after it was read.
        Directory.CreateDirectory(Path.Combine(store.Path, "inside"));
        store.SetInt("level", 3);

        Assert.False(store.Save());
        Assert.Single(Logs.Entries);
        Assert.Contains("cannot write", Logs.Entries[0].Message);
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
        // The change still counts as unsaved, so a later save can try again.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void HostShutdownWritesUnsavedPreferences()
    {
        UserData.Preferences.SetInt("lives", 2);
        // No frame is stepped after the change, so the write has to come from the shutdown.
        Host.Dispose();
        Assert.Equal(2, Open().GetInt("lives"));
    }

    /// <summary>Entries a ranged read cannot take: of the other kind, too big for an int, or of a kind this version does not know.</summary>
    [Theory]
    [InlineData("""{"float": 3.5}""", """{"int": 1}""")]
    [InlineData("""{"string": "7"}""", """{"string": "0.7"}""")]
    [InlineData("""{"int": 99999999999}""", """{"float": "soft"}""")]
    [InlineData("""{"colour": "#ff0000"}""", """{"colour": "#ff0000"}""")]
    public void A_ranged_read_of_an_entry_it_cannot_take_gives_the_default_with_one_log_line(string level, string volume)
    {
        File.WriteAllText(PathOf(PreferencesStore.FileName),
            """{"format":"quorvex-preferences","version":1,"entries":{"Level":""" + level + ""","Volume":""" + volume + "}}");
        var store = Open();

        Assert.Equal(1, store.GetInt("Level", 1, 1, 60));
        // Four ranged reads give two log lines in total, one for each entry.
        Assert.Equal(1, store.GetInt("Level", 1, 1, 60));
        Assert.Equal(0.5f, store.GetFloat("Volume", 0.5f, 0f, 1f));
        Assert.Equal(0.5f, store.GetFloat("Volume", 0.5f, 0f, 1f));

        Assert.Equal(2, Logs.Entries.Count);
        Assert.Contains("'Level'", Logs.Entries[0].Message);
        Assert.Contains("'Volume'", Logs.Entries[1].Message);
        store.SetString("touched", "yes");
        Assert.True(store.Save());
        // A missing int reads as 0 without a default, so the 1 comes from the file: the default
        // has replaced the unusable entry there.
        Assert.Equal(1, Open().GetInt("Level"));
    }

    [Fact]
    public void Opening_the_data_folder_clears_what_killed_writers_left_beside_every_store_and_nothing_else()
    {
        // No process runs under this id: the largest a Linux one can have is 4194304.
        const int gone = 4194399;
        // A temporary name is made of the store's file name, the writer's process id and a number.
        // These two belong to known stores and to a process that is gone.
        string[] left = [PathOf($"preferences.json.{gone}-3.tmp"), PathOf($"save.json.{gone}-12.tmp")];
        // Each is kept for a different reason: its writer, this process, still runs; the name does
        // not have the pattern; or the file belongs to no known store.
        string[] kept = [PathOf($"save.json.{Environment.ProcessId}-1.tmp"), PathOf("notes.tmp"), PathOf($"other.json.{gone}-1.tmp")];
        foreach (var file in left.Concat(kept))
        {
            File.WriteAllText(file, "{");
        }

        UserData.Open();

        Assert.All(left, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
        // Opening cleans up but does not create a preferences file.
        Assert.False(File.Exists(PathOf(PreferencesStore.FileName)));
    }
}
