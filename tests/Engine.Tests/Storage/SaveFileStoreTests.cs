/*
 * Checks what survives a round trip through the save file, what a damaged record does to its
 * target, and how one record is deleted. A test writes through one store and reads through another
 * made by Open, so results come from the file on disk and not from a store's memory. The nested
 * record types supply the cases: inherited members, nested objects and members marked NotSaved.
 */
using Quorvex.Engine.Storage;

namespace Quorvex.Engine.Tests.Storage;

public sealed class SaveFileStoreTests : StorageTest
{
    private SaveFileStore Open() => new(PathOf(SaveFileStore.FileName));

    [Fact]
    public void LoadIntoKeepsNotSavedMembersAndSavesTheRuntimeType()
    {
        var saved = new RaceRecord { Stars = 12, Cars = ["red", "blue"], Best = new Lap { Seconds = 61.5f }, Session = "live", Cache = 9 };
        // The type argument is the base class, which has only Stars. Cars and Best can reach the
        // target below only if the runtime type decides what is written.
        Assert.True(Open().Save<ProgressRecord>("Race", saved));

        var target = new RaceRecord { Session = "kept", Cache = 4, Cars = ["default"] };
        Assert.True(Open().LoadInto("Race", target));
        Assert.Equal(12, target.Stars);
        Assert.Equal(["red", "blue"], target.Cars);
        Assert.Equal(61.5f, target.Best.Seconds);
        Assert.Equal("kept", target.Session);
        Assert.Equal(4, target.Cache);
        Assert.DoesNotContain("live", File.ReadAllText(PathOf(SaveFileStore.FileName)));
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void AMemberOfTheWrongTypeKeepsItsValueAndTheRestLoads()
    {
        // Race mixes a string for a number, a good list, a null object and a type name; Other is
        // an array where an object is wanted. A bad member costs only itself, while a record of
        // the wrong shape makes LoadInto return false.
        File.WriteAllText(PathOf(SaveFileStore.FileName), """
            {"format":"quorvex-save","version":1,"entries":{
              "Race": {"Stars": "many", "Cars": ["green"], "Best": null, "$type": "System.IO.FileInfo"},
              "Other": [1, 2]
            }}
            """);
        var store = Open();
        var target = new RaceRecord { Stars = 3 };
        Assert.True(store.LoadInto("Race", target));
        Assert.Equal(3, target.Stars);
        Assert.Equal(["green"], target.Cars);
        Assert.NotNull(target.Best);

        var other = new RaceRecord { Stars = 5 };
        Assert.False(store.LoadInto("Other", other));
        Assert.Equal(5, other.Stars);
        Assert.False(store.LoadInto("Missing", other));

        // Saving one record writes the unreadable one back as it was.
        store.Save("Extra", new Lap { Seconds = 1 });
        Assert.True(Open().TryLoad<int[]>("Other", out var kept));
        Assert.Equal([1, 2], kept);
    }

    [Fact]
    public void DeleteRemovesOnlyThatRecord()
    {
        var store = Open();
        store.Save("a", new Lap { Seconds = 1 });
        store.Save("b", new Lap { Seconds = 2 });
        Assert.True(store.Delete("a"));
        Assert.False(store.Delete("a"));

        var reopened = Open();
        // The new store has only the file to go by, so this shows the deletion was written out.
        Assert.False(reopened.Has("a"));
        Assert.True(reopened.TryLoad<Lap>("b", out var b));
        Assert.Equal(2, b.Seconds);
    }

    public class ProgressRecord
    {
        public int Stars;
    }

    public sealed class RaceRecord : ProgressRecord
    {
        public List<string> Cars { get; set; } = [];

        public Lap Best = new();

        [NotSaved]
        public string Session = "";

        [NotSaved]
        public int Cache { get; set; }
    }

    public sealed class Lap
    {
        public float Seconds { get; set; }
    }
}
