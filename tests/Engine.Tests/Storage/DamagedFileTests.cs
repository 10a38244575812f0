/*
 * Checks how the preferences and save stores meet files that are damaged, odd, unreadable, in
 * another encoding or missing. Damage, Oddities and Encodings build the cases, and a flag selects
 * the store. ReadLevel and Write hide the difference between the two stores and open a new one on
 * each call, so every result comes from disk. A refused file should end up under a ".corrupt" name
 * while the reader gets its default of -1.
 */
using System.Text;
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public sealed class DamagedFileTests : StorageTest
{
    /// <summary>
    /// Damage edits these two texts by exact match, such as "version":1 and :4}. If the spacing or
    /// values change here, a Replace may find nothing and its case would hold a whole file. The
    /// stored 4 differs from the default -1.
    /// </summary>
    private const string WholePreferences = """{"format":"quorvex-preferences","version":1,"entries":{"level":{"int":4}}}""";
    private const string WholeSave = """{"format":"quorvex-save","version":1,"entries":{"Race":{"Stars":4}}}""";

    /// <summary>
    /// Each case is built for both stores; the name only labels it, the flag picks the store and
    /// the bytes become its file.
    /// </summary>
    public static TheoryData<string, bool, byte[]> Damage()
    {
        var data = new TheoryData<string, bool, byte[]>();
        foreach (var preferences in new[] { true, false })
        {
            var whole = preferences ? WholePreferences : WholeSave;
            // Half of the text leaves the braces open, so the JSON cannot be complete.
            data.Add("truncated", preferences, Encoding.UTF8.GetBytes(whole[..(whole.Length / 2)]));
            data.Add("garbled", preferences, [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0x13]);
            data.Add("empty", preferences, []);
            data.Add("foreign", preferences, Encoding.UTF8.GetBytes("""{"level": 4, "entries": {}}"""));
            // Well-formed and of the right version, but it names the other store's format.
            data.Add("other store", preferences, Encoding.UTF8.GetBytes(preferences ? WholeSave : WholePreferences));
            data.Add("newer version", preferences, Encoding.UTF8.GetBytes(whole.Replace("\"version\":1", "\"version\":2")));
            data.Add("array", preferences, Encoding.UTF8.GetBytes("[1,2,3]"));
            data.Add("version as text", preferences, Encoding.UTF8.GetBytes(whole.Replace("\"version\":1", "\"version\":\"1\"")));
            data.Add("version null", preferences, Encoding.UTF8.GetBytes(whole.Replace("\"version\":1", "\"version\":null")));
            data.Add("version object", preferences, Encoding.UTF8.GetBytes(whole.Replace("\"version\":1", "\"version\":{}")));
            // Gives "format":null,"x":"quorvex-...", so the text stays valid JSON and only the
            // format is missing.
            data.Add("format null", preferences, Encoding.UTF8.GetBytes(whole.Replace("\"quorvex-", "null,\"x\":\"quorvex-")));
            // Cuts just before the object that follows "entries" and closes the outer brace after
            // null.
            data.Add("entries null", preferences, Encoding.UTF8.GetBytes(whole[..whole.IndexOf("{\"", whole.IndexOf("entries"), StringComparison.Ordinal)] + "null}"));
            // In UTF-8, 0xC3 must be followed by a continuation byte, and 0x28 is not one. The
            // bytes are spliced in after encoding because the encoder would not produce such a
            // sequence from a string.
            data.Add("bad UTF-8 in a name", preferences, Spliced(whole, preferences ? "level" : "Race", [0x6C, 0xC3, 0x28]));
            // The first Replace matches only the preferences text and the second then only the
            // save text, so either way one value becomes "ab", which Spliced swaps for the bytes.
            data.Add("bad UTF-8 in a value", preferences, Spliced(whole.Replace("{\"int\":4}", "{\"string\":\"ab\"}").Replace(":4}", ":\"ab\"}"), "ab", [0xFF, 0xFE]));
            // The escapes are correct JSON syntax, but half of a surrogate pair names no
            // character.
            data.Add("lone surrogate", preferences, Encoding.UTF8.GetBytes(whole.Replace("{\"int\":4}", "{\"string\":\"\\ud800\"}").Replace(":4}", ":\"\\udc00x\"}")));
            // Dropping the last byte leaves an odd count after the mark, while UTF-16 units take
            // two bytes each.
            data.Add("UTF-16 cut in half a character", preferences, [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(whole)[..^1]]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileGivesDefaultsOneLogLineAndIsKeptAside(string damage, bool preferences, byte[] content)
    {
        var name = preferences ? PreferencesStore.FileName : SaveFileStore.FileName;
        File.WriteAllBytes(PathOf(name), content);

        var read = ReadLevel(preferences);

        Assert.Equal(-1, read);
        Assert.Single(Logs.Entries);
        Assert.Contains(name, Logs.Entries[0].Message);
        Assert.False(File.Exists(PathOf(name)), damage);
        // The copy must hold the same bytes, not a decoded and rewritten text.
        Assert.Equal(content, File.ReadAllBytes(PathOf(name + ".corrupt")));

        // The store goes on working and writes a fresh file.
        Write(preferences, 6);
        Assert.Equal(6, ReadLevel(preferences));
        // Still the one line from the first read: writing and reading the fresh file add none.
        Assert.Single(Logs.Entries);
    }

    public static TheoryData<string, bool> Oddities()
    {
        var data = new TheoryData<string, bool>();
        foreach (var preferences in new[] { true, false })
        {
            data.Add("pipe", preferences);
            data.Add("over-size", preferences);
            data.Add("folder", preferences);
        }
        return data;
    }

    /// <summary>Each is set aside without being read: a pipe would never end, a huge file would take the memory.</summary>
    [Theory]
    [MemberData(nameof(Oddities))]
    public void APipeAFolderOrAnOverSizeFileIsSetAsideUnread(string kind, bool preferences)
    {
        var name = preferences ? PreferencesStore.FileName : SaveFileStore.FileName;
        var path = PathOf(name);
        switch (kind)
        {
            case "pipe":
                if (!OperatingSystem.IsLinux())
                {
                    Assert.Skip("Named pipes in the file system are made here on Linux.");
                }
                // A named pipe looks like a file by its path, but opening it to read waits for a
                // writer, and none ever comes.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "over-size":
                using (var huge = File.Create(path))
                {
                    huge.Write(Encoding.UTF8.GetBytes(preferences ? WholePreferences : WholeSave));
                    // Extends the file to 200 MB behind its valid beginning without writing that
                    // much data from here.
                    huge.SetLength(200L * 1024 * 1024);
                }
                break;
            case "folder":
                // The inner folder makes the directory non-empty, so it has to be moved as a
                // whole.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }

        // Starts at neither -1 nor 4, so a thread that never stored its result cannot pass for one
        // that got the default.
        var read = 0;
        // A background thread does not keep the test process alive if the read blocks on the pipe;
        // the timed Join turns such a hang into a failure.
        var reader = new Thread(() => read = ReadLevel(preferences)) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(60)), "reading hung");

        Assert.Equal(-1, read);
        Assert.Single(Logs.Entries);
        // Path.Exists also sees folders, for which File.Exists gives false.
        Assert.False(Path.Exists(path));
        Assert.True(Path.Exists(path + ".corrupt"));
        Write(preferences, 6);
        Assert.Equal(6, ReadLevel(preferences));
    }

    public static TheoryData<string, byte[]> Encodings()
    {
        var data = new TheoryData<string, byte[]>();
        data.Add("UTF-8 with a mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(WholePreferences)]);
        data.Add("UTF-16 little-endian with a mark", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(WholePreferences)]);
        data.Add("UTF-16 big-endian with a mark", [0xFE, 0xFF, .. Encoding.BigEndianUnicode.GetBytes(WholePreferences)]);
        // Without a mark, the reader has only the content to tell the encoding from.
        data.Add("UTF-16 little-endian", Encoding.Unicode.GetBytes(WholePreferences));
        data.Add("UTF-16 big-endian", Encoding.BigEndianUnicode.GetBytes(WholePreferences));
        return data;
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void AFileSavedInAnotherUnicodeFormReads(string form, byte[] content)
    {
        File.WriteAllBytes(PathOf(PreferencesStore.FileName), content);
        Assert.Equal(4, ReadLevel(preferences: true));
        // No log line and the file still in place: another encoding does not count as damage.
        Assert.Empty(Logs.Entries);
        Assert.True(File.Exists(PathOf(PreferencesStore.FileName)), form);
    }

    [Fact]
    public void TwoDamagesKeepTwoCopies()
    {
        var path = PathOf(PreferencesStore.FileName);
        byte[] first = Encoding.UTF8.GetBytes(WholePreferences[..20]);
        byte[] second = [0x00, 0x01, 0x02];
        File.WriteAllBytes(path, first);
        Assert.Equal(-1, ReadLevel(preferences: true));
        // The first read moved the file away, so this writes a new damaged one under the same
        // name.
        File.WriteAllBytes(path, second);
        Assert.Equal(-1, ReadLevel(preferences: true));

        Assert.Equal(first, File.ReadAllBytes(path + ".corrupt"));
        // The plain name is taken, so the second copy gets a number, starting at 2, and the first
        // copy is kept.
        Assert.Equal(second, File.ReadAllBytes(PathOf(PreferencesStore.FileName + ".2.corrupt")));
        Assert.Equal(2, Logs.Entries.Count);
    }

    /// <summary>As root every file reads, so the unreadable file is stood in for by one the store cannot open.</summary>
    [Theory]
    [InlineData("no permission")]
    [InlineData("no copy possible")]
    public void AFileThatWasNotReadIsNeverReplacedWithoutACopy(string trouble)
    {
        var path = PathOf(PreferencesStore.FileName);
        // Adds a second entry, "lives", that the test never sets, so the comparison of the copy
        // covers data the store did not know about.
        var original = Encoding.UTF8.GetBytes(WholePreferences.Replace("{\"int\":4}", "{\"int\":4},\"lives\":{\"int\":2}"));
        File.WriteAllBytes(path, original);
        if (trouble == "no permission")
        {
            if (OperatingSystem.IsWindows())
            {
                Assert.Skip("File modes are set here on Unix.");
            }
            SetMode(path, UnixFileMode.None);
            // Some users, such as root, can read a file with no mode bits. The mode is then given
            // back and the case skipped, as nothing would be refused.
            if (CanRead(path))
            {
                SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                Assert.Skip("This user reads every file.");
            }
        }
        else
        {
            // Damaged, with every copy name taken.
            File.WriteAllBytes(path, [0x7B]);
            original = [0x7B];
            File.WriteAllBytes(path + ".corrupt", []);
            // Together with the unnumbered name this takes 1000 names. A name the store tries
            // beyond them would be free, and the save would then succeed.
            for (var copy = 2; copy <= 1000; copy++)
            {
                File.WriteAllBytes($"{path}.{copy}.corrupt", []);
            }
        }

        var store = new PreferencesStore(path);
        // Makes the store meet the bad file before anything is set.
        Assert.Equal(-1, store.GetInt("level", -1));
        store.SetInt("level", 9);
        var saved = store.Save();

        if (trouble == "no permission")
        {
            // The moved file keeps its empty mode, so it must be made readable before its bytes
            // can be compared.
            SetMode(path + ".corrupt", UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.True(saved);
            Assert.Equal(original, File.ReadAllBytes(path + ".corrupt"));
            Assert.Equal(9, new PreferencesStore(path).GetInt("level"));
        }
        else
        {
            Assert.False(saved);
            // A second try must be refused as well; the first failure must not clear the way for
            // overwriting.
            Assert.False(store.Save());
            Assert.Equal(original, File.ReadAllBytes(path));
            // Two lines for one read and two refused saves, so a repeated refusal does not fill
            // the log.
            Assert.Equal(2, Logs.Entries.Count);
            Assert.Contains("not saving", Logs.Entries[1].Message);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingFileGivesDefaultsSilentlyAndReadingCreatesNothing(bool preferences)
    {
        Assert.Equal(-1, ReadLevel(preferences));
        Assert.Empty(Logs.Entries);
        // Not even an empty or temporary file may appear from reading.
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }

    /// <summary>
    /// Replaces the first occurrence of the text with raw bytes: "ab" in {"x":"ab"} leaves {"x":"
    /// before and "} after the bytes. The text must occur, since an index of -1 makes the slice
    /// throw.
    /// </summary>
    private static byte[] Spliced(string json, string text, byte[] bytes)
    {
        var at = json.IndexOf(text, StringComparison.Ordinal);
        return [.. Encoding.UTF8.GetBytes(json[..at]), .. bytes, .. Encoding.UTF8.GetBytes(json[(at + text.Length)..])];
    }

    /// <summary>
    /// Unix modes are not supported on Windows, so there this does nothing.
    /// </summary>
    private static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <summary>
    /// Only a refused access counts as unreadable; another I/O error goes through and fails the
    /// test.
    /// </summary>
    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Both ways give -1 when nothing can be read: preferences through the default argument, the
    /// save file through a record that starts at -1 and keeps it if nothing is loaded.
    /// </summary>
    private int ReadLevel(bool preferences)
    {
        if (preferences)
        {
            return new PreferencesStore(PathOf(PreferencesStore.FileName)).GetInt("level", -1);
        }
        var record = new SaveFileStoreTests.ProgressRecord { Stars = -1 };
        new SaveFileStore(PathOf(SaveFileStore.FileName)).LoadInto("Race", record);
        return record.Stars;
    }

    /// <summary>
    /// Asserts that the save succeeded, so a later wrong read cannot come from a failed write.
    /// </summary>
    private void Write(bool preferences, int level)
    {
        if (preferences)
        {
            var store = new PreferencesStore(PathOf(PreferencesStore.FileName));
            store.SetInt("level", level);
            Assert.True(store.Save());
            return;
        }
        Assert.True(new SaveFileStore(PathOf(SaveFileStore.FileName)).Save("Race", new SaveFileStoreTests.ProgressRecord { Stars = level }));
    }
}
