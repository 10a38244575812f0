/*
 * Tests how data containers are saved and loaded in response to lifecycle messages. Each test gets
 * a temporary data folder and a root scope with a message broker. Injected names a container and
 * injects it into that scope, Publish then plays the part of the game opening, pausing or closing,
 * and the outcome is read from the object, the save file and the log. A container has to be
 * injected before a message is published, or it will not react to it.
 */
using System.Text.Json.Serialization;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Storage;

namespace Quorvex.Framework.Tests.Data;

public sealed class DataContainerTests : HostTest
{
    /// <summary>Its record cannot be written: the serializer refuses type objects.</summary>
    private sealed class Unwritable : BaseDataContainer
    {
        public Type kind = typeof(int);
    }

    /// <summary>Refuses a negative level, so a read can fail after it has set the coins.</summary>
    private sealed class Guarded : BaseDataContainer
    {
        private int checkedLevel;

        public int coins;

        public int level
        {
            get => checkedLevel;
            set => checkedLevel = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
        }
    }

    private readonly string folder = Directory.CreateTempSubdirectory("quorvex").FullName;
    private Scope root = null!;

    public DataContainerTests()
    {
        DataFolder.Path = folder;
        Open();
    }

    public override void Dispose()
    {
        // The scope and the host close before the path is reset and the folder deleted, so
        // anything written while they shut down still lands in the temporary folder.
        root.Dispose();
        base.Dispose();
        DataFolder.Path = null;
        Directory.Delete(folder, recursive: true);
    }

    private string SaveFile => Path.Combine(folder, SaveFileStore.FileName);

    private void Open() => root = Scope.CreateRoot(b => b.RegisterMessageBroker());

    private void Publish<T>(T message) => root.Resolve<IPublisher<T>>().Publish(message);

    private T Injected<T>(string name) where T : BaseDataContainer, new()
    {
        // The name is set before injection because it is the save key, and injection refuses a key
        // already in use.
        var data = new T { Name = name };
        root.Inject(data);
        return data;
    }

    private Progress Injected(string name = "Progress") => Injected<Progress>(name);

    /// <summary>
    /// Counts log lines that match exactly, so the result covers the whole test so far and not just
    /// the last step.
    /// </summary>
    private int Saves(string name = "Progress") => Logs.Messages.Count(m => m == name + " data <color=yellow>SAVED!</color>");

    /// <summary>
    /// With two dollar signs a placeholder takes two braces, so the third brace on each side is
    /// written out literally and encloses the records as a JSON object.
    /// </summary>
    private void WriteRecords(string records) =>
        File.WriteAllText(SaveFile, $$"""{ "format": "quorvex-save", "version": 1, "entries": {{{records}}} }""");

    [Fact]
    public void Dirty_data_saves_once_on_close_and_manual_saves_always_write()
    {
        var data = Injected();
        // Nothing is dirty yet, so the pause neither saves nor creates the file.
        Publish(new OnPauseGame());
        Assert.Equal(0, Saves());
        Assert.False(File.Exists(SaveFile));

        data.coins = 5;
        data.MarkAsDirty();
        Publish(new OnCloseScene());
        // The scene close has already saved and cleared the dirty flag, so the game close adds no
        // second save.
        Publish(new OnCloseGame());
        Assert.Equal(1, Saves());

        data.ManualSave();
        data.MarkAsDirty();
        // The manual save is the second. This request writes the third but leaves the flag set, so
        // the pause that follows saves a fourth time and clears it.
        Publish(new OnRequestSaveDatas());
        Assert.True(data.isDirty);
        Publish(new OnPauseGame());
        Assert.Equal(4, Saves());
        Assert.False(data.isDirty);
    }

    /// <summary>
    /// Reads through a new store, so the value comes from the file and not from what the host's
    /// store holds in memory. It gives -1 when there is no record.
    /// </summary>
    private int OnDisk() => new SaveFileStore(SaveFile).TryLoad<Progress>("Progress", out var saved) ? saved.coins : -1;

