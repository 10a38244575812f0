using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.Framework.Tests.Data;

/// <summary>Two runs of the program one after the other on one data folder.</summary>
public sealed class SavingAcrossRunsTests : IDisposable
{
    private const string GarageName = "Garage";

    /// <summary>A scene scope that holds the record the way the race scene scope does: injected and loaded once built.</summary>
    private sealed class GarageScope : BaseSceneScope
    {
        public Progress progress = null!;

        protected override void Configure(IScopeBuilder builder)
        {
            base.Configure(builder);
            var record = progress;
            builder.RegisterInstance(record).AsSelf().As<IDisposable>();
            builder.RegisterBuildCallback(r =>
            {
                r.Inject(record);
                record.Initialize();
            });
        }
    }

    private readonly string folder = Directory.CreateTempSubdirectory("quorvex").FullName;
    private readonly LogCapture logs;

    public SavingAcrossRunsTests()
    {
        ConsoleLogSink.Enabled = false;
        logs = Log.Capture();
        DataFolder.Path = folder;
    }

    public void Dispose()
    {
        logs.Dispose();
        DataFolder.Path = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the template game without bundles, then opens the garage with a fresh record.</summary>
    private static (GameHost host, Progress progress) OpenGarage()
    {
        var host = new GameHost();
        var progress = new Progress { Name = "Progress" };
        var assets = TemplateGameContent.AssetContainer();
        assets.settings.useKestraAssets = false;
        assets.settings.useLocalization = false;
        TemplateGame.Boot(host, assets);
        host.Scenes.Table.Add(GarageName, _ => new GameObject("SceneScope").AddComponent<GarageScope>(s => s.progress = progress));
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name, 300));
        host.Scenes.LoadAsync(GarageName).Forget("Opening the garage");
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == GarageName, 60));
        return (host, progress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_run_reads_what_the_first_saved_on_leaving_the_scene_or_quitting(bool leaveScene)
    {
        var (first, written) = OpenGarage();
        Assert.False(written.isLoaded);
        written.coins = 7;
        written.cars.Add("Police");
        written.MarkAsDirty();
        if (leaveScene)
        {
            first.Scenes.LoadAsync(TemplateSceneBuilder.Name).Forget("Leaving the garage");
            Assert.True(first.RunUntil(() => first.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name, 60));
            Assert.False(written.isDirty);
        }
        first.Dispose();

        var (second, read) = OpenGarage();
        second.Dispose();

        Assert.Equal(7, read.coins);
        Assert.Equal(["Police"], read.cars);
        Assert.True(read.isLoaded);
        Assert.Single(logs.Messages, m => m == "Progress data <color=yellow>SAVED!</color>");
        Assert.Single(logs.Messages, m => m == "Progress <color=yellow>Loaded</color>");
        Assert.Empty(logs.Errors);
    }
}
