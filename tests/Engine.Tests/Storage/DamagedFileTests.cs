using System.Text;
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public sealed class DamagedFileTests : StorageTest
{
    private const string WholePreferences = """{"format":"quorvex-preferences","version":1,"entries":{"level":{"int":4}}}""";
    private const string WholeSave = """{"format":"quorvex-save","version":1,"entries":{"Race":{"Stars":4}}}""";

    public static TheoryData<string, bool, byte[]> Damage()
    {
        var data = new TheoryData<string, bool, byte[]>();
        foreach (var preferences in new[] { true, false })
        {
            var whole = preferences ? WholePreferences : WholeSave;
            data.Add("truncated", preferences, Encoding.UTF8.GetBytes(whole[..(whole.Length / 2)]));
            data.Add("garbled", preferences, [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0x13]);
            data.Add("empty", preferences, []);
            data.Add("foreign", preferences, Encoding.UTF8.GetBytes("""{"level": 4, "entries": {}}"""));
            data.Add("other store", preferences, Encoding.UTF8.GetBytes(preferences ? WholeSave : WholePreferences));
            data.Add("newer version", preferences, Encoding.UTF8.GetBytes(whole.Replace("\"version\":1", "\"version\":2")));
            data.Add("array", preferences, Encoding.UTF8.GetBytes("[1,2,3]"));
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
        Assert.Equal(content, File.ReadAllBytes(PathOf(name + ".corrupt")));

        // The store goes on working and writes a fresh file.
        Write(preferences, 6);
        Assert.Equal(6, ReadLevel(preferences));
        Assert.Single(Logs.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingFileGivesDefaultsSilentlyAndReadingCreatesNothing(bool preferences)
    {
        Assert.Equal(-1, ReadLevel(preferences));
        Assert.Empty(Logs.Entries);
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }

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