    [Fact]
    public void Saving_soon_writes_with_the_frame_then_at_most_once_a_second_and_before_a_new_injection_resets()
    {
        var data = Injected();
        data.coins = 5;
        data.SaveSoon();
        Assert.Equal(-1, OnDisk());
        Step();
        Assert.Equal((5, 1), (OnDisk(), Saves()));

        // These 59 frames fall within a second of the first write, so their requests wait. The
        // 60th step writes once, with the latest value, 5 + 59 = 64.
        for (var frame = 1; frame <= 59; frame++)
        {
            data.coins = 5 + frame;
            data.SaveSoon();
            Step();
        }
        Assert.Equal((5, 1), (OnDisk(), Saves()));
        Step();
        Assert.Equal((64, 2), (OnDisk(), Saves()));

        // The scene closes and the record is injected into the next one at once: the last change is not lost to the reset.
        data.coins = 70;
        data.SaveSoon();
        // The pending save has to be written before injection resets the record, without waiting
        // out the second or even for a step.
        root.Inject(data);
        Assert.Equal(70, OnDisk());
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_new_store_on_the_same_file_reads_what_was_written_and_loads_once()
    {
        var first = Injected();
        first.coins = 7;
        first.cars.Add("Police");
        first.shownTutorialIDs.Add(2);
        Publish(new OnRequestSaveDatas());
        first.Dispose();
        root.Dispose();
        // A new store remembers nothing of the first one, so the values below can only come from
        // the file.
        Host.SetService(new SaveFileStore(SaveFile));
        Open();

        var second = Injected();
        Publish(new OnOpenGame());
        // This change comes after the load. A second load on scene open would put 7 back.
        second.coins = 9;
        Publish(new OnOpenScene());

        Assert.Equal(9, second.coins);
        Assert.Equal(["Police"], second.cars);
        Assert.Equal([2], second.shownTutorialIDs);
        Assert.Single(Logs.Messages, m => m == "Progress <color=yellow>Loaded</color>");
    }

    [Fact]
    public void A_save_counts_as_loaded_so_a_later_scene_open_keeps_newer_changes()
    {
        var data = Injected();
        data.coins = 3;
        data.ManualSave();
        // The file holds 3 at this point, so a load on scene open would lose the 4.
        data.coins = 4;

        Publish(new OnOpenScene());

        Assert.Equal(4, data.coins);
        Assert.True(data.isLoaded);
    }

    [Fact]
    public void One_container_failing_to_save_is_logged_and_the_others_still_save()
    {
        var broken = Injected<Unwritable>("Broken");
        var data = Injected();
        broken.MarkAsDirty();
        data.MarkAsDirty();

        Publish(new OnCloseScene());

        Assert.Equal(1, Saves());
        Assert.Equal(0, Saves("Broken"));
        // The flag stays set after the failed save, so the container still counts as unsaved.
        Assert.True(broken.isDirty);
        Assert.False(broken.isLoaded);
        Assert.Contains(Logs.Errors, e => e.StartsWith("Saving Broken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_read_that_fails_part_way_leaves_the_object_as_it_was()
    {
        // The valid coins come before the refused level, so a reader that wrote straight into the
        // object would leave 9 behind. The spaces keep the inner quotes apart from the raw
        // string's delimiter.
        WriteRecords("""  "Guarded": { "coins": 9, "level": -1 }  """);
        var data = Injected<Guarded>("Guarded");
        data.coins = 2;

        Publish(new OnOpenGame());

        Assert.Equal(2, data.coins);
        Assert.False(data.isLoaded);
        Assert.Contains(Logs.Errors, e => e.StartsWith("Reading Guarded", StringComparison.Ordinal));
    }

    [Fact]
    public void Members_of_the_wrong_type_keep_their_values_and_the_rest_is_read()
    {
        // The text for coins is skipped and leaves 2 in place, the list is read, and the stored
        // isDirty must not mark the loaded object as dirty.
        WriteRecords("""  "Progress": { "coins": "many", "cars": ["Taxi"], "isDirty": true }  """);
        var data = Injected();
        data.coins = 2;

        Publish(new OnOpenGame());

        Assert.Equal(2, data.coins);
        Assert.Equal(["Taxi"], data.cars);
        Assert.False(data.isDirty);
        Assert.True(data.isLoaded);
    }

    [Theory]
    [InlineData("{ \"format\": \"quorvex-save\", \"version\": 1, \"entries\": { \"Progress\": { \"coins\": ")]
    [InlineData("")]
    [InlineData("{ \"Progress\": { \"coins\": 4 } }")]
    public void A_damaged_or_foreign_file_gives_defaults_without_a_crash(string content)
    {
        File.WriteAllText(SaveFile, content);
        var data = Injected();
        data.coins = 1;

        Publish(new OnOpenGame());
        // After the failed read the container must still be able to save, while a file with the
        // .corrupt suffix appears beside the new one.
        data.MarkAsDirty();
        Publish(new OnCloseGame());

        Assert.Equal(1, data.coins);
        Assert.Equal(1, Saves());
        Assert.True(File.Exists(SaveFile + ".corrupt"));
    }

    [Fact]
    public void Two_containers_with_one_save_key_are_refused_until_the_first_is_disposed()
    {
        var first = Injected();

        var error = Assert.Throws<InvalidOperationException>(() => Injected());
        Assert.Contains("share the save key 'Progress'", error.Message);

        first.Dispose();
        Injected();
    }
}
