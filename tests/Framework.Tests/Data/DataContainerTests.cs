using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Storage;

namespace Quorvex.Framework.Tests.Data;

public sealed class Progress : BaseCrossSceneData
{
    public int coins;

    public List<string> cars = [];
}

public sealed class DataContainerTests : HostTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvex").FullName;
    private Scope root = null!;

    public DataContainerTests()
    {
        DataFolder.Path = folder;
        Open();
    }

    public override void Dispose()
    {
        root.Dispose();
        base.Dispose();
        DataFolder.Path = null!;
        Directory.Delete(folder, recursive: true);
    }

    private void Open() => root = Scope.CreateRoot(b => b.RegisterMessageBroker());

    private void Publish<T>(T message) => root.Resolve<IPublisher<T>>().Publish(message);

    private Progress Injected(string name = "Progress")
    {
        var data = new Progress { Name = name };
        root.Inject(data);
        return data;
    }

    private int Saves => Logs.Messages.Count(m => m == "Progress data <color=yellow>SAVED!</color>");

    [Fact]
    public void Dirty_data_saves_once_on_close_and_clean_data_writes_nothing()
    {
        var data = Injected();
        Publish(new OnPauseGame());
        Assert.Equal(0, Saves);

        data.coins = 5;
        data.MarkAsDirty();
        Publish(new OnCloseScene());
        Publish(new OnCloseGame());
        Assert.Equal(1, Saves);

        data.ManualSave();
        data.MarkAsDirty();
        data.ManualSave();
        Publish(new OnPauseGame());
        Assert.Equal(4, Saves);
        Assert.False(data.isDirty);
    }

    [Fact]
    public void A_second_run_reads_what_the_first_wrote_and_loads_once()
    {
        var first = Injected();
        first.coins = 7;
        first.cars.Add("Police");
        first.shownTutorialIDs.Add(2);
        Publish(new OnRequestSaveDatas());
        first.Dispose();
        root.Dispose();
        Host.SetService(new SaveFileStore(Path.Combine(folder, SaveFileStore.FileName)));
        Open();

        var second = Injected();
        Publish(new OnOpenGame());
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
        data.coins = 4;

        Publish(new OnOpenScene());

        Assert.Equal(4, data.coins);
    }

    [Fact]
    public void A_corrupt_file_gives_defaults_without_a_crash()
    {
        File.WriteAllText(Path.Combine(folder, SaveFileStore.FileName), "{ \"Progress\": { \"coins\": ");
        var data = Injected();
        data.coins = 1;

        Publish(new OnOpenGame());

        Assert.Equal(1, data.coins);
        Assert.False(data.isLoaded);
    }

    [Fact]
    public void A_record_of_the_wrong_shape_leaves_the_object_as_it_was()
    {
        File.WriteAllText(Path.Combine(folder, SaveFileStore.FileName), """{ "Progress": { "coins": "many", "cars": 3 } }""");
        var data = Injected();
        data.coins = 2;

        Publish(new OnOpenGame());

        Assert.Equal(2, data.coins);
        Assert.Empty(data.cars);
    }

    [Fact]
    public void Two_containers_with_one_save_key_are_refused()
    {
        Injected();

        var error = Assert.Throws<InvalidOperationException>(() => Injected());
        Assert.Contains("share the save key 'Progress'", error.Message);
    }
}
